/*
 * Plays the harbour level to both of its ends: the autoplay driver wins it and collects the
 * reward, while a second input source walks the robot off the quay. The static
 * CollisionDetection.val tells the two apart, true after the win and false after the fall.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Scenes;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class HarbourRobotsPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverLoadsBothRobotsAndTheGoalPlateEndsTheLevelWithItsReward()
    {
        var play = LevelPlay.WithItsDriver(HarbourRobots.Index);
        // Read before play begins, so the check below measures only what this level adds.
        int cash = play.Host.Settings.GetInt("myCash", 0);

        play.AssertAutoplayWins(output, runFor: 250, within: 120);

        Assert.True(play.Host.Log.Contains("Car Collided with the box!"));
        Assert.True(play.Host.FindIncludingInactive("tempWhiteLimo")!.ActiveSelf);
        Assert.True(CollisionDetection.val);
        Assert.Equal(cash + CollisionDetection.Reward, play.Host.Settings.GetInt("myCash", 0));
        // the last level: nothing further to unlock or go on to
        Assert.Null(play.Dialogs.success.Transform.Find("Btn_Next"));
    }

    [Fact]
    public void WalkingTheRobotOffTheQuayFailsTheLevel()
    {
        var play = new LevelPlay(HarbourRobots.Index, new WalkOffTheQuay());

        play.RunUntilEnded(60);

        Assert.Equal(LevelOutcome.Failed, play.Dialogs.Outcome);
        Assert.True(play.Dialogs.failed.ActiveSelf);
        // Being below ground height shows that the fall, and not the clock, ended the level.
        Assert.True(play.Host.FindIncludingInactive("whiteRobot")!.Transform.Position.Y < HarbourSite.Ground);
        Assert.False(CollisionDetection.val);
    }
}
