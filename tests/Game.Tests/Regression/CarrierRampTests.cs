using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The carrier's long ramp was a bare plate in the air, as wide as the deck: a car that came at its high end from the
/// side ran in under it and wedged itself there, and a car that met its foot a little off line hung on its edge with
/// two wheels in the air; neither gas nor reverse got either out.
/// </summary>
[Collection("Game")]
public sealed class CarrierRampTests
{
    [Theory]
    [InlineData(-17f, 0.6f)]
    [InlineData(-14f, 0.6f)]
    [InlineData(-11f, 1.0f)]
    [InlineData(-9f, 1.2f)]
    public void ACarComingAtTheLongRampFromTheSideMeetsItAtBumperHeight(float along, float height)
    {
        var play = new LevelPlay(TownCarCarrier.Index, new Rivercross.Game.Tests.Level.TestInput());
        play.Host.Step();
        var carrier = play.Host.Find("dummyTruck")!.Transform;
        var ramp = play.Host.Find("dummyTruck/slope1")!;

        foreach (int side in new[] { -1, 1 })
        {
            var from = carrier.TransformPoint(new Vector3(side * 4f, height, along));
            var towards = carrier.TransformDirection(new Vector3(-side, 0, 0));
            Assert.True(play.Host.Physics.Raycast(from, towards, out var hit, 8f, hitTriggers: false), $"nothing beside the ramp at {along}");
            Assert.True(hit.Object!.Transform.IsChildOf(ramp.Transform), $"hit {hit.Object.Name} at {along}");
            Assert.InRange(hit.Distance, 4f - CarrierTruckPrefab.DeckWidth / 2 - 0.01f, 4f - CarrierTruckPrefab.DeckWidth / 2 + 0.2f);
        }
    }

    [Theory]
    [InlineData(-1.1f)]
    [InlineData(1.1f)]
    public void ACarThatMeetsTheFootOffLineIsTurnedOntoTheRampAndClimbsToTheUpperDeck(float offset)
    {
        var play = new LevelPlay(TownCarCarrier.Index, new GasOnly());
        var car = play.Host.FindIncludingInactive("car1")!;
        play.RunUntil(() => car.ActiveInHierarchy && play.Timer.Enabled, maxFrames: 600);
        var carrier = play.Host.Find("dummyTruck")!.Transform;
        car.Transform.Position = carrier.TransformPoint(new Vector3(offset, 0.7f, CarrierTruckPrefab.LongRampFoot - 6f));
        car.Transform.Rotation = carrier.Rotation;

        Vector3 At() => carrier.InverseTransformPoint(car.Transform.Position);
        play.RunUntil(() => !car.ActiveSelf || At().Z > CarrierTruckPrefab.DeckBack, maxFrames: 60 * 20);

        Assert.True(!car.ActiveSelf || At().Y > CarrierTruckPrefab.UpperDeck, $"the car stopped at {At()} in the carrier's space");
    }

    // taps start, then holds the gas with the wheel straight
    sealed class GasOnly : Rivercross.Game.Autoplay.ScriptedDriver
    {
        protected override IEnumerable<Rivercross.Game.Autoplay.InputFrame> Play(Host host)
        {
            foreach (var f in StartLevel(host)) yield return f;
            while (true) yield return Rivercross.Game.Autoplay.InputFrame.Holding(Rivercross.Platform.Input.Key.W);
        }
    }
}
