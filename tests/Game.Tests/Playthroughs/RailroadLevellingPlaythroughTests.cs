using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Input;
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
}
