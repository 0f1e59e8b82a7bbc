using Rivercross.Game.Autoplay;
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
        var driver = AutoplayRegistry.For(HarbourRobots.Index)!;
        var play = new LevelPlay(HarbourRobots.Index, driver);
        int cash = play.Host.Settings.GetInt("myCash", 0);

        play.RunUntilEnded(250);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"won after {used:F1} s of the 250 s limit ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.True(used < 120, $"the level took {used:F1} s");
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
        Assert.True(play.Host.FindIncludingInactive("whiteRobot")!.Transform.Position.Y < HarbourSite.Ground);
        Assert.False(CollisionDetection.val);
    }
}
