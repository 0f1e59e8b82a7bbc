using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Scenes;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class TownPizzaPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverPicksPaysWalksAndDeliversWellInsideTheLimit()
    {
        var driver = AutoplayRegistry.For(TownPizza.Index)!;
        var play = new LevelPlay(TownPizza.Index, driver);
        var man = play.Host.FindIncludingInactive("deliveryMan")!;
        var car = play.Host.FindIncludingInactive("pizzaCar")!;

        play.RunUntilEnded(300);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"ended after {used:F1} s of the 300 s limit ({driver.Status}) man {man.Transform.Position} car {car.Transform.Position}");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        Assert.True(used < 150, $"the level took {used:F1} s");
        Assert.Equal(1, checklistSelect.countlargepiza);
        Assert.True(play.Host.FindIncludingInactive("pizzalady")!.ActiveSelf);
    }
}
