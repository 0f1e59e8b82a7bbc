/*
 * Plays the car-carrier level to a win with the scripted driver, then checks which truck the level
 * ended with and what is gone from the scene.
 */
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
        var play = LevelPlay.WithItsDriver(TownCarCarrier.Index);

        play.AssertAutoplayWins(output, runFor: 300, within: 200);

        var truck = play.Host.Find("finalTruck")!;
        // Dialogs and timer must both refer to finalTruck, or the end of the level would act on
        // another vehicle.
        Assert.Same(truck, play.Dialogs.car);
        Assert.Same(truck, play.Timer.Car);
        Assert.True(truck.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Null(play.Host.Find("dummyTruck"));
        Assert.Null(play.Host.Find("car1"));
        Assert.Null(play.Host.Find("car2"));
    }
}
