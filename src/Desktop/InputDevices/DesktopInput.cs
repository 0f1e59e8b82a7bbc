using System.Numerics;
using Raylib_cs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Desktop.InputDevices;

/// <summary>Feeds the host from the window's mouse, keyboard and first gamepad; with touch on, the mouse is touch 0.</summary>
public sealed class DesktopInput : IInputSource
{
    const float StickDeadZone = 0.2f;
    const float TriggerThreshold = 0.3f;

    /// <summary>An input source over the window's devices.</summary>
    public DesktopInput(bool touch) => Touch = touch;

    /// <summary>The mouse also acts as touch 0.</summary>
    public bool Touch { get; }

    /// <inheritdoc/>
    public void Poll(RawInput raw, Host host)
    {
        var m = Raylib.GetMousePosition();
        float scaleX = Raylib.GetScreenWidth() > 0 ? (float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth() : 1f;
        float scaleY = Raylib.GetScreenHeight() > 0 ? (float)Raylib.GetRenderHeight() / Raylib.GetScreenHeight() : 1f;
        raw.Pointer = new Vector2(m.X * scaleX, host.ScreenHeight - m.Y * scaleY);
        raw.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        raw.Wheel = Raylib.GetMouseWheelMove();
        raw.Contacts.Clear();
        if (Touch && raw.PointerHeld) raw.Contacts.Add((0, raw.Pointer));

        bool pad = Raylib.IsGamepadAvailable(0);
        foreach (var (key, keys) in KeyMap.Keyboard)
        {
            bool held = false;
            foreach (var k in keys) held |= Raylib.IsKeyDown(k);
            raw.Keys[(int)key] = held;
        }
        if (!pad) return;
        foreach (var (key, buttons) in KeyMap.Gamepad)
            foreach (var b in buttons)
                raw.Keys[(int)key] |= Raylib.IsGamepadButtonDown(0, b);
        if (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > TriggerThreshold) raw.Keys[(int)Key.Up] = true;
        if (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > TriggerThreshold) raw.Keys[(int)Key.Down] = true;
        float stick = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        if (MathF.Abs(stick) > StickDeadZone) raw.HorizontalOverride = stick;
    }
}
