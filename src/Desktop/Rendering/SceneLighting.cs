using System.Numerics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Desktop.Rendering;

/// <summary>The light of a scene as the shader takes it: the direction sunlight travels, colours and linear fog.</summary>
public record struct SceneLighting(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 FogColor, float FogStart, float FogEnd)
{
    const float NoFog = 1e9f;

    /// <summary>A clear afternoon: sun from behind the right shoulder, soft ambient, fog far away.</summary>
    public static SceneLighting Default => new(
        Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f)),
        new Vector3(1f, 0.96f, 0.88f),
        new Vector3(0.42f, 0.45f, 0.5f),
        new Vector3(0.7f, 0.8f, 0.9f),
        80f, 400f);

    /// <summary>The light of the scene's sun, or the default when it has none.</summary>
    public static SceneLighting From(Light? sun)
    {
        if (sun == null) return Default;
        var dir = sun.Direction;
        if (dir.LengthSquared() < 1e-8f) dir = Default.SunDirection;
        return new SceneLighting(
            Vector3.Normalize(dir),
            new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity,
            new Vector3(sun.Ambient.R, sun.Ambient.G, sun.Ambient.B),
            new Vector3(sun.FogColor.R, sun.FogColor.G, sun.FogColor.B),
            sun.Fog ? sun.FogStart : NoFog, sun.Fog ? sun.FogEnd : NoFog * 2);
    }

    /// <summary>The same light without fog (orthographic HUD cameras).</summary>
    public SceneLighting WithoutFog() => this with { FogStart = NoFog, FogEnd = NoFog * 2 };
}
