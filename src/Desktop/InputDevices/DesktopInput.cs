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

    // Which game key each keyboard key holds, for reading the window's queue of presses.
    static readonly Dictionary<KeyboardKey, Key> GameKeyOf = KeyMap.Keyboard
        .SelectMany(e => e.Value.Select(k => (k, e.Key))).ToDictionary(p => p.k, p => p.Key);

    readonly MousePressLatch? presses;

    /// <summary>An input source over the window's devices; <paramref name="presses"/> catches taps shorter than a frame.</summary>
    public DesktopInput(bool touch, MousePressLatch? presses = null)
    {
        Touch = touch;
        this.presses = presses;
    }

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
        // A touchpad tap can press and let go between two polls, so the held state never shows it; the host turns
        // it into a press this frame and a release the next.
        bool pressedSincePoll = presses?.TakePress() ?? false;
        raw.PointerTapped = pressedSincePoll && !raw.PointerHeld;
        raw.Wheel = Raylib.GetMouseWheelMove();
        raw.Contacts.Clear();
        if (Touch && (raw.PointerHeld || raw.PointerTapped)) raw.Contacts.Add((0, raw.Pointer));

        bool pad = Raylib.IsGamepadAvailable(0);
        foreach (var (key, keys) in KeyMap.Keyboard)
        {
            bool held = false;
            foreach (var k in keys) held |= Raylib.IsKeyDown(k);
            raw.Keys[(int)key] = held;
        }
        // The window queues every key press of the frame, also those already let go.
        Array.Clear(raw.KeysTapped);
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            if (GameKeyOf.TryGetValue(k, out var key) && !raw.Keys[(int)key]) raw.KeysTapped[(int)key] = true;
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
