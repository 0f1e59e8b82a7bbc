using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>Pictures of the vehicle controller's buttons that the pads do not have: the steering arrows and the handbrake.</summary>
public static class PedalPictures
{
    /// <summary>Resource names.</summary>
    public const string Left = "pedal-left", Right = "pedal-right", Handbrake = "pedal-handbrake", Bar = "pedal-rpm-bar";

    /// <summary>Registers the pictures with a host once.</summary>
    public static void Register(Host host)
    {
        if (host.Resources.Texture(Left) != null) return;
        host.Resources.Add(Arrow(Left, pointsRight: false));
        host.Resources.Add(Arrow(Right, pointsRight: true));
        host.Resources.Add(Brake(Handbrake));
        host.Resources.Add(new Texture(Bar, 64, 8).Fill((u, v) => Color.Lerp(Color.FromHex("#3DBB5A"), Color.FromHex("#E0402B"), u)));
    }

    static Color Disc(float u, float v, out bool inside)
    {
        float r = new Vector2(u - 0.5f, v - 0.5f).Length();
        inside = r < 0.47f;
        if (!inside) return Color.Clear;
        return r > 0.42f ? Color.FromHex("#1E1F22") : Color.FromHex("#2F6FD6").WithAlpha(0.9f);
    }

    static Texture Arrow(string name, bool pointsRight) => new Texture(name, 96, 96).Fill((u, v) =>
    {
        var c = Disc(u, v, out bool inside);
        if (!inside) return c;
        float x = pointsRight ? u : 1 - u;
        // a triangle pointing along +x
        bool tri = x > 0.3f && x < 0.72f && MathF.Abs(v - 0.5f) < (0.72f - x) * 0.9f;
        return tri ? Color.White : c;
    });

    static Texture Brake(string name) => new Texture(name, 96, 96).Fill((u, v) =>
    {
        var c = Disc(u, v, out bool inside);
        if (!inside) return c;
        // a "P" in white: the stem and the bowl
        bool stem = u > 0.36f && u < 0.46f && v > 0.25f && v < 0.75f;
        float r = new Vector2(u - 0.5f, v - 0.4f).Length();
        bool bowl = r > 0.08f && r < 0.16f && u > 0.42f;
        return stem || bowl ? Color.White : Color.FromHex("#D9443B");
    });
}
