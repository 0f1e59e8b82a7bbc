using Raylib_cs;
using Rivercross.Platform.Input;

namespace Rivercross.Desktop.InputDevices;

/// <summary>Which keyboard keys and gamepad buttons hold each of the game's keys.</summary>
public static class KeyMap
{
    /// <summary>Keyboard keys per game key.</summary>
    public static readonly IReadOnlyDictionary<Key, KeyboardKey[]> Keyboard = new Dictionary<Key, KeyboardKey[]>
    {
        [Key.Up] = [KeyboardKey.Up],
        [Key.Down] = [KeyboardKey.Down],
        [Key.Left] = [KeyboardKey.Left],
        [Key.Right] = [KeyboardKey.Right],
        [Key.W] = [KeyboardKey.W],
        [Key.A] = [KeyboardKey.A],
        [Key.S] = [KeyboardKey.S],
        [Key.D] = [KeyboardKey.D],
        [Key.G] = [KeyboardKey.G],
        [Key.C] = [KeyboardKey.C],
        [Key.P] = [KeyboardKey.P],
        [Key.M] = [KeyboardKey.M],
        [Key.E] = [KeyboardKey.E],
        [Key.Q] = [KeyboardKey.Q],
        [Key.R] = [KeyboardKey.R],
        [Key.F] = [KeyboardKey.F],
        [Key.Space] = [KeyboardKey.Space],
        [Key.Enter] = [KeyboardKey.Enter, KeyboardKey.KpEnter],
        [Key.Escape] = [KeyboardKey.Escape, KeyboardKey.Backspace],
        [Key.F11] = [KeyboardKey.F11],
        [Key.Shift] = [KeyboardKey.LeftShift, KeyboardKey.RightShift],
        [Key.Tab] = [KeyboardKey.Tab],
        [Key.D1] = [KeyboardKey.One],
        [Key.D2] = [KeyboardKey.Two],
        [Key.D3] = [KeyboardKey.Three],
        [Key.D4] = [KeyboardKey.Four],
        [Key.Minus] = [KeyboardKey.Minus, KeyboardKey.KpSubtract],
        [Key.Plus] = [KeyboardKey.Equal, KeyboardKey.KpAdd],
    };

    /// <summary>Gamepad buttons per game key: the same actions as the keyboard.</summary>
    public static readonly IReadOnlyDictionary<Key, GamepadButton[]> Gamepad = new Dictionary<Key, GamepadButton[]>
    {
        [Key.Up] = [GamepadButton.LeftFaceUp, GamepadButton.RightTrigger2],
        [Key.Down] = [GamepadButton.LeftFaceDown, GamepadButton.LeftTrigger2],
        [Key.Left] = [GamepadButton.LeftFaceLeft],
        [Key.Right] = [GamepadButton.LeftFaceRight],
        [Key.Space] = [GamepadButton.RightFaceLeft],
        [Key.G] = [GamepadButton.RightTrigger1],
        [Key.C] = [GamepadButton.RightFaceUp],
        [Key.M] = [GamepadButton.LeftTrigger1],
        [Key.Enter] = [GamepadButton.RightFaceDown],
        [Key.Escape] = [GamepadButton.RightFaceRight, GamepadButton.MiddleLeft],
        [Key.P] = [GamepadButton.MiddleRight],
    };
}
