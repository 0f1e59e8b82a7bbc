using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class ForkliftPlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(RiverLadders.Index, "LevelOpen", 5)]
    [InlineData(RiverSteelRods.Index, "LevelOpen", 7)]
    [InlineData(RailroadLadders.Index, "LevelOpen2", 5)]
    [InlineData(RailroadSteelRods.Index, "LevelOpen2", 7)]
    public void TheDriverDeliversEveryBundleWellInsideTheLimitAndUnlocksTheNextLevel(int scene, string key, int unlocked)
    {
        var driver = AutoplayRegistry.For(scene)!;
        var play = new LevelPlay(scene, driver);
        int limit = LevelTable.TimeLimit(scene);

        play.RunUntilEnded(limit);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"won after {used:F1} s of the {limit} s limit ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.Equal(unlocked, play.Host.Settings.GetInt(key, 0));
        Assert.True(used < limit / 2, $"the level took {used:F1} s");
    }
}
