using System.Numerics;
using Raylib_cs;

namespace Rivercross.Desktop.Rendering;

/// <summary>
/// The shader of sprites, 3D text and particles: texture × vertex colour, faded into the same distance fog as the
/// meshes. The quads come through rlgl's batch in world coordinates, so the vertex position is the world point.
/// </summary>
public sealed class QuadShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        FOG
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(mix(c.rgb, fogColor, Fog(fragPosition)), c.a);
        }
        """;

    readonly int viewPos, fogColor, fogStart, fogEnd;

    /// <summary>Compiles the shader; throws when the driver refuses it.</summary>
    public QuadShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource.Replace("FOG", LitShader.FogFunction));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the sprite shader did not compile");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogStart = Raylib.GetShaderLocation(Shader, "fogStart");
        fogEnd = Raylib.GetShaderLocation(Shader, "fogEnd");
    }

    /// <summary>The compiled shader.</summary>
    public Shader Shader { get; }

    /// <summary>Sets the fog and eye of the camera about to draw.</summary>
    public void SetScene(in SceneLighting light, Vector3 eye)
    {
        Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, light.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogStart, light.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogEnd, light.FogEnd, ShaderUniformDataType.Float);
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
