using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Physics;
using Xunit.Abstractions;

namespace Rivercross.Game.Tests.Playthroughs;

[Collection("Game")]
public sealed class TownCarCarrierPlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheDriverLoadsBothCarsAndDeliversTheCarrierWellInsideTheLimit()
    {
        var driver = AutoplayRegistry.For(TownCarCarrier.Index)!;
        var play = new LevelPlay(TownCarCarrier.Index, driver);

        play.RunUntilEnded(300);

        double used = play.Host.Time.Time - play.Timer.StartTime;
        output.WriteLine($"won after {used:F1} s of the 300 s limit ({driver.Status})");
        Assert.Equal(LevelOutcome.Success, play.Dialogs.Outcome);
        var truck = play.Host.Find("finalTruck")!;
        Assert.Same(truck, play.Dialogs.car);
        Assert.Same(truck, play.Timer.Car);
        Assert.True(truck.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Null(play.Host.Find("dummyTruck"));
        Assert.Null(play.Host.Find("car1"));
        Assert.Null(play.Host.Find("car2"));
        Assert.True(used < 200, $"the level took {used:F1} s");
    }
}
