using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The carrier's long ramp was a bare plate in the air: a car that came at its high end from the side ran in under
/// it and wedged itself there, and neither gas nor reverse got it out.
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
}
