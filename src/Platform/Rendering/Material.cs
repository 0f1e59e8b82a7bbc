namespace Rivercross.Platform.Rendering;

/// <summary>How a surface looks: a name, a colour and an optional texture.</summary>
public sealed class Material
{
    /// <summary>A material of a colour.</summary>
    public Material(string name, Color color, Texture? texture = null)
    {
        Name = name;
        Color = color;
        Texture = texture;
    }

    /// <summary>Name for finding and debugging.</summary>
    public string Name { get; set; }
    /// <summary>Base colour (multiplied with the texture).</summary>
    public Color Color { get; set; }
    /// <summary>Texture, or null for plain colour.</summary>
    public Texture? Texture { get; set; }
    /// <summary>How many times the texture repeats across the mesh's coordinates.</summary>
    public System.Numerics.Vector2 Tiling { get; set; } = System.Numerics.Vector2.One;
    /// <summary>Shown without light (glowing signs, indicators).</summary>
    public bool Unlit { get; set; }
    /// <summary>Alpha-blended (water surface, glass).</summary>
    public bool Transparent { get; set; }
    /// <summary>Self-lit colour added to the lit result.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>A copy with its own colour.</summary>
    public Material Clone(string? name = null) => new(name ?? Name, Color, Texture) { Tiling = Tiling, Unlit = Unlit, Transparent = Transparent, Emission = Emission };
}
