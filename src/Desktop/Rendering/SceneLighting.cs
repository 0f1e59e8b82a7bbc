using System.Numerics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Desktop.Rendering;

/// <summary>The light of a scene as the shader takes it: the direction sunlight travels, colours and linear fog.</summary>
public record struct SceneLighting(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 FogColor, float FogStart, float FogEnd)
{
    const float NoFog = 1e9f;

    /// <summary>How far the sun's light wraps past the line between lit and unlit sides (0 = a hard terminator).</summary>
    public const float SunWrap = 0.35f;

    /// <summary>
    /// The share of the sunlight that reaches a surface straight from the sun; the rest comes scattered by the sky
    /// and thrown back by the ground, and that is what fills the shade.
    /// </summary>
    public const float DirectShare = 0.8f;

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

    /// <summary>
    /// The light out of the shade a surface facing straight up gets: the ambient, lifted and tinted by the
    /// camera's sky and the haze at its horizon.
    /// </summary>
    public readonly Vector3 SkyAmbient(Vector3 sky) =>
        Vector3.Clamp(Ambient + Vector3.Lerp(FogColor, sky, 0.5f) * 0.18f, Vector3.Zero, Vector3.One);

    /// <summary>
    /// The light a surface facing straight down gets: sunlit ground thrown back up, warm, and never darker than
    /// the plain ambient would leave it.
    /// </summary>
    public readonly Vector3 GroundAmbient() =>
        Vector3.Clamp(Ambient * 0.85f + SunColor * new Vector3(0.3f, 0.24f, 0.16f), Vector3.Zero, Vector3.One);

    /// <summary>
    /// The light on a surface facing <paramref name="normal"/> (a unit vector) with no specular, as the lighting shader
    /// works it out: the sky above and the ground below blended by how far it faces up, and the sun wrapped softly
    /// round its unlit side.
    /// </summary>
    public readonly Vector3 LightOn(Vector3 normal, Vector3 sky)
    {
        var hemisphere = Vector3.Lerp(GroundAmbient(), SkyAmbient(sky), normal.Y * 0.5f + 0.5f);
        float facing = Vector3.Dot(normal, -Vector3.Normalize(SunDirection));
        return hemisphere + SunColor * (DirectShare * MathF.Max((facing + SunWrap) / (1f + SunWrap), 0f));
    }

    /// <summary>
    /// What a puff of dust or spray takes from the light: it faces every way at once, so about half the sun
    /// and the hemisphere's middle, at most full colour.
    /// </summary>
    public readonly Vector3 ParticleTint(Vector3 sky) =>
        Vector3.Min((SkyAmbient(sky) + GroundAmbient()) * 0.5f + SunColor * (DirectShare * 0.5f), Vector3.One);
}
