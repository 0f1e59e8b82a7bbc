/*
 * Plays the pizza delivery level to a win with the scripted driver, then checks the pizza count
 * and that the customer is showing.
 */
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
        var play = LevelPlay.WithItsDriver(TownPizza.Index);
        // Looked up with inactive objects included, since either may be switched off at the start;
        // both serve only the log line below.
        var man = play.Host.FindIncludingInactive("deliveryMan")!;
        var car = play.Host.FindIncludingInactive("pizzaCar")!;

        play.AssertAutoplayWins(output, runFor: 300, within: 150);

        output.WriteLine($"man {man.Transform.Position} car {car.Transform.Position}");
        Assert.Equal(1, checklistSelect.countlargepiza);
        Assert.True(play.Host.FindIncludingInactive("pizzalady")!.ActiveSelf);
    }
}
