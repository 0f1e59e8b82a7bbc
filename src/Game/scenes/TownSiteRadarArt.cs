/*
 * Paints small pictures from formulas and stores them in a host's resources, where the radar and
 * the life icons look them up by name, so Register has to run before those lookups. Each picture
 * is a function from a texture position (u, v), with 0.5 as the middle, to a colour, clear outside
 * the shape.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>The radar's pictures (blips, background disc, compass) and the life icon of the town levels.</summary>
public static class TownSiteRadarArt
{
    /// <summary>Resource names.</summary>
    public const string CarBlip = "radar-car", PersonBlip = "radar-person", PassengerBlip = "radar-passenger",
        Background = "radar-bg", Compass = "radar-compass", Life = "town-life";

    /// <summary>Registers the pictures with a host once.</summary>
    public static void Register(Host host)
    {
        // The radar and the collision setup both call this on the same host; the first blip stands
        // for the whole set.
        if (host.Resources.Texture(CarBlip) != null) return;
        host.Resources.Add(Dot(CarBlip, 10, Color.FromHex("#FF4136")));
        host.Resources.Add(Dot(PersonBlip, 8, Color.FromHex("#FFDC00")));
        host.Resources.Add(Dot(PassengerBlip, 8, Color.FromHex("#2ECC40")));
        host.Resources.Add(new Texture(Background, 128, 128).Fill((u, v) =>
        {
            // Distance from the middle, scaled to reach 1 at the edge midpoints and about 1.41 in
            // the corners, which are therefore cut away.
            float r = new Vector2(u - 0.5f, v - 0.5f).Length() * 2;
            if (r > 1) return Color.Clear;
            bool ring = MathF.Abs(r - 0.98f) < 0.02f || MathF.Abs(r - 0.66f) < 0.012f || MathF.Abs(r - 0.33f) < 0.012f;
            bool cross = MathF.Abs(u - 0.5f) < 0.006f || MathF.Abs(v - 0.5f) < 0.006f;
            return ring || cross ? new Color(0.55f, 0.95f, 0.6f, 0.8f) : new Color(0.05f, 0.18f, 0.1f, 0.7f);
        }));
        host.Resources.Add(new Texture(Compass, 14, 14).Fill((u, v) =>
        {
            // an arrow pointing up the screen
            bool head = v < 0.9f && MathF.Abs(u - 0.5f) < v * 0.5f;
            return head ? Color.White : Color.Clear;
        }));
        host.Resources.Add(new Texture(Life, 32, 30).Fill((u, v) =>
        {
            // a heart: two lobes over a point
            float x = (u - 0.5f) * 2.2f, y = (0.42f - v) * 2.2f;
            float a = x * x + y * y - 1;
            // At the middle a is -1, so the result is negative and inside; the y cubed term widens
            // the half above it and narrows the half below.
            bool inside = a * a * a - x * x * y * y * y < 0;
            return inside ? Color.FromHex("#E8363C") : Color.Clear;
        }));
    }

    static Texture Dot(string name, int size, Color c) => new Texture(name, size, size).Fill((u, v) =>
    {
        float r = new Vector2(u - 0.5f, v - 0.5f).Length() * 2;
        // The outer 30% of the radius is a black rim, 1.5 pixels on the 10-pixel car blip.
        return r <= 1 ? (r > 0.7f ? Color.Black : c) : Color.Clear;
    });
}
