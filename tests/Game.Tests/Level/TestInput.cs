using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Tests.Level;

/// <summary>A player's mouse and keys, held as the test sets them.</summary>
sealed class TestInput : IInputSource
{
    public Vector2 Pointer;
    public bool Held;
    public readonly HashSet<Key> Keys = new();

    public void Poll(RawInput raw, Host host)
    {
        raw.ClearHeld();
        raw.Pointer = Pointer;
        raw.PointerHeld = Held;
        foreach (var k in Keys) raw.Keys[(int)k] = true;
    }
}
