using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class HarbourRobotsPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverLoadsBothRobotsAndTheGoalEndsTheLevel()
    {
        var driver = AutoplayRegistry.For(HarbourRobots.Index)!;
        var play = new LevelPlay(HarbourRobots.Index, driver);
        var white = play.Host.FindIncludingInactive("whiteRobot")!;
        var yellow = play.Host.FindIncludingInactive("yellowRobot")!;
        play.RunUntil(() => play.Dialogs.Outcome != LevelOutcome.None, 60 * 250, 1f / 60f);
        output.WriteLine($"white {white.Transform.Position} {white.ActiveSelf}, yellow {yellow.Transform.Position} {yellow.ActiveSelf}, {driver.Status} des2 {play.Host.FindIncludingInactive("des2Cube")!.ActiveSelf} log {play.Host.Log.Contains("Car2 Collided with the box!")} {play.Host.Log.Contains("destination")}");
        output.WriteLine(string.Join(",", play.Host.Log.Lines.Where(l => !l.StartsWith("....") && !l.StartsWith("StoneC") && l != "quay").Take(40)));

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"won after {used:F1} s of the 250 s limit ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.True(used < 120, $"the level took {used:F1} s");
    }
}
