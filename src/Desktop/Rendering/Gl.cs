using System.Runtime.InteropServices;

namespace Rivercross.Desktop.Rendering;

/// <summary>The one OpenGL call rlgl does not offer: clearing depth alone.</summary>
internal static partial class Gl
{
    const uint DepthBufferBit = 0x00000100;

    [LibraryImport("libGL.so.1", EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    /// <summary>Clears the depth buffer (within the scissor box when one is set).</summary>
    public static void ClearDepth() => Clear(DepthBufferBit);
}
