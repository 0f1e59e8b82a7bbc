/*
 * Checks the forklift's probe, which looks ahead and loads the bundle it meets onto the forks.
 * Each test builds a bare host with a forklift and bundles on its path, steps it and reads the
 * static isPicked and slap of lifter. One test covers loading and the refusal of a second bundle,
 * the other the axes in which the probe's start is offset.
 */
using System.Numerics;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Forklift;

public sealed class LifterTests : GameTest
{
    readonly Host host = new(new HostOptions { RethrowErrors = true });

    SceneObject Bundle(Vector3 at)
    {
        var b = host.Create("bundle");
        b.Tag = "slap";
        b.Transform.Position = at;
        b.AddComponent<RigidBody>();
        b.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 1));
        // Eleven children are needed because loading hides the one at index 10.
        for (int i = 0; i < 11; i++) b.AddChild("part" + i);
        return b;
    }

    lifter Forklift(float heading, Vector3 offset)
    {
        var f = host.Create("forklift");
        f.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        // The forks are a child 2 units ahead, so a loaded bundle's parent can be told apart from
        // the forklift itself.
        var forks = f.AddChild("forks");
        forks.Transform.LocalPosition = new Vector3(0, 0, 2);
        return f.AddComponent<lifter>(l => { l.frontoffSets = offset; l.obj = forks; });
    }

    [Fact]
    public void TheProbeTakesTheFirstBundleOntoTheForksAndIgnoresASecondWhileLoaded()
    {
        var probe = Forklift(0, Vector3.Zero);
        var first = Bundle(new Vector3(0, 0, 5));
        var second = Bundle(new Vector3(0, 0, 7));
        // Noted so that the test can show that the bundle keeps its world position when it changes
        // parent.
        var pose = first.Transform.Position;
        host.Step();

        Assert.True(lifter.isPicked);
        Assert.Same(first, lifter.slap);
        Assert.Same(probe.obj.Transform, first.Transform.Parent);
        Assert.Equal(pose, first.Transform.Position);
        Assert.False(first.Transform.GetChild(10).Owner.ActiveSelf);
        var body = first.GetComponent<RigidBody>()!;
        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        Assert.Equal(1, host.Log.Count("it is working...."));

        // the first one on the forks goes away; the second stays on the ground while the forks are loaded
        first.SetActive(false);
        host.Step(3);
        Assert.Null(second.Transform.Parent);
        Assert.True(second.Transform.GetChild(10).Owner.ActiveSelf);
        Assert.Equal(1, host.Log.Count("it is working...."));
    }

    /// <summary>
    /// The probe starts at (0, 0, 3) and runs along +x, so it meets the bundle at Z = 3. A bundle
    /// at Z = 0 reaches only to 0.5 and is missed.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(0f, false)]
    public void TheProbesStartIsOffsetInWorldAxesWhicheverWayTheForkliftFaces(float bundleZ, bool picked)
    {
        // facing +x with the offset along world z: a turning offset would start the probe on the x axis instead
        Forklift(90, new Vector3(0, 0, 3));
        Bundle(new Vector3(5, 0, bundleZ));
        host.Step();

        Assert.Equal(picked, lifter.isPicked);
    }
}
