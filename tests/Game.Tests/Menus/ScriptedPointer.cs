using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Menus;

/// <summary>A player with a mouse and the Escape key: taps on screen points or on scene objects, one frame at a time.</summary>
sealed class ScriptedPointer : IInputSource
{
    Vector2 position;
    bool held;
    bool escape;

    public void Poll(RawInput raw, Host host)
    {
        raw.Pointer = position;
        raw.PointerHeld = held;
        raw.Keys[(int)Key.Escape] = escape;
    }

    /// <summary>Presses at a screen point for one frame, then releases for one.</summary>
    public void Tap(Host host, Vector2 screen)
    {
        position = screen;
        held = true;
        host.Step();
        held = false;
        host.Step();
    }

    /// <summary>Taps where the main camera sees an object's centre.</summary>
    public void Tap(Host host, SceneObject target)
    {
        var camera = Camera.Main(host) ?? throw new InvalidOperationException("no main camera");
        var p = camera.WorldToScreenPoint(target.Transform.Position);
        Tap(host, new Vector2(p.X, p.Y));
    }

    /// <summary>Taps where the camera that shows an object's layer sees it (the level's HUD camera for its buttons).</summary>
    public void TapSeenBy(Host host, SceneObject target)
    {
        var camera = host.Registry.LiveOf<Camera>().OrderByDescending(c => c.Depth).First(c => c.Shows(target.Layer));
        var p = camera.WorldToScreenPoint(target.Transform.Position);
        Tap(host, new Vector2(p.X, p.Y));
    }

    /// <summary>Taps the centre of a UI element.</summary>
    public void TapUi(Host host, SceneObject element) =>
        Tap(host, host.Ui.ScreenCentreOf(element) ?? throw new InvalidOperationException(element.Name + " is not on a canvas"));

    /// <summary>Holds and releases the back key.</summary>
    public void Back(Host host)
    {
        escape = true;
        host.Step();
        escape = false;
        host.Step();
    }
}
