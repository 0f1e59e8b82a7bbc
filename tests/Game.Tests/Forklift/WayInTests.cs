using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Game.Vehicles;

namespace Rivercross.Game.Tests.Forklift;

/// <summary>The green tracks in front of each bundle lead the forks in from the one side they can take it from.</summary>
[Collection("Game")]
public sealed class WayInTests
{
    [Theory]
    [InlineData(RiverLadders.Index, 1)]
    [InlineData(RiverSteelRods.Index, 2)]
    [InlineData(RailroadSteelRods.Index, 1)]
    public void AProbeRunAlongTheTracksMeetsTheBundleAndTheTracksGoWithIt(int scene, int bundles)
    {
        var play = new LevelPlay(scene, new StartThenDrive(null));
        play.Host.Step(2);
        for (int i = 1; i <= bundles; i++)
        {
            var bundle = play.Host.Find("bundle" + i)!;
            var marks = play.Host.Find(bundle.Name + "WayIn")!;
            var tracks = marks.Transform.Children.Select(c => c.Position).ToArray();
            Assert.Equal(2, tracks.Length);

            // from the outer end of the tracks, between them and at the probe's height, straight along them
            var middle = (tracks[0] + tracks[1]) / 2;
            var along = Vector3.Normalize(bundle.Transform.Position - (middle with { Y = bundle.Transform.Position.Y }));
            var from = middle - along * (ForkliftLevel.WayInLength / 2) + new Vector3(0, 0.6f, 0);
            Assert.True(play.Host.Physics.Raycast(from, along, out var hit, 20f), $"{bundle.Name}: nothing ahead of its tracks");
            Assert.Same(bundle, hit.Object);

            Assert.True(marks.ActiveSelf);
            lifter.slap = bundle;
            play.Host.Step(1);
            Assert.False(marks.ActiveSelf, $"{bundle.Name}'s tracks stay after the forks took it");
        }
    }
}
