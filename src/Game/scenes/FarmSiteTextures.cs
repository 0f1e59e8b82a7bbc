using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>The farm's own surfaces: stubble, fresh furrows, dry tilled soil and watered soil.</summary>
public static class FarmSiteTextures
{
    /// <summary>Resource names.</summary>
    public const string Stubble = "farm-stubble", Furrows = "farm-furrows", Dry = "farm-dry", Wet = "farm-wet";

    /// <summary>Adds the farm's textures to a host once.</summary>
    public static void Register(Host host)
    {
        if (host.Resources.Texture(Stubble) != null) return;
        host.Resources.Add(Rows(Stubble, Color.FromHex("#B9A75A"), Color.FromHex("#8E8A45"), 6, 0.35f));
        host.Resources.Add(Rows(Furrows, Color.FromHex("#6B4A2E"), Color.FromHex("#3F2A19"), 5, 0.5f));
        host.Resources.Add(Rows(Dry, Color.FromHex("#A68462"), Color.FromHex("#8C6B4C"), 5, 0.45f));
        host.Resources.Add(Rows(Wet, Color.FromHex("#4E3522"), Color.FromHex("#33231A"), 5, 0.45f));
    }

    static float Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263);
            h = (h ^ (h >> 13)) * 1274126177;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
    }

    // rows running along the field (v), with a grain of clods on top
    static Texture Rows(string name, Color ridge, Color furrow, int rows, float grain) => new Texture(name, 64, 64).Fill((u, v) =>
    {
        float band = 0.5f + 0.5f * MathF.Sin(u * MathF.Tau * rows);
        var c = Color.Lerp(furrow, ridge, band);
        float g = Hash((int)(u * 64), (int)(v * 64));
        return Color.Lerp(c, g > 0.5f ? ridge : furrow, (g - 0.5f) * grain);
    });
}
