/*
 * Checks that the fixRods probe on the car loads one bundle per level onto its carrier. Yard
 * builds a level with the probe, the carrier and two bundles, then starts it, and by the time its
 * constructor returns the first bundle has been taken. The static isPicked records that and keeps
 * the probe from taking another until a new level begins.
 */
using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Crane;

[Collection("Game")]
public sealed class PickUpProbeTests : GameTest
{
    sealed class Yard
    {
        public readonly FrameFixture Level;
        public fixRods Probe = null!;
        public SceneObject Carrier = null!;
        public SceneObject First = null!, Second = null!;

        public Yard()
        {
            Level = new FrameFixture(8, configure: f =>
            {
                Carrier = f.Host.Create("bed", f.Options.Car);
                Probe = f.Options.Car.AddComponent<fixRods>(p => p.obj = Carrier);
                First = Bundle(f.Host, "first", new Vector3(10, 2, 26));
                // The second bundle waits 30 units to the side of the first, out of the probe's
                // way until a test moves it.
                Second = Bundle(f.Host, "second", new Vector3(40, 2, 26));
            });
            Level.StartLevel();
        }

        static SceneObject Bundle(Host host, string name, Vector3 at)
        {
            var b = host.Create(name);
            b.Tag = "slap";
            b.Transform.Position = at;
            b.AddComponent<RigidBody>(r => r.Mass = 500);
            b.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 2));
            // Six children are needed because the pick-up hides the child at index 4, and the test
            // also looks at index 3.
            for (int i = 0; i < 6; i++) host.Create("part" + i, b);
            return b;
        }
    }

    [Fact]
    public void TheFirstBundleAheadRidesOnTheCarrierAndNoOtherThatLevel()
    {
        var yard = new Yard();
        var first = yard.First;
        Assert.True(fixRods.isPicked);
        Assert.Same(first, yard.Probe.slap);
        Assert.Same(yard.Carrier.Transform, first.Transform.Parent);
        Assert.False(first.Transform.GetChild(4).Owner.ActiveSelf);
        Assert.True(first.Transform.GetChild(3).Owner.ActiveSelf);
        var body = first.GetComponent<RigidBody>()!;
        Assert.True(body.IsKinematic);
        Assert.False(body.UseGravity);
        Assert.Equal(1, yard.Level.Host.Log.Count("it is working...."));

        // the second bundle in front of the probe is left where it is
        first.Transform.Position += new Vector3(0, 50, 0);
        // The second bundle takes the very spot where the first was found, so only the earlier
        // pick-up can hold the probe back.
        yard.Second.Transform.Position = new Vector3(10, 2, 26);
        yard.Level.Host.Step(10);
        Assert.Null(yard.Second.Transform.Parent);
        Assert.Same(first, yard.Probe.slap);
    }

    [Fact]
    public void TheNextLevelsProbeTakesABundleAgain()
    {
        var yard = new Yard();
        Assert.True(fixRods.isPicked);
        // isPicked is static and outlives the scene, so a true value left from the first level
        // must not stop the probe in the next.
        yard.Level.Host.LoadScene(9);
        yard.Level.StartLevel();
        Assert.Same(yard.First, yard.Probe.slap);
        Assert.Same(yard.Carrier.Transform, yard.First.Transform.Parent);
    }
}
