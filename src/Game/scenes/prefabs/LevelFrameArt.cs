using System.Globalization;
using System.Numerics;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The level frame's procedural sprites: rounded panels and buttons with a rim and a soft top light, and the small
/// icons drawn on them. Each texture is made once per host and size and kept in the host's resources.
/// </summary>
public static class LevelFrameArt
{
    /// <summary>Deep navy of the panels.</summary>
    public static readonly Color PanelColor = Color.FromHex("#172235");
    /// <summary>The construction yellow of rims and highlights.</summary>
    public static readonly Color Accent = Color.FromHex("#F2A81D");
    /// <summary>Near-white of the texts.</summary>
    public static readonly Color TextColor = Color.FromHex("#F4F1E8");
    /// <summary>Dark text on light buttons.</summary>
    public static readonly Color DarkText = Color.FromHex("#1B1B1B");
    /// <summary>Go: start and next.</summary>
    public static readonly Color Go = Color.FromHex("#3DAA4A");
    /// <summary>Again: restart.</summary>
    public static readonly Color Again = Color.FromHex("#E07A1F");
    /// <summary>Home: the main menu.</summary>
    public static readonly Color Home = Color.FromHex("#2F6FB5");
    /// <summary>Plain HUD buttons.</summary>
    public static readonly Color Plain = Color.FromHex("#3A4A63");
    /// <summary>Danger: failure headers.</summary>
    public static readonly Color Danger = Color.FromHex("#C8372D");

    /// <summary>Icons a button can carry.</summary>
    public enum Icon { None, Pause, Gear, Eye, Water, WaterOff, Clock, Coin, Tilt, Wheel, Arrows }

    /// <summary>A rounded panel of a pixel size, with a rim of the accent colour.</summary>
    public static Texture Panel(Host host, int w, int h, Color fill, Color rim, float alpha = 0.94f) =>
        Make(host, $"hud/panel/{w}x{h}/{Hex(fill)}/{Hex(rim)}/{alpha.ToString(CultureInfo.InvariantCulture)}", w, h, (x, y) =>
        {
            float r = MathF.Min(18f, MathF.Min(w, h) * 0.25f);
            float d = RoundedBox(x, y, w, h, r);
            if (d > 0.5f) return Color.Clear;
            var c = d > -3f ? rim : Shade(fill, 1.08f - 0.16f * y / h);
            return c.WithAlpha(Coverage(d) * (d > -3f ? 1f : alpha));
        });

    /// <summary>A rounded button with a soft top light, a darker rim and an optional icon.</summary>
    public static Texture Button(Host host, int w, int h, Color fill, Icon icon = Icon.None) =>
        Make(host, $"hud/button/{w}x{h}/{Hex(fill)}/{icon}", w, h, (x, y) =>
        {
            float r = MathF.Min(14f, MathF.Min(w, h) * 0.3f);
            float d = RoundedBox(x, y, w, h, r);
            if (d > 0.5f) return Color.Clear;
            float light = y < h * 0.45f ? 1.18f : 0.98f - 0.12f * (y - h * 0.45f) / h;
            var c = d > -3f ? Shade(fill, 0.6f) : Shade(fill, light);
            float ink = IconInk(icon, x - w / 2f, y - h / 2f, MathF.Min(w, h) * 0.36f);
            if (ink > 0) c = Color.Lerp(c, TextColor, ink);
            return c.WithAlpha(Coverage(d));
        });

    /// <summary>A plain quad colour as a one-pixel texture (backgrounds, bar fills).</summary>
    public static Texture Solid(Host host, Color c) =>
        Make(host, $"hud/solid/{Hex(c)}", 1, 1, (_, _) => c);

    static readonly AudioClip ClickClip = MakeClick();

    /// <summary>The briefing's teleprinter click: a short, dry tick.</summary>
    public static AudioClip Click(Host host) => ClickClip;

    static AudioClip MakeClick()
    {
        const int rate = 22050;
        var samples = new float[rate / 40];
        uint seed = 12345;
        for (int i = 0; i < samples.Length; i++)
        {
            seed = seed * 1664525 + 1013904223;
            float noise = (seed >> 8) / 8388608f - 1f;
            float tone = MathF.Sin(i * 2f * MathF.PI * 1800f / rate);
            samples[i] = (0.55f * noise + 0.45f * tone) * MathF.Exp(-i / (rate * 0.004f)) * 0.5f;
        }
        return new AudioClip("briefing-click", samples, 1, rate);
    }

    static Texture Make(Host host, string name, int w, int h, Func<float, float, Color> pixel)
    {
        var existing = host.Resources.Texture(name);
        if (existing != null) return existing;
        var t = new Texture(name, w, h) { Repeat = false };
        // painted when first drawn: the dialogs a level builds stay hidden until its end
        t.PaintLater(y =>
        {
            for (int x = 0; x < w; x++) t.Set(x, y, pixel(x + 0.5f, y + 0.5f));
        });
        return host.Resources.Add(t);
    }

    // signed distance to a rounded box filling w × h (negative inside)
    static float RoundedBox(float x, float y, float w, float h, float r)
    {
        float qx = MathF.Abs(x - w / 2f) - (w / 2f - r);
        float qy = MathF.Abs(y - h / 2f) - (h / 2f - r);
        float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    static float Coverage(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    static Color Shade(Color c, float k) => new(MathF.Min(1, c.R * k), MathF.Min(1, c.G * k), MathF.Min(1, c.B * k), c.A);

    static string Hex(Color c) => $"{(int)(c.R * 255):X2}{(int)(c.G * 255):X2}{(int)(c.B * 255):X2}{(int)(c.A * 255):X2}";

    // how much icon ink covers a point (x, y from the button's centre, y down), icon radius s
    static float IconInk(Icon icon, float x, float y, float s)
    {
        float Edge(float d) => Math.Clamp(0.5f - d, 0f, 1f);
        float Box(float cx, float cy, float hw, float hh) => Edge(MathF.Max(MathF.Abs(x - cx) - hw, MathF.Abs(y - cy) - hh));
        float Ring(float cx, float cy, float radius, float width) => Edge(MathF.Abs(new Vector2(x - cx, y - cy).Length() - radius) - width);
        float Disc(float cx, float cy, float radius) => Edge(new Vector2(x - cx, y - cy).Length() - radius);
        switch (icon)
        {
            case Icon.Pause:
                return MathF.Max(Box(-s * 0.35f, 0, s * 0.18f, s * 0.7f), Box(s * 0.35f, 0, s * 0.18f, s * 0.7f));
            case Icon.Gear:
            {
                float a = MathF.Atan2(y, x);
                float teeth = MathF.Cos(a * 8f) > 0.3f ? s * 0.92f : s * 0.72f;
                float len = new Vector2(x, y).Length();
                return len < s * 0.3f ? 0f : Edge(len - teeth);
            }
            case Icon.Eye:
            {
                float lens = Edge(MathF.Abs(x) / (s * 1.0f) + MathF.Abs(y) / (s * 0.55f) - 1f) - Edge(MathF.Abs(x) / (s * 0.85f) + MathF.Abs(y) / (s * 0.42f) - 1f);
                return MathF.Max(Math.Clamp(lens, 0, 1), Disc(0, 0, s * 0.28f));
            }
            case Icon.Water:
            case Icon.WaterOff:
            {
                float wave = 0;
                for (int i = -1; i <= 1; i++)
                {
                    float cy = i * s * 0.5f + MathF.Sin(x / s * 3.2f) * s * 0.14f;
                    wave = MathF.Max(wave, Edge(MathF.Abs(y - cy) - s * 0.09f) * Edge(MathF.Abs(x) - s * 0.85f));
                }
                if (icon == Icon.WaterOff) wave = MathF.Max(wave * 0.45f, Edge(MathF.Abs(x + y) * 0.7071f - s * 0.1f) * Edge(MathF.Abs(x) - s * 0.8f));
                return wave;
            }
            case Icon.Clock:
                return MathF.Max(Ring(0, 0, s * 0.8f, s * 0.1f), MathF.Max(Box(0, -s * 0.25f, s * 0.07f, s * 0.32f), Box(s * 0.2f, 0, s * 0.25f, s * 0.07f)));
            case Icon.Coin:
                return MathF.Max(Ring(0, 0, s * 0.8f, s * 0.1f), Box(0, 0, s * 0.1f, s * 0.45f));
            case Icon.Tilt:
                return Edge(MathF.Max(MathF.Abs(x * 0.94f + y * 0.34f) - s * 0.35f, MathF.Abs(-x * 0.34f + y * 0.94f) - s * 0.7f)) - Edge(MathF.Max(MathF.Abs(x * 0.94f + y * 0.34f) - s * 0.22f, MathF.Abs(-x * 0.34f + y * 0.94f) - s * 0.55f));
            case Icon.Wheel:
                return MathF.Max(Ring(0, 0, s * 0.75f, s * 0.12f), MathF.Max(Box(0, 0, s * 0.75f, s * 0.08f), Box(0, s * 0.35f, s * 0.08f, s * 0.4f)));
            case Icon.Arrows:
            {
                float left = Edge(MathF.Abs(y) - (x + s * 0.9f) * 0.8f) * Edge(x + s * 0.2f);
                float right = Edge(MathF.Abs(y) - (s * 0.9f - x) * 0.8f) * Edge(s * 0.2f - x);
                return MathF.Max(left, right) * Edge(MathF.Abs(y) - s * 0.6f);
            }
            default:
                return 0f;
        }
    }
}
