using Rivercross.Platform.Input;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// A scripted player for one level: an input source that wraps the real one and adds its own pointer presses and
/// keys. It may look at the scene to plan, but it acts only through input, as a player would.
/// </summary>
public interface IAutoplayDriver : IInputSource
{
    /// <summary>The source the player would use (a window's mouse and keys); its input passes through unchanged.</summary>
    IInputSource? Inner { get; set; }

    /// <summary>What the driver is doing now, for logs ("heap 5 of 14").</summary>
    string Status { get; }
}
