using Raylib_cs;

namespace Rivercross.Desktop.Rendering;

/// <summary>The font everything is written in: a system TTF when one is installed, raylib's built-in font otherwise.</summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Fonts tried in order.</summary>
    public static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
    ];

    /// <summary>Latin-1 plus the dashes, bullets and arrows our texts use.</summary>
    public static readonly int[] Codepoints = Enumerable.Range(32, 224)
        .Concat([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715])
        .ToArray();

    readonly bool owned;

    /// <summary>Loads the first font found, at a size that stays sharp when scaled down.</summary>
    public FontSet(Action<string> log)
    {
        foreach (var path in Candidates)
        {
            if (!File.Exists(path)) continue;
            var cps = Codepoints;
            var f = Raylib.LoadFontEx(path, 64, cps, cps.Length);
            if (!Raylib.IsFontValid(f) || f.GlyphCount == 0) continue;
            Raylib.GenTextureMipmaps(ref f.Texture);
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
            Font = f;
            owned = true;
            Name = Path.GetFileName(path);
            return;
        }
        Font = Raylib.GetFontDefault();
        Name = "built-in";
        log("No TrueType font found; using the built-in font.");
    }

    /// <summary>The loaded font.</summary>
    public Font Font { get; }

    /// <summary>The file name of the font, or "built-in".</summary>
    public string Name { get; }

    /// <summary>Spacing between letters for a size.</summary>
    public float Spacing(float size) => owned ? 0f : size / 10f;

    /// <inheritdoc/>
    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
