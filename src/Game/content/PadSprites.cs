/*
 * Paints the pad pictures point by point: each helper hands Texture.Fill a function that turns (u,
 * v) into a colour. Shapes are measured in fractions of the texture, with v growing downwards, as
 * the letter rows and the up arrow show. CreateAll is a lazy iterator, so textures are made as it
 * is enumerated and a second pass makes new ones; GameTextures.Register adds them to the host's
 * resources.
 */
using System.Numerics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Content;

/// <summary>
/// Pictures of the on-screen pads: a ribbed gas pedal, a wide brake pedal, the gear pad showing D or R, the
/// joystick toggle's two states and the cab-camera button.
/// </summary>
public static class PadSprites
{
    /// <summary>Resource names.</summary>
    public const string Gas = "pad-gas", Brake = "pad-brake", GearForward = "pad-gear-forward", GearReverse = "pad-gear-reverse",
        JoyForward = "pad-joy-forward", JoyReverse = "pad-joy-reverse", CabCamera = "pad-camera";

    /// <summary>Every pad picture.</summary>
    public static IEnumerable<Texture> CreateAll()
    {
        yield return Pedal(Gas, Color.FromHex("#3DBB5A"), ribs: 5);
        yield return Pedal(Brake, Color.FromHex("#D9443B"), ribs: 3);
        yield return Letter(GearForward, Color.FromHex("#2F6FD6"), 'D');
        yield return Letter(GearReverse, Color.FromHex("#D68A2F"), 'R');
        yield return Arrow(JoyForward, up: true);
        yield return Arrow(JoyReverse, up: false);
        yield return Camera(CabCamera);
    }

    static Texture Pedal(string name, Color tint, int ribs) => new Texture(name, 64, 128).Fill((u, v) =>
    {
        float edge = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
        if (edge < 0.04f) return Color.FromHex("#1E1F22");
        // The absolute value gives two bands per unit of ribs, so 5 draws ten bars, centred at v =
        // 0.05, 0.15 and so on to 0.95.
        bool rib = MathF.Abs(MathF.Sin(v * MathF.PI * ribs * 2)) > 0.85f && u > 0.15f && u < 0.85f;
        var c = rib ? Color.Lerp(tint, Color.Black, 0.35f) : tint;
        return Color.Lerp(c, Color.White, (1 - v) * 0.15f);
    });

    static Texture Letter(string name, Color tint, char letter) => new Texture(name, 96, 96).Fill((u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f);
        float r = p.Length();
        if (r > 0.48f) return Color.Clear;
        if (r > 0.43f) return Color.FromHex("#1E1F22");
        return InLetter(letter, u, v) ? Color.White : tint;
    });

    // blocky capital letters on a 5 × 7 grid, enough for D and R
    static bool InLetter(char letter, float u, float v)
    {
        // Floor matters left of and above the letter box: u = 0.25 gives -0.625, which floors to
        // -1 and is rejected, while a bare cast would give column 0 and smear the letter.
        int x = (int)MathF.Floor((u - 0.3f) / 0.4f * 5), y = (int)MathF.Floor((v - 0.25f) / 0.5f * 7);
        if (x < 0 || x > 4 || y < 0 || y > 6) return false;
        // Any letter other than 'D' is drawn as R.
        string[] rows = letter == 'D'
            ? ["1110.", "1..1.", "1...1", "1...1", "1...1", "1..1.", "1110."]
            : ["1111.", "1...1", "1...1", "1111.", "1.1..", "1..1.", "1...1"];
        return rows[y][x] == '1';
    }

    static Texture Arrow(string name, bool up) => new Texture(name, 96, 96).Fill((u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f);
        if (p.Length() > 0.48f) return Color.Clear;
        float y = up ? -p.Y : p.Y;
        // The head narrows from a half-width of 0.315 at y = -0.05 to a point at y = 0.3; the
        // shaft takes over at exactly -0.05, leaving no gap.
        bool head = y > -0.05f && MathF.Abs(p.X) < (0.3f - y) * 0.9f && y < 0.3f;
        bool shaft = y <= -0.05f && y > -0.32f && MathF.Abs(p.X) < 0.08f;
        return head || shaft ? Color.White : Color.FromHex("#444A52");
    });

    static Texture Camera(string name) => new Texture(name, 96, 96).Fill((u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f);
        if (p.Length() > 0.48f) return Color.Clear;
        bool body = MathF.Abs(p.X) < 0.28f && MathF.Abs(p.Y - 0.03f) < 0.18f;
        // The lens shares the body's centre, so it shows as a background-coloured hole in the
        // white.
        bool lens = (p - new Vector2(0, 0.03f)).Length() < 0.11f;
        return body && !lens ? Color.White : Color.FromHex("#444A52");
    });
}
