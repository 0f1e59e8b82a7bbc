using System.Numerics;
using Raylib_cs;

namespace Rivercross.Desktop.Rendering;

/// <summary>
/// The sky behind a perspective camera: a gradient from the camera's sky colour overhead down to the fog colour at
/// the horizon, a soft glow round the sun, and the fog colour below the horizon, so that the ground fades into the
/// haze instead of ending in an edge. A grid of triangles over the viewport, coloured at its corners by the view
/// direction through them and lying at the far depth: with the default shader and the depth test, a pixel costs
/// next to nothing, and nothing where a mesh already covers it.
/// </summary>
public sealed class SkyPass : IDisposable
{
    const int Columns = 32, Rows = 18;
    // just short of the far plane in the screen's 2D projection (depth 0 to 1 maps z to −2z − 1)
    const float FarZ = -0.99999f;
    readonly Raylib_cs.Color[] colors = new Raylib_cs.Color[(Columns + 1) * (Rows + 1)];

    /// <summary>The overhead colour for a camera's sky colour: a little deeper and more saturated.</summary>
    public static Vector3 Zenith(Vector3 sky) => Vector3.Clamp(sky * new Vector3(0.72f, 0.84f, 1.0f) - new Vector3(0.04f), Vector3.Zero, Vector3.One);

    /// <summary>The sky's colour looking along <paramref name="direction"/> (a unit vector).</summary>
    public static Vector3 ColorAt(Vector3 direction, Vector3 zenith, in SceneLighting light)
    {
        float up = direction.Y;
        var horizon = light.FogColor;
        var c = up > 0
            ? Vector3.Lerp(horizon, zenith, MathF.Pow(Math.Clamp(up * 1.6f, 0f, 1f), 0.55f))
            : horizon * (1f + up * 0.12f);
        float s = MathF.Max(Vector3.Dot(direction, -Vector3.Normalize(light.SunDirection)), 0f);
        if (up > -0.02f) c += light.SunColor * (MathF.Pow(s, 24f) * 0.35f + MathF.Pow(s, 6f) * 0.1f);
        return Vector3.Clamp(c, Vector3.Zero, Vector3.One);
    }

    /// <summary>
    /// Draws the sky seen through <paramref name="viewProjection"/> (row-vector form) from <paramref name="eye"/> over
    /// the viewport, with the screen's 2D projection (<paramref name="screenW"/> × <paramref name="screenH"/>) in
    /// place; <paramref name="pixelViewport"/> is the camera's viewport (kept for callers; the grid fills whichever
    /// viewport is set).
    /// </summary>
    public void Draw(Vector3 sky, in SceneLighting light, Matrix4x4 viewProjection, Vector3 eye, Vector4 pixelViewport, int screenW, int screenH)
    {
        if (!Matrix4x4.Invert(viewProjection, out var inv)) return;
        var zenith = Zenith(sky);
        for (int j = 0; j <= Rows; j++)
            for (int i = 0; i <= Columns; i++)
            {
                var p = Vector4.Transform(new Vector4(i * 2f / Columns - 1f, j * 2f / Rows - 1f, 1f, 1f), inv);
                var dir = Vector3.Normalize(new Vector3(p.X, p.Y, p.Z) / p.W - eye);
                var c = ColorAt(dir, zenith, light);
                colors[j * (Columns + 1) + i] = new Raylib_cs.Color((byte)(c.X * 255f), (byte)(c.Y * 255f), (byte)(c.Z * 255f), (byte)255);
            }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        for (int j = 0; j < Rows; j++)
            for (int i = 0; i < Columns; i++)
            {
                Corner(i, j, screenW, screenH); Corner(i + 1, j, screenW, screenH); Corner(i + 1, j + 1, screenW, screenH);
                Corner(i, j, screenW, screenH); Corner(i + 1, j + 1, screenW, screenH); Corner(i, j + 1, screenW, screenH);
            }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // grid corner (i, j), j counted up from the bottom of the view, in the screen's 2D pixels (y down)
    void Corner(int i, int j, int screenW, int screenH)
    {
        var c = colors[j * (Columns + 1) + i];
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(i * (float)screenW / Columns, (1f - (float)j / Rows) * screenH, FarZ);
    }

    /// <inheritdoc/>
    public void Dispose() { }
}
