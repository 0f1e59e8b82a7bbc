using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>The menus' pictures, painted in code: level thumbnails of the site, the padlock veil and the number badge.</summary>
public static class MenuArt
{
    /// <summary>What a thumbnail shows of the site.</summary>
    public enum Scene { River, Railroad }

    /// <summary>A dark veil over a level picture with a padlock in the middle.</summary>
    public static Texture Lock(Host host) => Make(host, "menu/lock", 128, 96, (u, v) =>
    {
        var veil = new Color(0.05f, 0.07f, 0.1f, 0.62f);
        float x = (u - 0.5f) * 128, y = (v - 0.5f) * 96;
        bool body = MathF.Abs(x) < 16 && y > -4 && y < 20;
        float ring = new Vector2(x, y + 6).Length();
        bool shackle = y < -4 && ring > 8 && ring < 13;
        bool hole = new Vector2(x, y - 6).Length() < 3.5f || (MathF.Abs(x) < 1.5f && y > 6 && y < 14);
        if (body && !hole) return Color.FromHex("#F2A81D");
        if (shackle) return Color.FromHex("#D9DDE3");
        return veil;
    });

    /// <summary>A round yellow badge for a level number.</summary>
    public static Texture Badge(Host host) => Make(host, "menu/badge", 64, 64, (u, v) =>
    {
        float d = new Vector2(u - 0.5f, v - 0.5f).Length() * 64;
        if (d > 31) return Color.Clear;
        return d > 28 ? Color.FromHex("#7A5208") : Color.FromHex("#F2A81D");
    });

    /// <summary>
    /// A picture of the site for a level: sky, the far bank, the water or the tracks, and the bridge at the stage the
    /// level works on (<paramref name="stage"/> 0–5: piers only, then more of the deck).
    /// </summary>
    public static Texture Thumbnail(Host host, Scene scene, int stage) => Make(host, $"menu/thumb/{scene}/{stage}", 192, 144, (u, v) =>
    {
        var sky = Color.Lerp(Color.FromHex("#7DB7E8"), Color.FromHex("#CFE6F7"), v / 0.5f);
        if (v < 0.5f) return sky;
        float groundLine = 0.56f + 0.02f * MathF.Sin(u * 9f);
        if (v < groundLine) return Color.FromHex("#5F8A45");
        // the bridge: piers and as much deck as the level has
        float deckY = 0.63f;
        for (int p = 0; p < 4; p++)
        {
            float px = 0.18f + p * 0.21f;
            if (MathF.Abs(u - px) < 0.022f && v > deckY && v < 0.84f) return Color.FromHex("#A9A49A");
        }
        float deckEnd = 0.1f + 0.15f * (stage + 1);
        if (v > deckY - 0.025f && v < deckY + 0.02f && u > 0.08f && u < deckEnd) return Color.FromHex("#C9C4B8");
        if (v > 0.72f && v < 0.86f)
        {
            if (scene == Scene.River)
            {
                float wave = 0.5f + 0.5f * MathF.Sin(u * 60f + v * 30f);
                return Color.Lerp(Color.FromHex("#2F6FA8"), Color.FromHex("#4C8FC6"), wave * 0.6f);
            }
            bool rail = MathF.Abs(v - 0.77f) < 0.006f || MathF.Abs(v - 0.81f) < 0.006f;
            bool sleeper = (int)(u * 48) % 2 == 0 && v > 0.76f && v < 0.82f;
            if (rail) return Color.FromHex("#50565E");
            if (sleeper) return Color.FromHex("#6B4A2F");
            return Color.FromHex("#8E8578");
        }
        return Color.FromHex(v < 0.9f ? "#B79C6B" : "#6E9A4C");
    });

    static Texture Make(Host host, string name, int w, int h, Func<float, float, Color> pixel)
    {
        var existing = host.Resources.Texture(name);
        if (existing != null) return existing;
        var t = new Texture(name, w, h) { Repeat = false }.Fill(pixel);
        return host.Resources.Add(t);
    }
}
