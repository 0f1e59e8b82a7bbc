using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class SmoothDeckPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverSmoothsEveryPatchInsideTheLimitAndUnlocksTheNextLevel()
    {
        var driver = AutoplayRegistry.For(RiverSmoothDeck.Index)!;
        var play = new LevelPlay(RiverSmoothDeck.Index, driver);

        play.RunUntilEnded(300);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"{play.Dialogs.Outcome} after {used:F1} s of the 300 s limit ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.Equal(4, play.Host.Settings.GetInt("LevelOpen", 0));
        var rough = play.Host.Walk().Where(o => o.Tag == "rod" && o.Transform.GetChild(0).Owner.ActiveSelf).ToList();
        Assert.Empty(rough);
        Assert.True(used < 200, $"the level took {used:F1} s");
    }
}
