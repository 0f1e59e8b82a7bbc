using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;

namespace Rivercross.Desktop.Soak;

/// <summary>Where the soak's frames run: how one frame is run (and drawn), the audio device, the screen size and what the GPU holds.</summary>
public sealed record SoakStage(Action<Host> Frame, IAudioDevice Audio, int Width, int Height)
{
    /// <summary>Meshes held on the GPU, where there is one.</summary>
    public Func<int>? GpuMeshes { get; init; }
    /// <summary>Textures held on the GPU, where there is one.</summary>
    public Func<int>? GpuTextures { get; init; }
}
