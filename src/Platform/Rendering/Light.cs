using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>The sun: a directional light shining along the object's forward (+Z), with ambient light and distance fog.</summary>
public sealed class Light : Component
{
    /// <summary>Colour of the sunlight.</summary>
    public Color Color = new(1f, 0.96f, 0.88f);
    /// <summary>Strength of the sunlight (1 = full colour on a surface facing it).</summary>
    public float Intensity = 1f;
    /// <summary>Light reaching every surface regardless of its facing.</summary>
    public Color Ambient = new(0.42f, 0.45f, 0.5f);
    /// <summary>Draw fog at all.</summary>
    public bool Fog = true;
    /// <summary>Colour surfaces fade to with distance.</summary>
    public Color FogColor = new(0.7f, 0.8f, 0.9f);
    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart = 80f;
    /// <summary>Distance from the camera where fog is complete.</summary>
    public float FogEnd = 400f;
    /// <summary>Casts shadows (renderers may ignore it).</summary>
    public bool Shadows = true;
    /// <summary>Lights only when enabled.</summary>
    public bool Enabled = true;

    /// <summary>Direction the light travels, in world space (the object's forward).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <inheritdoc/>
    public override bool IsLive => Enabled && base.IsLive;

    /// <summary>The first live light of the scene, or null (renderers then use their own defaults).</summary>
    public static Light? Sun(Host host)
    {
        foreach (var c in host.Registry.Of<Light>()) if (c.IsLive) return (Light)c;
        return null;
    }
}
