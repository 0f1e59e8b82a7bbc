using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;

namespace Rivercross.Platform.Vehicles;

/// <summary>
/// An on-screen driving button of the vehicle controller (gas, brake, handbrake, steer left or right), on a UI
/// object with a <see cref="UiButton"/>. It is held while a pointer or touch holds that button or while one of
/// its keys is held, so on the desktop the keys press it. The gas and brake buttons also keep the program-wide
/// <see cref="rotate"/> flag that the tyre spinners follow.
/// </summary>
public sealed class PedalButton : Behaviour
{
    /// <summary>
    /// Set while a pedal is held, cleared once no pedal is held and the vehicle has nearly stopped (its speed value
    /// at most 1): tyre spinners turn while it is set.
    /// </summary>
    public static bool rotate;

    /// <summary>What the button does.</summary>
    public PedalKind Kind;
    /// <summary>The vehicle the button drives; its speed value decides when <see cref="rotate"/> clears.</summary>
    public VehicleDriver? Vehicle;
    /// <summary>Keys that press the button; the usual ones for its kind when left null.</summary>
    public Key[]? Keys;

    /// <summary>Puts the program-wide flag back to its start value.</summary>
    public static void ResetStatics() => rotate = false;

    /// <summary>The keys that press a button of a kind on the desktop.</summary>
    public static Key[] DefaultKeys(PedalKind kind) => kind switch
    {
        PedalKind.Gas => new[] { Key.Up, Key.W },
        PedalKind.Brake => new[] { Key.Down, Key.S },
        PedalKind.Handbrake => new[] { Key.Space },
        PedalKind.Left => new[] { Key.Left, Key.A },
        PedalKind.Right => new[] { Key.Right, Key.D },
        _ => Array.Empty<Key>(),
    };

    /// <summary>True while the button is pressed on screen or by a key; a hidden button is never held.</summary>
    public bool Held
    {
        get
        {
            if (IsRemoved || !IsLive) return false;
            if (Owner.GetComponent<UiButton>() is { IsPressed: true }) return true;
            foreach (var k in Keys ?? DefaultKeys(Kind)) if (Host.Input.KeyHeld(k)) return true;
            return false;
        }
    }

    /// <summary>True while a finger or the pointer presses the button on screen (keys aside).</summary>
    public bool PressedOnScreen => !IsRemoved && IsLive && Owner.GetComponent<UiButton>() is { IsPressed: true };

    bool IsPedal => Kind is PedalKind.Gas or PedalKind.Brake;

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (!IsPedal) return;
        float speed = Vehicle?.Speed ?? 0f;
        if (Held)
        {
            if (speed >= -1f)
            {
                rotate = true;
                Host.Log.Write("Entered....");
            }
        }
        else if (speed <= 1f && !OtherPedalHeld())
        {
            // the released pedal must not undo the one still held this frame, whichever runs first
            rotate = false;
            Host.Log.Write("Out....");
        }
    }

    bool OtherPedalHeld()
    {
        if (Vehicle == null) return false;
        foreach (var p in Vehicle.Pedals)
            if (p != this && p.IsPedal && p.Held) return true;
        return false;
    }
}
