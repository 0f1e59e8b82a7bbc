using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Interface;

/// <summary>
/// The immediate GUI pass, recorded each frame for the renderer. Coordinates are GUI pixels: real screen pixels with
/// the origin top-left and y down. <see cref="Matrix"/> maps GUI pixels to screen pixels (row-vector convention);
/// a positive angle in <see cref="RotateAroundPivot"/> turns clockwise on screen. Colour, depth and matrix start
/// afresh (white, 0, identity) for every behaviour's GUI call. Each draw records a <see cref="GuiCommand"/>;
/// the renderer draws <see cref="DrawOrder"/>: higher depth first, lower depth on top, calls of equal depth in order.
/// </summary>
public sealed class GuiPass
{
    readonly Host host;
    readonly List<GuiCommand> commands = new();

    internal GuiPass(Host host) => this.host = host;

    /// <summary>Tint of the following draws.</summary>
    public Color Color { get; set; } = Color.White;
    /// <summary>Depth of the following draws; lower depth draws on top.</summary>
    public int Depth { get; set; }
    /// <summary>Transform of the following draws, GUI pixels to screen pixels.</summary>
    public Matrix3x2 Matrix { get; set; } = Matrix3x2.Identity;

    /// <summary>The draws recorded this frame, in call order.</summary>
    public IReadOnlyList<GuiCommand> Commands => commands;

    /// <summary>Screen width in pixels.</summary>
    public int ScreenWidth => host.ScreenWidth;
    /// <summary>Screen height in pixels.</summary>
    public int ScreenHeight => host.ScreenHeight;

    /// <summary>Turns the following draws by an angle in degrees (clockwise on screen) about a pivot in GUI pixels, after the current matrix.</summary>
    public void RotateAroundPivot(float angleDegrees, Vector2 pivot) =>
        Matrix *= Matrix3x2.CreateRotation(angleDegrees * MathUtil.Deg2Rad, pivot);

    /// <summary>Puts the matrix back to identity.</summary>
    public void ResetMatrix() => Matrix = Matrix3x2.Identity;

    /// <summary>Scales the following draws about a pivot in GUI pixels, after the current matrix.</summary>
    public void ScaleAroundPivot(Vector2 scale, Vector2 pivot) => Matrix *= Matrix3x2.CreateScale(scale, pivot);

    /// <summary>Draws a texture stretched over a rect of GUI pixels; a null texture draws nothing.</summary>
    public void DrawTexture(Rect rect, Texture? texture)
    {
        if (texture == null) return;
        commands.Add(new GuiCommand(texture, null, rect, Matrix, Color, Depth, commands.Count));
    }

    /// <summary>Draws a text in a rect of GUI pixels.</summary>
    public void Label(Rect rect, string text, float fontSize = 14f, TextAlignment alignment = TextAlignment.UpperLeft)
    {
        commands.Add(new GuiCommand(null, text, rect, Matrix, Color, Depth, commands.Count, fontSize, alignment));
    }

    /// <summary>The recorded draws in drawing order: higher depth first, equal depths in call order.</summary>
    public List<GuiCommand> DrawOrder()
    {
        var list = new List<GuiCommand>(commands);
        list.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Sequence.CompareTo(b.Sequence));
        return list;
    }

    internal void Begin()
    {
        commands.Clear();
        BeginBehaviour();
    }

    /// <summary>Resets colour, depth and matrix before a behaviour's GUI call.</summary>
    internal void BeginBehaviour()
    {
        Color = Color.White;
        Depth = 0;
        Matrix = Matrix3x2.Identity;
    }
}
