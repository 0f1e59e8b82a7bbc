using System.Numerics;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Level;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The car carrier's journey's end lies in the southbound lane just south of the bridge. The first car, driven north
/// from the depot on the left of the road, crossed it and the level was won before either car was on the carrier.
/// </summary>
[Collection("Game")]
public sealed class CarrierDestinationTests
{
    [Fact]
    public void TheFirstCarDrivenNorthInTheSouthboundLaneOverTheBridgeDoesNotWinTheLevel()
    {
        var driver = new WrongLane();
        var play = new LevelPlay(TownCarCarrier.Index, driver);

        play.RunUntil(() => driver.Past || play.Dialogs.Outcome != LevelOutcome.None, maxFrames: 60 * 90);

        Assert.Equal(LevelOutcome.None, play.Dialogs.Outcome);
        Assert.True(driver.Past, $"the car never reached the bridge ({driver.Status})");
        Assert.True(play.Host.Find("car1")!.ActiveSelf);
    }

    // up the centre avenue in the left-hand lane, through the carrier's destination and on to the bridge
    sealed class WrongLane : ScriptedDriver
    {
        public bool Past;

        protected override IEnumerable<InputFrame> Play(Host host)
        {
            foreach (var f in StartLevel(host)) yield return f;
            var car = host.Find("car1")!.GetComponent<VehicleDriver>()!;
            var drive = new TownDriving(host, car, [new Vector2(3.5f, -128), new Vector2(-3.5f, 40), new Vector2(-3.5f, 200)]) { HalfLength = 2.4f, Obstacles = [] };
            while (true)
            {
                Past = drive.Position.Y > TownCarCarrier.Destination.Z + 6;
                Status = $"at {drive.Position}";
                yield return drive.Drive(9f);
            }
        }
    }
}
