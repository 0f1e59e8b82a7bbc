using System.Globalization;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Desktop.App;

/// <summary>A level played by its scripted driver: feeds the input, notices the end and reports the result line.</summary>
public sealed class AutoplaySession
{
    /// <summary>Game seconds after which a level that has not ended counts as failed.</summary>
    public const float GiveUpAfter = 1800f;

    readonly IAutoplayDriver driver;

    AutoplaySession(IAutoplayDriver driver) => this.driver = driver;

    /// <summary>The driver for a scene, or null with the reason when the scene has none.</summary>
    public static AutoplaySession? Create(SceneEntry scene, out string? error)
    {
        var d = scene.Index >= 0 ? AutoplayRegistry.For(scene.Index) : null;
        error = d == null ? $"no autoplay driver for scene {scene.Key}" : null;
        return d == null ? null : new AutoplaySession(d);
    }

    /// <summary>The scene table to use (null for the game's own).</summary>
    public SceneRegistry? Scenes => null;

    /// <summary>The input the host reads: the driver's, with the window's devices passed through beneath it.</summary>
    public IInputSource Input(IInputSource? window)
    {
        driver.Inner = window;
        return driver;
    }

    /// <summary>How the level ended so far (None while it runs).</summary>
    public static LevelOutcome Outcome(Host host)
    {
        foreach (var d in host.Registry.LiveOf<GameDialogs>())
            if (d.Outcome != LevelOutcome.None) return d.Outcome;
        return LevelOutcome.None;
    }

    /// <summary>True once the level has ended (or the driver has run out of time).</summary>
    public bool Finished(Host host) => Outcome(host) != LevelOutcome.None || host.Time.Time > GiveUpAfter;

    /// <summary>The result line for an outcome after some game time.</summary>
    public static string ResultLine(LevelOutcome outcome, double gameSeconds, bool stoppedEarly = false)
    {
        string what = stoppedEarly && outcome == LevelOutcome.None ? "stopped" : outcome switch
        {
            LevelOutcome.Success => "success",
            LevelOutcome.TimeUp => "time up",
            _ => "failed",
        };
        return string.Create(CultureInfo.InvariantCulture, $"result: {what} after {gameSeconds:0.0} s of game time");
    }

    /// <summary>Prints the result line and returns the exit code: 0 only for success.</summary>
    public int Report(Host host)
    {
        var outcome = Outcome(host);
        if (outcome == LevelOutcome.None) host.Log.Write($"Autoplay ended without an outcome ({driver.Status}).");
        // --frames can end the run before the level does: that is neither a win nor a loss
        string line = ResultLine(outcome, host.Time.Time, stoppedEarly: host.Time.Time <= GiveUpAfter);
        host.Log.Write(line);
        Console.WriteLine(line);
        return outcome == LevelOutcome.Success ? 0 : 1;
    }
}
