using System.Numerics;
using Raylib_cs;

namespace Rivercross.Desktop.Rendering;

/// <summary>The one lighting shader: a sun (directional light) with sky and ground light in the shade and distance fog; colour × texture; unlit and emissive surfaces.</summary>
public sealed unsafe class LitShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        SUNLIGHT
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * tiling;
            Light(fragPosition, normalize(vec3(matNormal * vec4(vertexNormal, 0.0))));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Many copies of one mesh and material in one call: each copy's model matrix comes as an attribute,
    // and mvp is the camera's view × projection alone.
    const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 tiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        SUNLIGHT
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * tiling;
            // the normal matrix as the cofactor of the model's 3 × 3 part: the inverse transpose up to a
            // scale, which the normalize removes; the determinant's sign keeps mirrored copies right
            mat3 m = mat3(instanceTransform);
            mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float side = dot(m[0], cof[0]) < 0.0 ? -1.0 : 1.0;
            Light(fragPosition, normalize(cof * vertexNormal) * side);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragSpec;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float unlit;
        uniform vec3 emission;
        out vec4 finalColor;
        FOG
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 c = base.rgb;
            if (unlit < 0.5) c = base.rgb * fragLight + fragSpec + emission;
            finalColor = vec4(mix(c, fogColor, Fog(fragPosition)), base.a);
        }
        """;

    /// <summary>
    /// The distance fog as a function of a world point, shared by every shader that draws into the world so that
    /// meshes, sprites, text and particles fade into the same haze.
    /// </summary>
    public const string FogFunction = """
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        float Fog(vec3 world)
        {
            float dist = length(viewPos - world);
            float fog = clamp((dist - fogStart) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
            // ground seen just below the horizon melts into the haze, wherever the site ends
            float below = (viewPos.y - world.y) / max(dist, 0.001);
            float haze = smoothstep(-0.02, 0.0, below) * (1.0 - smoothstep(0.0, 0.09, below)) * smoothstep(fogStart * 0.8, fogStart * 2.5, dist);
            return max(fog, haze);
        }
        """;

    // The sun is worked out per corner, not per pixel: on the software rasteriser the pixels cost the most,
    // and most of our surfaces are flat faces, where it comes out the same. Fog stays per pixel.
    const string SunLight = """
        uniform vec3 viewPos;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float unlit;
        out vec3 fragLight;
        out vec3 fragSpec;
        void Light(vec3 world, vec3 n)
        {
            if (unlit >= 0.5) { fragLight = vec3(1.0); fragSpec = vec3(0.0); return; }
            // the shade is lit by the sky above and the sunlit ground below; the sun wraps a little past
            // its edge, so a face turned away reads as shaded rock or paint, not a black cut-out
            float facing = dot(n, -sunDirection);
            float sun = DIRECT * max((facing + WRAP) / (1.0 + WRAP), 0.0);
            vec3 h = normalize(normalize(viewPos - world) - sunDirection);
            fragLight = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5) + sunColor * sun;
            fragSpec = facing > 0.0 ? sunColor * pow(max(dot(n, h), 0.0), 32.0) * 0.15 : vec3(0.0);
        }
        """;

    readonly int viewPos, sunDirection, sunColor, skyAmbient, groundAmbient, fogColor, fogStart, fogEnd, unlit, emission, tiling;
    float lastUnlit = -1;
    Vector3 lastEmission = new(-1);
    Vector2 lastTiling = new(-1);

    /// <summary>Compiles the shader (the instanced variant when asked); throws when the driver refuses it.</summary>
    public LitShader(bool instanced = false)
    {
        Instanced = instanced;
        var sunLight = SunLight.Replace("WRAP", Literal(SceneLighting.SunWrap)).Replace("DIRECT", Literal(SceneLighting.DirectShare));
        Shader = Raylib.LoadShaderFromMemory((instanced ? InstancedVertexSource : VertexSource).Replace("SUNLIGHT", sunLight), FragmentSource.Replace("FOG", FogFunction));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the lighting shader did not compile");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogStart = Raylib.GetShaderLocation(Shader, "fogStart");
        fogEnd = Raylib.GetShaderLocation(Shader, "fogEnd");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        tiling = Raylib.GetShaderLocation(Shader, "tiling");
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        else
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        }
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        SetSurface(false, Vector3.Zero, Vector2.One);
    }

    /// <summary>True for the variant that draws many copies per call.</summary>
    public bool Instanced { get; }

    /// <summary>The compiled shader.</summary>
    public Shader Shader { get; }

    /// <summary>The one raylib material every mesh draws with; its colour and texture are set per draw.</summary>
    public Material Material;

    /// <summary>Sets the light, fog and eye of the camera about to draw, and the colour of its sky.</summary>
    public void SetScene(in SceneLighting light, Vector3 eye, Vector3 sky)
    {
        Set(viewPos, eye);
        Set(sunDirection, Vector3.Normalize(light.SunDirection));
        Set(sunColor, light.SunColor);
        Set(skyAmbient, light.SkyAmbient(sky));
        Set(groundAmbient, light.GroundAmbient());
        Set(fogColor, light.FogColor);
        Raylib.SetShaderValue(Shader, fogStart, light.FogStart, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogEnd, light.FogEnd, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the per-surface values, skipping those unchanged since the last draw.</summary>
    public void SetSurface(bool isUnlit, Vector3 emissive, Vector2 tile)
    {
        float u = isUnlit ? 1f : 0f;
        if (u != lastUnlit) { Raylib.SetShaderValue(Shader, unlit, u, ShaderUniformDataType.Float); lastUnlit = u; }
        if (emissive != lastEmission) { Set(emission, emissive); lastEmission = emissive; }
        if (tile != lastTiling) { Raylib.SetShaderValue(Shader, tiling, tile, ShaderUniformDataType.Vec2); lastTiling = tile; }
    }

    /// <summary>Sets the colour and texture of the next draw.</summary>
    public void SetColorTexture(Raylib_cs.Color color, Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;
        Material.Maps[(int)MaterialMapIndex.Diffuse].Texture = texture;
    }

    static string Literal(float v) => v.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture);

    void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
