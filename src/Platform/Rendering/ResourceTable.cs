namespace Rivercross.Platform.Rendering;

/// <summary>Named resources the game registers: textures by name ("steering", pad sprites, radar blips).</summary>
public sealed class ResourceTable
{
    readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) a texture under its name.</summary>
    public Texture Add(Texture t) { textures[t.Name] = t; return t; }

    /// <summary>The texture of a name, or null.</summary>
    public Texture? Texture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    /// <summary>Every registered texture.</summary>
    public IEnumerable<Texture> Textures => textures.Values;
}
