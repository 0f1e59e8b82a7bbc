using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Desktop.App;

/// <summary>A level played by its scripted driver: feeds the input, notices the end and reports the result line.</summary>
public sealed class AutoplaySession
{
    /// <summary>The driver for a scene, or null with the reason when the scene has none.</summary>
    public static AutoplaySession? Create(SceneEntry scene, out string? error)
    {
        error = $"no autoplay driver for scene {scene.Key}";
        return null;
    }

    /// <summary>The scene table to use (null for the game's own).</summary>
    public SceneRegistry? Scenes => null;

    /// <summary>The input the host reads: the driver's (the window's devices are ignored while it plays).</summary>
    public IInputSource? Input(IInputSource? window) => window;

    /// <summary>True once the level has ended.</summary>
    public bool Finished(Host host) => false;

    /// <summary>Prints the result line and returns the exit code: 0 only for success.</summary>
    public int Report(Host host) => 1;
}
