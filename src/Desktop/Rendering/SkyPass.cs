using System.Numerics;
using Raylib_cs;

namespace Rivercross.Desktop.Rendering;

/// <summary>
/// The sky behind a perspective camera: a gradient from the camera's sky colour overhead down to the fog colour at
/// the horizon, a soft glow round the sun, and the fog colour below the horizon, so that the ground fades into the
/// haze instead of ending in an edge. Drawn as one rectangle over the viewport before the meshes, writing no depth.
/// </summary>
public sealed class SkyPass : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    const string FragmentSource = """
        #version 330
        uniform mat4 invViewProj;
        uniform vec4 viewport;
        uniform vec3 eye;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = (gl_FragCoord.xy - viewport.xy) / viewport.zw * 2.0 - 1.0;
            vec4 far = invViewProj * vec4(ndc, 1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w - eye);
            float up = dir.y;
            // overhead the sky's own colour, deepening; a band of haze round the horizon; haze below it
            vec3 c = up > 0.0 ? mix(horizon, zenith, pow(clamp(up * 1.6, 0.0, 1.0), 0.55)) : horizon * (1.0 + up * 0.12);
            float s = max(dot(dir, -sunDirection), 0.0);
            c += sunColor * (pow(s, 400.0) * 0.6 + pow(s, 12.0) * 0.12) * step(-0.02, up);
            finalColor = vec4(c, 1.0);
        }
        """;

    readonly Shader shader;
    readonly int invViewProj, viewport, eye, zenith, horizon, sunDirection, sunColor;

    /// <summary>Compiles the sky shader; throws when the driver refuses it.</summary>
    public SkyPass()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the sky shader did not compile");
        invViewProj = Raylib.GetShaderLocation(shader, "invViewProj");
        viewport = Raylib.GetShaderLocation(shader, "viewport");
        eye = Raylib.GetShaderLocation(shader, "eye");
        zenith = Raylib.GetShaderLocation(shader, "zenith");
        horizon = Raylib.GetShaderLocation(shader, "horizon");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
    }

    /// <summary>The overhead colour for a camera's sky colour: a little deeper and more saturated.</summary>
    public static Vector3 Zenith(Vector3 sky) => Vector3.Clamp(sky * new Vector3(0.72f, 0.84f, 1.0f) - new Vector3(0.04f), Vector3.Zero, Vector3.One);

    /// <summary>
    /// Fills the current viewport (the screen's 2D projection still in place) with the sky seen through
    /// <paramref name="viewProjection"/> (row-vector form) from <paramref name="eyePosition"/>.
    /// </summary>
    public void Draw(Vector3 sky, in SceneLighting light, Matrix4x4 viewProjection, Vector3 eyePosition, Vector4 pixelViewport, int screenW, int screenH)
    {
        if (!Matrix4x4.Invert(viewProjection, out var inv)) return;
        Raylib.SetShaderValueMatrix(shader, invViewProj, ViewMath.ToRaylib(inv));
        Raylib.SetShaderValue(shader, viewport, pixelViewport, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, eye, eyePosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, zenith, Zenith(sky), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizon, light.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunDirection, Vector3.Normalize(light.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, light.SunColor, ShaderUniformDataType.Vec3);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangle(0, 0, screenW, screenH, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(shader);
}
