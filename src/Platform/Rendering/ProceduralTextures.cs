using System.Numerics;

namespace Rivercross.Platform.Rendering;

/// <summary>Textures painted in code: checker, value noise, gradient, stripes, round dots and rings, rounded-rectangle buttons.</summary>
public static class ProceduralTextures
{
    /// <summary>A checkerboard of <paramref name="cells"/> × <paramref name="cells"/> squares.</summary>
    public static Texture Checker(string name, int size, int cells, Color a, Color b) =>
        new Texture(name, size, size).Fill((u, v) => (((int)(u * cells) + (int)(v * cells)) & 1) == 0 ? a : b);

    /// <summary>Smooth value noise blending two colours; <paramref name="scale"/> is the number of noise cells across; it tiles.</summary>
    public static Texture Noise(string name, int size, int scale, Color a, Color b, int seed = 1, int octaves = 3)
    {
        scale = Math.Max(1, scale);
        return new Texture(name, size, size).Fill((u, v) =>
        {
            float sum = 0f, amp = 1f, total = 0f;
            int s = scale;
            for (int o = 0; o < Math.Max(1, octaves); o++)
            {
                sum += ValueNoise(u * s, v * s, s, seed + o * 101) * amp;
                total += amp;
                amp *= 0.5f;
                s *= 2;
            }
            return Color.Lerp(a, b, sum / total);
        });
    }

    /// <summary>A gradient from <paramref name="from"/> at the top (or left) to <paramref name="to"/> at the bottom (or right).</summary>
    public static Texture Gradient(string name, int width, int height, Color from, Color to, bool vertical = true)
    {
        var t = new Texture(name, width, height) { Repeat = false };
        return t.Fill((u, v) => Color.Lerp(from, to, vertical ? v : u));
    }

    /// <summary>Alternating stripes, <paramref name="count"/> of each colour, across (vertical stripes) or down (horizontal).</summary>
    public static Texture Stripes(string name, int size, int count, Color a, Color b, bool vertical = true) =>
        new Texture(name, size, size).Fill((u, v) => ((int)((vertical ? u : v) * count * 2) & 1) == 0 ? a : b);

    /// <summary>A filled round dot on a clear background, its edge softened over <paramref name="feather"/> of the radius.</summary>
    public static Texture Circle(string name, int size, Color color, float feather = 0.05f)
    {
        var t = new Texture(name, size, size) { Repeat = false };
        return t.Fill((u, v) =>
        {
            float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f)) * 2f;
            return color.WithAlpha(color.A * Edge(1f - d, feather));
        });
    }

    /// <summary>A ring on a clear background; <paramref name="thickness"/> is its width as a share of the radius.</summary>
    public static Texture Ring(string name, int size, float thickness, Color color, float feather = 0.05f)
    {
        var t = new Texture(name, size, size) { Repeat = false };
        return t.Fill((u, v) =>
        {
            float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f)) * 2f;
            float inside = MathF.Min(1f - d, d - (1f - thickness));
            return color.WithAlpha(color.A * Edge(inside, feather));
        });
    }

    /// <summary>A button: a rounded rectangle of <paramref name="fill"/> with corner radius in pixels and an optional border.</summary>
    public static Texture RoundedRect(string name, int width, int height, int radius, Color fill, Color? border = null, int borderWidth = 0)
    {
        var t = new Texture(name, width, height) { Repeat = false };
        float r = Math.Clamp(radius, 0, Math.Min(width, height) / 2);
        return t.Fill((u, v) =>
        {
            float x = u * width, y = v * height;
            float dx = MathF.Max(MathF.Max(r - x, x - (width - r)), 0f);
            float dy = MathF.Max(MathF.Max(r - y, y - (height - r)), 0f);
            float outside = MathF.Sqrt(dx * dx + dy * dy) - r;
            float edgeDist = r > 0 ? -outside : MathF.Min(MathF.Min(x, width - x), MathF.Min(y, height - y));
            float alpha = Math.Clamp(edgeDist + 0.5f, 0f, 1f);
            var c = border is { } bc && borderWidth > 0 && edgeDist < borderWidth ? bc : fill;
            return c.WithAlpha(c.A * alpha);
        });
    }

    /// <summary>Fills a texture with a function of (u, v); a shortcut for a one-off pattern.</summary>
    public static Texture Paint(string name, int width, int height, Func<float, float, Color> f) => new Texture(name, width, height).Fill(f);

    static float Edge(float inside, float feather) => feather <= 0 ? (inside >= 0 ? 1f : 0f) : Math.Clamp(inside / feather, 0f, 1f);

    static float ValueNoise(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx); fy = fy * fy * (3 - 2 * fy);
        float H(int i, int j) => Hash(((i % period) + period) % period, ((j % period) + period) % period, seed);
        float a = H(x0, y0), b = H(x0 + 1, y0), c = H(x0, y0 + 1), d = H(x0 + 1, y0 + 1);
        return (a + (b - a) * fx) + ((c + (d - c) * fx) - (a + (b - a) * fx)) * fy;
    }

    static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
