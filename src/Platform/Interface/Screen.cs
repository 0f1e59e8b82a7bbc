using System.Numerics;

namespace Rivercross.Platform.Interface;

/// <summary>
/// Conversions between GUI pixels (origin top-left, y down, as the GUI pass uses) and screen pixels (origin
/// bottom-left, y up, as input and the retained UI use), for a screen of a given height.
/// </summary>
public static class Screen
{
    /// <summary>A GUI point to a screen point.</summary>
    public static Vector2 GuiToScreen(Vector2 gui, float screenHeight) => new(gui.X, screenHeight - gui.Y);

    /// <summary>A screen point to a GUI point.</summary>
    public static Vector2 ScreenToGui(Vector2 screen, float screenHeight) => new(screen.X, screenHeight - screen.Y);

    /// <summary>A GUI rect (top-left corner, size) to a screen rect (bottom-left corner, size).</summary>
    public static Rect GuiToScreen(Rect gui, float screenHeight) => gui with { Y = screenHeight - gui.Y - gui.Height };

    /// <summary>A screen rect to a GUI rect.</summary>
    public static Rect ScreenToGui(Rect screen, float screenHeight) => screen with { Y = screenHeight - screen.Y - screen.Height };
}
