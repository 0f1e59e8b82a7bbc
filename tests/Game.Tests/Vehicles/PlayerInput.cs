using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Tests.Vehicles;

/// <summary>The mouse, keys and fingers of a test player, exactly as held now.</summary>
sealed class PlayerInput : IInputSource
{
    public Vector2 Pointer;
    public bool Held;
    public readonly HashSet<Key> Keys = new();
    public readonly Dictionary<int, Vector2> Fingers = new();

    public void Poll(RawInput raw, Host host)
    {
        raw.ClearHeld();
        raw.Pointer = Pointer;
        raw.PointerHeld = Held;
        foreach (var k in Keys) raw.Keys[(int)k] = true;
        foreach (var (id, p) in Fingers) raw.Contacts.Add((id, p));
    }
}
