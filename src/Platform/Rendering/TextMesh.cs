using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>Text drawn in the world at the object's transform (mission briefings, prompts, price tags).</summary>
public sealed class TextMesh : Component
{
    /// <summary>The characters shown; "\n" breaks lines.</summary>
    public string Text = "";
    /// <summary>Text colour.</summary>
    public Color Color = Color.White;
    /// <summary>World units per font pixel: the height of a line is <see cref="FontSize"/> × this.</summary>
    public float CharacterSize = 0.1f;
    /// <summary>Font size in font pixels (line height before <see cref="CharacterSize"/>).</summary>
    public int FontSize = 10;
    /// <summary>Extra space between lines, as a multiple of the line height (1 = none).</summary>
    public float LineSpacing = 1f;
    /// <summary>Which point of the text block sits on the object's origin.</summary>
    public TextAnchor Anchor = TextAnchor.UpperLeft;
    /// <summary>How lines line up with each other.</summary>
    public TextAlignment Alignment = TextAlignment.Left;
    /// <summary>Turned to face the camera (else it reads along the object's +X with its face towards −Z).</summary>
    public bool FaceCamera;
    /// <summary>Drawn only when enabled.</summary>
    public bool Enabled = true;

    /// <summary>The height of one line in world units (before the transform's scale).</summary>
    public float LineHeight => FontSize * CharacterSize;

    /// <inheritdoc/>
    public override bool IsLive => Enabled && base.IsLive;
}
