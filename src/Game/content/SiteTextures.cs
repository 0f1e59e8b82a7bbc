/*
 * Paints the ground, water, tread and hazard pictures in code, from colours and arithmetic on u
 * and v, with no image files read. CreateAll builds the whole set under a lock on its first call
 * and keeps it in a static field; later calls get that same set. The mottled surfaces blend two
 * colours by Noise, which interpolates Hash values on a grid, while treads and hazard stripes use
 * plain repeating bands. Nothing random is involved, so each run computes the same patterns.
 */
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Content;

/// <summary>Surfaces of the building sites: grass, loose sand, levelled ground, gravel, concrete, water, track treads.</summary>
public static class SiteTextures
{
    /// <summary>Resource names.</summary>
    public const string Grass = "site-grass", Sand = "site-sand", Levelled = "site-levelled", Gravel = "site-gravel",
        Concrete = "site-concrete", Water = "site-water", Tread = "vehicle-tread", Hazard = "site-hazard";

    /// <summary>
    /// Null until the first CreateAll finishes building; if that build throws, it stays null and
    /// the next call tries again.
    /// </summary>
    static Texture[]? made;

    /// <summary>Every site texture (made once per program).</summary>
    public static IEnumerable<Texture> CreateAll()
    {
        lock (typeof(SiteTextures))
        {
            made ??=
            [
                Noisy(Grass, Color.FromHex("#5E8C3A"), Color.FromHex("#4B7430"), 8),
                Noisy(Sand, Color.FromHex("#D9B36C"), Color.FromHex("#BD9552"), 6),
                Stripes(Levelled, Color.FromHex("#B89563"), Color.FromHex("#A8875A")),
                Noisy(Gravel, Color.FromHex("#8D8A86"), Color.FromHex("#6C6966"), 14),
                Noisy(Concrete, Color.FromHex("#B9B8B3"), Color.FromHex("#A5A49F"), 3),
                Noisy(Water, Color.FromHex("#2F6E9E"), Color.FromHex("#3F86B8"), 4),
                Treads(),
                HazardStripes(),
            ];
            return made;
        }
    }

    static float Hash(int x, int y)
    {
        unchecked
        {
            // The products are meant to overflow and wrap, hence the unchecked block; the result
            // depends only on x and y and ends up in 0 to 1.
            uint h = (uint)(x * 374761393 + y * 668265263);
            h = (h ^ (h >> 13)) * 1274126177;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
    }

    // value noise of a few octaves: soft blotches with grain on top
    static float Noise(float u, float v, int cells)
    {
        float total = 0, amp = 0.6f;
        // Each octave doubles the grid and halves the weight: 8 cells give grids of 8, 16 and 32.
        for (int o = 0; o < 3; o++, cells *= 2, amp *= 0.5f)
        {
            float x = u * cells, y = v * cells;
            int x0 = (int)x, y0 = (int)y;
            float fx = x - x0, fy = y - y0;
            // The remainder wraps the last column and row back to 0, so opposite edges match when
            // the texture repeats.
            float a = Hash(x0 % cells, y0 % cells), b = Hash((x0 + 1) % cells, y0 % cells);
            float c = Hash(x0 % cells, (y0 + 1) % cells), d = Hash((x0 + 1) % cells, (y0 + 1) % cells);
            float top = a + (b - a) * fx, bottom = c + (d - c) * fx;
            total += (top + (bottom - top) * fy) * amp;
        }
        // The weights 0.6, 0.3 and 0.15 add up to 1.05, so the sum can pass 1.
        return Math.Clamp(total, 0, 1);
    }

    static Texture Noisy(string name, Color a, Color b, int cells) =>
        new Texture(name, 128, 128).Fill((u, v) => Color.Lerp(a, b, Noise(u, v, cells)));

    // levelled ground shows the blade's passes as soft parallel bands
    static Texture Stripes(string name, Color a, Color b) => new Texture(name, 128, 128).Fill((u, v) =>
    {
        float band = 0.5f + 0.5f * MathF.Sin(u * MathF.Tau * 4);
        // The bands go at most 70% towards b; noise then covers up to 40% of what remains.
        return Color.Lerp(Color.Lerp(a, b, band * 0.7f), b, Noise(u, v, 8) * 0.4f);
    });

    static Texture Treads() => new Texture(Tread, 64, 64).Fill((u, v) =>
    {
        // Eight plates along v, each filling 70% of its step: v = 0.05 gives 0.4, a plate; v = 0.1
        // gives 0.8, a gap.
        bool plate = (v * 8 % 1) < 0.7f;
        var c = plate ? Color.FromHex("#3A3A3C") : Color.FromHex("#1F1F20");
        return u < 0.08f || u > 0.92f ? Color.FromHex("#2A2A2B") : c;
    });

    /// <summary>
    /// Adding u and v slants the bands; a whole step in either adds four full periods, so the
    /// stripes join across repeats.
    /// </summary>
    static Texture HazardStripes() => new Texture(Hazard, 64, 64).Fill((u, v) =>
        ((u + v) * 4 % 1) < 0.5f ? Color.FromHex("#F2B705") : Color.FromHex("#1E1F22"));
}
