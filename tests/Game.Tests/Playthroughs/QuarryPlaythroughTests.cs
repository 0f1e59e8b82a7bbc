using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class QuarryPlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(QuarryExcavator.Index)]
    [InlineData(QuarrySandToMixer.Index)]
    public void TheDriverWinsWellInsideTheLimit(int scene)
    {
        var driver = AutoplayRegistry.For(scene)!;
        var play = new LevelPlay(scene, driver);

        play.RunUntilEnded(210);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"won after {used:F1} s of the {play.Timer.Limit} s limit ({driver.Status}), progress {TimeController.Percentage}%");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.True(used < play.Timer.Limit * 0.75, $"the level took {used:F1} s");
    }
}
