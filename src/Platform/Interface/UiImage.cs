using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Interface;

/// <summary>A texture (or a plain colour when it has none) drawn in the rect; a fill amount shows only part of it, for bars.</summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>The texture drawn; null draws a plain rectangle of <see cref="UiGraphic.Color"/>.</summary>
    public Texture? Texture;
    /// <summary>How the image is cut by <see cref="FillAmount"/>.</summary>
    public FillMethod FillMethod = FillMethod.None;
    /// <summary>The shown fraction, 0 to 1, when <see cref="FillMethod"/> is not None.</summary>
    public float FillAmount = 1f;
    /// <summary>Fill from the right (horizontal) or the top (vertical) instead.</summary>
    public bool FillFromEnd;

    /// <summary>
    /// The part of the image to draw: the screen rect (real pixels, origin bottom-left) and the texture rect
    /// (u from the left, v from the top, 0 to 1). Both are the whole when there is no fill.
    /// </summary>
    public void GetFilledRects(out Rect screen, out Rect uv)
    {
        screen = ScreenRect;
        uv = new Rect(0, 0, 1, 1);
        if (FillMethod == FillMethod.None) return;
        float f = Math.Clamp(FillAmount, 0f, 1f);
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = screen.Width * f;
            screen = FillFromEnd ? screen with { X = screen.XMax - w, Width = w } : screen with { Width = w };
            uv = FillFromEnd ? new Rect(1 - f, 0, f, 1) : new Rect(0, 0, f, 1);
        }
        else
        {
            float h = screen.Height * f;
            // Screen y runs up, texture v runs down: the bottom of the screen rect is the bottom rows of the texture.
            screen = FillFromEnd ? screen with { Y = screen.YMax - h, Height = h } : screen with { Height = h };
            uv = FillFromEnd ? new Rect(0, 0, 1, f) : new Rect(0, 1 - f, 1, f);
        }
    }
}
