using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Interface;

/// <summary>
/// Root of a retained UI tree, drawn over the cameras and covering the whole screen. Layout is done in
/// reference pixels (800 × 480 by default). With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the scale
/// factor is width ratio ^ (1 − match) × height ratio ^ match; the default match of 1 is "match height":
/// at 1280 × 720 one reference pixel is 1.5 real pixels and the canvas is 853.3 reference pixels wide.
/// Canvases with a higher <see cref="SortOrder"/> draw on top (equal orders: the later created on top).
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Draw and hit order among canvases; higher is on top.</summary>
    public int SortOrder;
    /// <summary>The resolution the layout was made for, in reference pixels.</summary>
    public Vector2 ReferenceResolution = new(800, 480);
    /// <summary>How reference pixels map to real pixels.</summary>
    public CanvasScaleMode ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    /// <summary>0 follows the width ratio, 1 the height ratio, between blends them (in log space).</summary>
    public float MatchWidthOrHeight = 1f;
    /// <summary>Real pixels per reference pixel in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ConstantScale = 1f;

    /// <summary>Real pixels per reference pixel on the current screen.</summary>
    public float ScaleFactor => ScaleFor(Host.ScreenWidth, Host.ScreenHeight);

    /// <summary>The canvas size in reference pixels (the screen divided by the scale factor).</summary>
    public Vector2 Size
    {
        get
        {
            float s = ScaleFactor;
            return new Vector2(Host.ScreenWidth / s, Host.ScreenHeight / s);
        }
    }

    /// <summary>The scale factor this canvas would use on a screen of the given size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScale > 0 ? ConstantScale : 1f;
        return ScaleWithScreen(screenWidth, screenHeight, ReferenceResolution, MatchWidthOrHeight);
    }

    /// <summary>The scale-with-screen-size factor for a screen, a reference resolution and a match value.</summary>
    public static float ScaleWithScreen(float screenWidth, float screenHeight, Vector2 reference, float match)
    {
        float w = MathF.Max(1, screenWidth) / MathF.Max(1, reference.X);
        float h = MathF.Max(1, screenHeight) / MathF.Max(1, reference.Y);
        match = Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2f, MathF.Log2(w) * (1f - match) + MathF.Log2(h) * match);
    }
}
