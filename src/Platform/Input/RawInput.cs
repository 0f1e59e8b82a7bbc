using System.Numerics;

namespace Rivercross.Platform.Input;

/// <summary>What an input source reports for one frame: held state only; the host derives edges and phases.</summary>
public sealed class RawInput
{
    /// <summary>Pointer position in pixels, origin bottom-left.</summary>
    public Vector2 Pointer;
    /// <summary>Primary pointer button held.</summary>
    public bool PointerHeld;
    /// <summary>The primary button was pressed and let go again since the last poll (a quick tap the held state never showed).</summary>
    public bool PointerTapped;
    /// <summary>Mouse wheel movement this frame.</summary>
    public float Wheel;
    /// <summary>Touch contacts held now: id and position (origin bottom-left).</summary>
    public readonly List<(int Id, Vector2 Position)> Contacts = new();
    /// <summary>Held keys, indexed by <see cref="Key"/>.</summary>
    public readonly bool[] Keys = new bool[Enum.GetValues<Key>().Length];
    /// <summary>Keys pressed and let go again since the last poll, indexed by <see cref="Key"/>.</summary>
    public readonly bool[] KeysTapped = new bool[Enum.GetValues<Key>().Length];
    /// <summary>Device acceleration in g (x right, y up, z out of the screen).</summary>
    public Vector3 Acceleration = new(0, 0, -1);
    /// <summary>A horizontal axis value that replaces the keys' one (a gamepad stick or a test), or null.</summary>
    public float? HorizontalOverride;
    /// <summary>A vertical axis value that replaces the keys' one, or null.</summary>
    public float? VerticalOverride;

    /// <summary>Clears the keys, taps and contacts (pointer and acceleration stay).</summary>
    public void ClearHeld()
    {
        Array.Clear(Keys);
        Array.Clear(KeysTapped);
        PointerTapped = false;
        Contacts.Clear();
    }
}
