using GameColor = Rivercross.Platform.Rendering.Color;

namespace Rivercross.Desktop.Rendering;

/// <summary>Conversions from our colours to raylib's.</summary>
public static class Colors
{
    /// <summary>A colour as raylib's 0–255 channels.</summary>
    public static Raylib_cs.Color ToRaylib(GameColor c) => new(B(c.R), B(c.G), B(c.B), B(c.A));

    /// <summary>A colour as raylib's channels, its alpha multiplied by <paramref name="alpha"/>.</summary>
    public static Raylib_cs.Color ToRaylib(GameColor c, float alpha) => new(B(c.R), B(c.G), B(c.B), B(c.A * alpha));

    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
