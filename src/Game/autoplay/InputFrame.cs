using System.Numerics;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Autoplay;

/// <summary>What a scripted player holds in one frame: the pointer (if it uses it) and a set of keys.</summary>
public sealed class InputFrame
{
    /// <summary>Where the pointer is, or null to leave the pointer to the wrapped source.</summary>
    public Vector2? Pointer;
    /// <summary>The primary button is held.</summary>
    public bool PointerHeld;
    /// <summary>Keys held this frame.</summary>
    public readonly HashSet<Key> Keys = new();

    /// <summary>A frame that holds nothing.</summary>
    public static InputFrame Idle => new();

    /// <summary>A frame holding these keys.</summary>
    public static InputFrame Holding(params Key[] keys)
    {
        var f = new InputFrame();
        foreach (var k in keys) f.Keys.Add(k);
        return f;
    }
}
