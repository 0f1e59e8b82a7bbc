namespace Rivercross.Platform.Interface;

/// <summary>A line or block of text drawn in the rect. Texts take no pointer presses unless told to.</summary>
public sealed class UiText : UiGraphic
{
    /// <summary>Creates a text that lets presses through to what lies below.</summary>
    public UiText() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Text = "";
    /// <summary>Font size in reference pixels.</summary>
    public float FontSize = 14f;
    /// <summary>Where the text sits in the rect.</summary>
    public TextAlignment Alignment = TextAlignment.UpperLeft;

    /// <summary>The font size in real pixels on the current screen.</summary>
    public float ScreenFontSize => FontSize * (Rect?.ScreenScale ?? 1f);
}
