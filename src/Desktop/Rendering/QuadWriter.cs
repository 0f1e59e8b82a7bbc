using System.Numerics;
using Raylib_cs;

namespace Rivercross.Desktop.Rendering;

/// <summary>Writes textured quads in world space into rlgl's batch (sprites, glyphs, particles).</summary>
public static class QuadWriter
{
    /// <summary>
    /// One quad: <paramref name="origin"/> is its bottom-left corner, <paramref name="right"/> and
    /// <paramref name="up"/> its full edges; the texture rectangle runs u0→u1 left to right and
    /// v0→v1 top to bottom (texture rows from the top).
    /// </summary>
    public static void Quad(Vector3 origin, Vector3 right, Vector3 up, float u0, float v0, float u1, float v1, Raylib_cs.Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        var a = origin; var b = origin + right; var d = origin + up; var e = origin + right + up;
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(e.X, e.Y, e.Z);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
    }
}
