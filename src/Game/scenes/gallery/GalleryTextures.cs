using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>The gallery's procedural pictures: a checker for the ground and an arrow that shows any mirroring.</summary>
public static class GalleryTextures
{
    /// <summary>A two-tone checker of 8 × 8 squares.</summary>
    public static Texture Checker(string name, Color a, Color b) =>
        new Texture(name, 64, 64) { Smooth = false }.Fill((u, v) => ((int)(u * 8) + (int)(v * 8)) % 2 == 0 ? a : b);

    /// <summary>An arrow pointing right with a notch in its upper edge: left–right or top–bottom flips are plain to see.</summary>
    public static Texture Arrow() => new Texture("gallery-arrow", 64, 64).Fill((u, v) =>
    {
        // v runs from the top
        bool shaft = u > 0.1f && u < 0.6f && v > 0.4f && v < 0.6f;
        bool head = u >= 0.6f && u < 0.95f && MathF.Abs(v - 0.5f) < (0.95f - u) * 0.9f;
        bool notch = u > 0.2f && u < 0.3f && v > 0.25f && v <= 0.4f;
        if (shaft || head || notch) return new Color(1f, 0.85f, 0.1f);
        return new Color(0.1f, 0.2f, 0.5f, 0.85f);
    });

    /// <summary>A steering-wheel-like ring with a spoke marker, for the GUI's rotated picture.</summary>
    public static Texture Dial() => new Texture("gallery-dial", 64, 64).Fill((u, v) =>
    {
        float x = u - 0.5f, y = v - 0.5f, r = MathF.Sqrt(x * x + y * y);
        bool ring = r > 0.38f && r < 0.48f;
        bool spoke = MathF.Abs(x) < 0.05f && y < 0 && r < 0.4f;
        bool hub = r < 0.1f;
        return ring || spoke || hub ? new Color(0.95f, 0.95f, 0.95f) : Color.Clear;
    });
}
