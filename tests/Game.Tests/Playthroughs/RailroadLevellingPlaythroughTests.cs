/*
 * Covers three endings of the railroad levelling level: a win by the scripted driver, a failure in
 * the river and a timeout. The two losing runs use StartThenDrive, with a point to steer at or
 * with null to stay idle.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using System.Numerics;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class RailroadLevellingPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverLevelsAllHeapsWellInsideTheLimitAndUnlocksTheNextLevel()
    {
        var play = LevelPlay.WithItsDriver(RailroadLevelling.Index);

        play.AssertAutoplayWins(output, runFor: 300, within: 200, unlocks: ("LevelOpen2", 4));

        Assert.Equal(100f, TimeController.Percentage);
    }

    [Fact]
    public void DrivingIntoTheRiverOpensTheFailedDialogAThirdOfASecondLater()
    {
        var river = new Vector2(-1262, -560);
        var play = new LevelPlay(RailroadLevelling.Index, new StartThenDrive(river));
        var dozer = play.Host.Registry.Of<CarController>().Cast<CarController>().Single().Owner;

        play.AssertFailsAThirdOfASecondAfterTheWater(dozer);

        Assert.True(play.Dialogs.failed.ActiveSelf);
    }

    [Fact]
    public void AnIdlePlayerRunsOutOfTime()
    {
        var play = new LevelPlay(RailroadLevelling.Index, new StartThenDrive(null));
        // Waits at the normal frame length until the timer is live, before the long frames below
        // begin.
        play.RunUntil(() => play.Host.Registry.LiveOf<TimeController>().Count > 0, maxFrames: 120);

        // a third of a second per frame keeps the five minutes short
        play.RunUntil(() => play.Dialogs.Outcome != LevelOutcome.None, maxFrames: 3 * 310, frameSeconds: 1f / 3f);
        // Lets thirty more frames pass after the outcome is set, before the clock text and dialog
        // are read.
        play.Host.Step(30);

        Assert.Equal(LevelOutcome.TimeUp, play.Dialogs.Outcome);
        Assert.True(TimeController.isTimeOver);
        // 930 frames of a third of a second cover 310 seconds, ten more than this limit of 300.
        Assert.Equal("0 / 300", play.Timer.timeTM.Text);
        Assert.True(play.Dialogs.timesup.ActiveSelf);
    }
}
