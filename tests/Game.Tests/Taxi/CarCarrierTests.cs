/*
 * Checks two trigger effects in the town car carrier scene: the volumes that switch the chase
 * camera's height, and the river that fails the level. Both tests start the scene and use Place to
 * put the car straight where it is needed, without driving there.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Taxi;

[Collection("Game")]
public sealed class CarCarrierTests
{
    [Fact]
    public void TheTwoHeightVolumesSetTheCameraHeightAndReArmEachOther()
    {
        var s = new TaxiScene(TownCarCarrier.Index);
        s.Start();
        var car = s.Host.Find("car1")!;
        var chase = s.Host.Find("CarCamera")!.GetComponent<ChaseCamera>()!;
        var low = s.Host.FindIncludingInactive("heightCube")!;
        var high = s.Host.FindIncludingInactive("heightCube2")!;
        // Just one of the two volumes is active at a time; entering it sets the height and swaps
        // them.
        Assert.True(low.ActiveSelf);
        Assert.False(high.ActiveSelf);

        s.Place(car, low.Transform.Position with { Y = 0 }, TownCarCarrier.CarrierHeading);
        Assert.Equal(1f, chase.Height);
        Assert.False(low.ActiveSelf);
        Assert.True(high.ActiveSelf);

        s.Place(car, high.Transform.Position with { Y = 0 }, 0);
        Assert.Equal(2f, chase.Height);
        Assert.False(high.ActiveSelf);
        Assert.True(low.ActiveSelf);

        // the re-armed volume works again
        s.Place(car, low.Transform.Position with { Y = 0 }, TownCarCarrier.CarrierHeading);
        Assert.Equal(1f, chase.Height);
    }

    [Fact]
    public void ACarInTheRiverFailsTheLevelHalfASecondLater()
    {
        var s = new TaxiScene(TownCarCarrier.Index);
        s.Start();
        var car = s.Host.Find("car1")!;
        // off the bridge, over the water
        s.Place(car, new Vector3(30, 0.5f, (TownSite.RiverSouth + TownSite.RiverNorth) / 2), 0);
        double? entered = null;
        // Stops at the first outcome, or after 240 frames so that a missing failure ends in an
        // assertion and not a hang.
        for (int i = 0; i < 240 && s.Play.Dialogs.Outcome == LevelOutcome.None; i++)
        {
            s.Host.Step();
            // Keeps only the first moment the car is more than 1.5 below the ground level, from
            // which the delay is measured; the range below allows 0.2 s either way.
            if (entered == null && car.Transform.Position.Y < TownSite.Ground - 1.5f) entered = s.Host.Time.Time;
        }
        Assert.Equal(LevelOutcome.Failed, s.Play.Dialogs.Outcome);
        Assert.NotNull(entered);
        Assert.InRange(s.Host.Time.Time - entered!.Value, 0.3, 0.7);
    }
}
