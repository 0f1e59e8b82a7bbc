using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

/// <summary>One level scene loaded headless from the game's scene table, played by an input source.</summary>
sealed class LevelPlay
{
    public readonly Host Host;
    readonly IInputSource input;

    public LevelPlay(int sceneIndex, IInputSource input)
    {
        StaticState.Reset();
        this.input = input;
        Host = new Host(new HostOptions { Scenes = SceneTable.Create(), InputSource = input, RethrowErrors = true });
        Host.LoadScene(sceneIndex);
    }

    /// <summary>The scene played by the game's own autoplay driver for it.</summary>
    public static LevelPlay WithItsDriver(int sceneIndex) =>
        new(sceneIndex, AutoplayRegistry.For(sceneIndex) ?? throw new ArgumentException($"scene {sceneIndex} has no autoplay driver"));

    public GameDialogs Dialogs => Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!;
    public TimeController Timer => Host.FindWithTag("MainCamera")!.GetComponent<TimeController>()!;

    /// <summary>Game time since the level's countdown began.</summary>
    public double Used => Host.Time.Time - Timer.StartTime;

    /// <summary>Runs 1/60 s frames until the level ends or <paramref name="seconds"/> of game time pass; returns the game time used.</summary>
    public double RunUntilEnded(double seconds, Action? everyFrame = null)
    {
        double start = Host.Time.Time;
        while (Dialogs.Outcome == LevelOutcome.None && Host.Time.Time - start < seconds)
        {
            Host.Step();
            everyFrame?.Invoke();
        }
        return Host.Time.Time - start;
    }

    /// <summary>Runs frames of a fixed real length until a condition holds or a frame cap is reached.</summary>
    public void RunUntil(Func<bool> done, int maxFrames, float frameSeconds = 1f / 60f)
    {
        for (int i = 0; i < maxFrames && !done(); i++) Host.RunFrame(frameSeconds);
    }

    /// <summary>
    /// Lets the autoplay driver play for up to <paramref name="runFor"/> seconds, then checks the level was won
    /// in less than <paramref name="within"/> seconds of its countdown and, when given, left the unlock in the settings.
    /// </summary>
    public void AssertAutoplayWins(ITestOutputHelper output, double runFor, double within, (string Key, int Value)? unlocks = null, Action? everyFrame = null)
    {
        var driver = (IAutoplayDriver)input;
        RunUntilEnded(runFor, everyFrame);

        double used = Used;
        output.WriteLine($"scene {Host.CurrentSceneIndex}: {Dialogs.Outcome} after {used:F1} s of the {Timer.Limit} s limit ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, Dialogs.Outcome);
        if (unlocks is var (key, value)) Assert.Equal(value, Host.Settings.GetInt(key, 0));
        Assert.True(used < within, $"the level took {used:F1} s");
    }

    /// <summary>
    /// Runs until the level fails (two minutes at most), then checks it failed a third of a second after
    /// <paramref name="vehicle"/> first entered the water and that the vehicle was frozen there.
    /// </summary>
    public void AssertFailsAThirdOfASecondAfterTheWater(SceneObject vehicle)
    {
        var watch = vehicle.AddComponent<WaterWatch>();
        double failedAt = double.NaN;

        RunUntil(() =>
        {
            if (double.IsNaN(failedAt) && Dialogs.Outcome == LevelOutcome.Failed) failedAt = Host.Time.Time;
            return !double.IsNaN(failedAt);
        }, maxFrames: 60 * 120);

        Assert.Equal(LevelOutcome.Failed, Dialogs.Outcome);
        Assert.InRange(failedAt - watch.EnteredAt, 0.3 - 1e-6, 0.3 + 1.5 / 60);
        Assert.True(vehicle.GetComponent<RigidBody>()!.IsKinematic);
    }
}
