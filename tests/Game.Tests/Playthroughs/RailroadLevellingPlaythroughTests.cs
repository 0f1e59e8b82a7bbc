using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using System.Numerics;
using Rivercross.Platform.Physics;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class RailroadLevellingPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverLevelsAllHeapsWellInsideTheLimitAndUnlocksTheNextLevel()
    {
        var driver = AutoplayRegistry.For(RailroadLevelling.Index)!;
        var play = new LevelPlay(RailroadLevelling.Index, driver);

        play.RunUntilEnded(300);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"won after {used:F1} s of the 300 s limit ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.Equal(4, play.Host.Settings.GetInt("LevelOpen2", 0));
        Assert.True(used < 200, $"the level took {used:F1} s");
    }

    [Fact]
    public void DrivingIntoTheRiverOpensTheFailedDialogAThirdOfASecondLater()
    {
        var river = new Vector2(-1262, -560);
        var play = new LevelPlay(RailroadLevelling.Index, new StartThenDrive(river));
        var dozer = play.Host.Registry.Of<CarController>().Cast<CarController>().Single().Owner;
        var watch = dozer.AddComponent<WaterWatch>();
        double failedAt = double.NaN;

        play.RunUntil(() =>
        {
            if (double.IsNaN(failedAt) && play.Dialogs.Outcome == LevelOutcome.Failed) failedAt = play.Host.Time.Time;
            return !double.IsNaN(failedAt);
        }, maxFrames: 60 * 120);

        Assert.Equal(LevelOutcome.Failed, play.Dialogs.Outcome);
        Assert.InRange(failedAt - watch.EnteredAt, 0.3 - 1e-6, 0.3 + 1.5 / 60);
        Assert.True(dozer.GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(play.Dialogs.failed.ActiveSelf);
    }

    [Fact]
    public void AnIdlePlayerRunsOutOfTime()
    {
        var play = new LevelPlay(RailroadLevelling.Index, new StartThenDrive(null));
        play.RunUntil(() => play.Host.Registry.LiveOf<TimeController>().Count > 0, maxFrames: 120);

        // a third of a second per frame keeps the five minutes short
        play.RunUntil(() => play.Dialogs.Outcome != LevelOutcome.None, maxFrames: 3 * 310, frameSeconds: 1f / 3f);
        play.Host.Step(30);

        Assert.Equal(LevelOutcome.TimeUp, play.Dialogs.Outcome);
        Assert.True(TimeController.isTimeOver);
        Assert.Equal("0 / 300", play.Timer.timeTM.Text);
        Assert.True(play.Dialogs.timesup.ActiveSelf);
    }
}
