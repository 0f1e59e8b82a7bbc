/*
 * Checks that the mixer's beacon and the on-screen pointer appear when the bucket carries a load
 * and vanish when it is tipped out. The test moves the loader into the sand and out again,
 * compares the distance shown with one it works out itself, then tips the bucket through the
 * lever.
 */
using System.Globalization;
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Quarry;

[Collection("Game")]
public sealed class MixerGuideTests
{
    readonly QuarryLevel level = new(QuarrySandToMixer.Index);

    void BucketTo(Vector3 p)
    {
        var bucket = level.One<fillSand>();
        var root = level.One<BucketLever>().Owner;
        var offset = bucket.Transform.Position - root.Transform.Position;
        // Shifts the root by the gap to the bucket, keeping its height, so that the bucket ends up
        // over the point.
        root.Transform.Position = new Vector3(p.X - offset.X, root.Transform.Position.Y, p.Z - offset.Z);
        root.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
        level.Host.Step(3);
    }

    [Fact]
    public void TheMixersBeaconAndTheHudPointerShowOnlyWhileTheBucketHoldsALoad()
    {
        // Keeps the poured sand from changing the level while the guides are being watched.
        foreach (var d in level.Host.Registry.Of<detectCollision>().Cast<detectCollision>()) d.Enabled = false;
        var pointer = level.One<GoalPointer>();
        var beacon = pointer.goals.Single();
        Assert.False(beacon.ActiveInHierarchy);
        Assert.False(pointer.label.Owner.ActiveInHierarchy);

        BucketTo(level.Host.FindWithTag("sand")!.Transform.Position);
        // The bucket leaves the pile still level, so it keeps its load.
        BucketTo(new Vector3(-20, 0, -20));
        Assert.True(beacon.ActiveInHierarchy);
        Assert.True(pointer.label.Owner.ActiveInHierarchy);
        Assert.StartsWith("To the mixer: ", pointer.label.Text);
        var from = pointer.pod.Owner.Transform.Position;
        var hopper = level.Host.FindWithTag("mixer")!.Transform.Position;
        // Distance over the ground from the pod to the mixer, with height left out.
        int metres = (int)MathF.Round(new Vector2(hopper.X - from.X, hopper.Z - from.Z).Length());
        // Cuts off the leading text and the last two characters, leaving the bare number to parse.
        int shown = int.Parse(pointer.label.Text["To the mixer: ".Length..^2], CultureInfo.InvariantCulture);
        // One metre either way allows for rounding.
        Assert.InRange(shown, metres - 1, metres + 1);

        // Tipping past the pour point empties the bucket, so all the guides must go.
        level.One<BucketLever>().slider!.Value = 0.6f;
        level.Host.Step(3);
        Assert.False(beacon.ActiveInHierarchy);
        Assert.False(pointer.label.Owner.ActiveInHierarchy);
        Assert.False(pointer.pointer.ActiveInHierarchy);
    }
}
