using System.Numerics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Interface;

/// <summary>
/// One draw of the GUI pass: a texture (or a text) in a rect of GUI pixels (origin top-left, y down), put on screen
/// through <see cref="Matrix"/> (row-vector convention: screen = <c>Vector2.Transform(gui, Matrix)</c>), tinted and
/// ordered by depth (lower depth on top).
/// </summary>
public readonly record struct GuiCommand(
    Texture? Texture,
    string? Text,
    Rect Rect,
    Matrix3x2 Matrix,
    Color Color,
    int Depth,
    int Sequence,
    float FontSize = 0,
    TextAlignment Alignment = TextAlignment.UpperLeft)
{
    /// <summary>The rect's corners after the matrix, in GUI pixels: top-left, top-right, bottom-right, bottom-left.</summary>
    public (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft) Corners => (
        Vector2.Transform(new Vector2(Rect.XMin, Rect.YMin), Matrix),
        Vector2.Transform(new Vector2(Rect.XMax, Rect.YMin), Matrix),
        Vector2.Transform(new Vector2(Rect.XMax, Rect.YMax), Matrix),
        Vector2.Transform(new Vector2(Rect.XMin, Rect.YMax), Matrix));
}
