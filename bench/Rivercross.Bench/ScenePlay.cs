using Rivercross.Desktop.App;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Bench;

/// <summary>Who plays a scene in the benchmark: a level's scripted driver, or the menu tour; and when the play is over.</summary>
public sealed class ScenePlay
{
    /// <summary>Game seconds a menu (or a scene without a driver) is toured.</summary>
    public const float TourSeconds = 30f;

    ScenePlay(IInputSource input, bool isLevel, float limit)
    {
        Input = input;
        IsLevel = isLevel;
        Limit = limit;
    }

    /// <summary>The input the host reads.</summary>
    public IInputSource Input { get; }
    /// <summary>True when a level's driver plays.</summary>
    public bool IsLevel { get; }
    /// <summary>Game seconds after which the play stops whatever happened.</summary>
    public float Limit { get; }

    /// <summary>A fresh player for a scene: its driver when it has one, else the tour.</summary>
    public static ScenePlay For(SceneEntry scene, float levelLimit)
    {
        var driver = scene.Index >= 0 ? AutoplayRegistry.For(scene.Index) : null;
        return driver != null ? new ScenePlay(driver, true, levelLimit) : new ScenePlay(new MenuTour(), false, TourSeconds);
    }

    /// <summary>How the level ended so far.</summary>
    public LevelOutcome Outcome(Host host) => IsLevel ? AutoplaySession.Outcome(host) : LevelOutcome.None;

    /// <summary>True once the level has ended or the time limit is reached.</summary>
    public bool Over(Host host) => Outcome(host) != LevelOutcome.None || host.Time.Time >= Limit;

    /// <summary>The result word for the table: success, failed, time up, unfinished, or "tour" for menus.</summary>
    public string Result(Host host) => !IsLevel ? "tour" : Outcome(host) switch
    {
        LevelOutcome.Success => "success",
        LevelOutcome.TimeUp => "time up",
        LevelOutcome.None => "unfinished",
        _ => "failed",
    };
}
