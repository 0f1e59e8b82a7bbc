using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Interface;

/// <summary>Something the UI draws in its object's rect: an image or a text. Disabled graphics are not drawn and take no input.</summary>
public abstract class UiGraphic : Behaviour
{
    /// <summary>Colour the graphic is drawn with.</summary>
    public Color Color = Color.White;
    /// <summary>Pointer presses land on this graphic (and go to the button, slider or handler on it or above it).</summary>
    public bool RaycastTarget = true;

    /// <summary>The object's rect transform, or null.</summary>
    public RectTransform? Rect => Owner.GetComponent<RectTransform>();

    /// <summary>The canvas the graphic is drawn on, or null.</summary>
    public Canvas? Canvas => Owner.GetComponentInParent<Canvas>();

    /// <summary>The rect on screen in real pixels, origin bottom-left (empty without a rect transform).</summary>
    public Rect ScreenRect => Rect?.ScreenRect ?? default;

    /// <summary>The colour to draw with: <see cref="Color"/> times the tint of a button or slider that targets this graphic.</summary>
    public Color DrawColor
    {
        get
        {
            var tint = Tint;
            return new Color(Color.R * tint.R, Color.G * tint.G, Color.B * tint.B, Color.A * tint.A);
        }
    }

    /// <summary>The tint a selectable puts on this graphic (white when none does).</summary>
    public Color Tint { get; internal set; } = Color.White;
}
