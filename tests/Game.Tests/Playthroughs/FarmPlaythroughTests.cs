using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class FarmPlaythroughTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(FarmPlough.Index)]
    [InlineData(FarmSpray.Index)]
    public void TheDriverWorksTheWholeFieldWellInsideTheLimit(int scene)
    {
        var driver = AutoplayRegistry.For(scene)!;
        var play = new LevelPlay(scene, driver);

        play.RunUntilEnded(230);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        int worked = play.Host.Walk().Count(o => o.Tag == "farm" && o.GetComponent<Platform.Physics.BoxCollider>() is { Enabled: false });
        output.WriteLine($"scene {scene}: {play.Dialogs.Outcome} after {used:F1} s of {play.Timer.Limit} s, {worked} tiles worked ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.True(worked >= 286, $"{worked} tiles");
        Assert.True(used < 150, $"the level took {used:F1} s");
    }
}
