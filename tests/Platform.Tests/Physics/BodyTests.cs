/*
 * Tests rigid bodies, colliders, contacts and ray casts by running small scenes in a stepped host.
 * Each test takes a host from NewHost, places objects inside Build with the shared Ground and Box
 * helpers, moves time on with Step and then checks poses, recorded events or ray hits. Ranges
 * rather than exact values are used where bodies come to rest, since contacts settle with a small
 * error. Objects that code moves are shifted a little before each step, so that the simulation
 * sees motion and not one jump.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using static Rivercross.Platform.Tests.Physics.PhysicsFixture;

namespace Rivercross.Platform.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void BoxFallsOntoStaticGroundAndRestsOnItsFace()
    {
        var host = NewHost();
        SceneObject box = null!;
        host.Build(() =>
        {
            Ground(host);
            box = Box(host, "box", new Vector3(0, 3, 0), new Vector3(1, 1, 1), mass: 10);
        });
        host.Step(180);
        // A unit box lying on ground at height 0 has its centre at 0.5; the range leaves room for
        // it to sink in slightly.
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.505f);
        Assert.True(box.GetComponent<RigidBody>()!.Velocity.Length() < 0.05f);
        // A dot product above 0.999 allows a tilt of at most about 2.5 degrees.
        Assert.True(Vector3.Dot(box.Transform.Up, Vector3.UnitY) > 0.999f);
    }

    [Fact]
    public void StaticTriangleMeshCarriesABoxAndIsHitFromAbove()
    {
        var host = NewHost();
        SceneObject box = null!;
        host.Build(() =>
        {
            var floor = host.Create("floor");
            var mesh = new Rivercross.Platform.Rendering.Mesh
            {
                Vertices = new[] { new Vector3(-10, 0, -10), new Vector3(-10, 0, 10), new Vector3(10, 0, 10), new Vector3(10, 0, -10) },
                Triangles = new[] { 0, 1, 2, 0, 2, 3 },
            };
            floor.AddComponent<MeshCollider>(c => c.Mesh = mesh);
            box = Box(host, "box", new Vector3(0, 2, 0), Vector3.One, mass: 2);
        });
        // The point x = z = 3 lies on the diagonal the two triangles share, so the ray must not
        // slip through the seam. It is cast before any step, so colliders must be found right
        // after the build.
        Assert.True(host.Physics.Raycast(new Vector3(3, 5, 3), -Vector3.UnitY, out var hit));
        Assert.Equal("floor", hit.Object!.Name);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        host.Step(120);
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.505f);
    }

    [Fact]
    public void ChildCollidersAndCentreOfMassShapeTheBody()
    {
        // A bar with a heavy end: its centre of mass sits under the left child, so it lands flat on that child.
        var host = NewHost();
        SceneObject bar = null!;
        host.Build(() =>
        {
            Ground(host);
            bar = host.Create("bar");
            bar.Transform.Position = new Vector3(0, 1, 0);
            // With the centre of mass at x = -1, the weight is over the left box. At the bar's
            // middle it would lie outside that box's base, and the bar would tip towards the small
            // sphere.
            bar.AddComponent<RigidBody>(b => { b.Mass = 10; b.CenterOfMass = new Vector3(-1, 0, 0); });
            var left = host.Create("left", bar); left.Transform.LocalPosition = new Vector3(-1, 0, 0); left.AddComponent<BoxCollider>();
            var right = host.Create("right", bar); right.Transform.LocalPosition = new Vector3(1, 0, 0); right.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        });
        host.Step(180);
        Assert.True(host.Physics.Raycast(new Vector3(-1, 5, 0), -Vector3.UnitY, out var hit));
        // The hit names the child that holds the collider, not the parent that holds the body.
        Assert.Equal("left", hit.Object!.Name);
        // The left box is one unit high and lies on the ground, so its top is near 1 and the bar's
        // origin near 0.5.
        Assert.InRange(hit.Point.Y, 0.95f, 1.01f);
        Assert.True(bar.Transform.Position.Y < 0.6f, $"bar at {bar.Transform.Position}");
    }

    [Fact]
    public void ContactBeginsOnLandingAndEndsWhenTheGroundIsDeactivated()
    {
        var host = NewHost();
        SceneObject box = null!, ground = null!;
        EventRecorder rec = null!;
        host.Build(() =>
        {
            ground = Ground(host);
            box = Box(host, "box", new Vector3(0, 1.5f, 0), Vector3.One, mass: 5);
            rec = box.AddComponent<EventRecorder>();
        });
        host.Step(90);
        // The box goes on resting on the ground after landing, yet the contact must be reported
        // just once.
        Assert.Equal(new[] { "begin:ground" }, rec.Events);
        var c = rec.Collisions[0];
        Assert.True(c.Normal.Y > 0.9f, $"normal {c.Normal} should point up, towards the box");
        Assert.InRange(c.Point.Y, -0.05f, 0.05f);
        // The velocity is that of the box relative to the ground, so a landing gives a negative Y.
        Assert.True(c.RelativeVelocity.Y < -1f, $"relative velocity {c.RelativeVelocity}");
        // The box itself does not move away; removing the other collider must be enough to end the
        // contact.
        ground.SetActive(false);
        host.Step(2);
        Assert.Equal(new[] { "begin:ground", "end:ground" }, rec.Events);
    }

    [Fact]
    public void MakingKinematicFreezesThePoseAndMakingDynamicAgainLetsItFall()
    {
        var host = NewHost();
        SceneObject box = null!;
        // There is no ground here, so nothing but the kinematic switch can stop the fall.
        host.Build(() => box = Box(host, "box", new Vector3(0, 10, 0), Vector3.One, mass: 1));
        host.Step(30);
        var rb = box.GetComponent<RigidBody>()!;
        rb.IsKinematic = true;
        var held = box.Transform.Position;
        host.Step(30);
        // Compared exactly: a kinematic body may not drift at all, and the speed it had gained in
        // the fall must be gone.
        Assert.Equal(held, box.Transform.Position);
        Assert.Equal(Vector3.Zero, rb.Velocity);
        rb.IsKinematic = false;
        host.Step(30);
        Assert.True(box.Transform.Position.Y < held.Y - 0.5f);
    }

    [Fact]
    public void KinematicBodyUnderAMovingParentFollowsAndTriggersSeeIt()
    {
        var host = NewHost();
        SceneObject carrier = null!, gate = null!;
        EventRecorder gateRec = null!;
        host.Build(() =>
        {
            carrier = host.Create("carrier");
            var hook = Box(host, "hook", Vector3.Zero, Vector3.One, kinematic: true);
            // Without keeping the world pose, the hook takes its place from the carrier, so moving
            // the carrier alone moves the hook.
            hook.Transform.SetParent(carrier.Transform, keepWorldPose: false);
            hook.Transform.LocalPosition = new Vector3(0, 2, 0);
            gate = Box(host, "gate", new Vector3(10, 2, 0), new Vector3(1, 4, 4), trigger: true);
            gateRec = gate.AddComponent<EventRecorder>();
        });
        for (int i = 0; i < 120; i++)
        {
            // The gate covers x 9.5–10.5 and the hook is 1 wide, so they overlap while the hook's
            // centre is between 9 and 11. Steps of 0.15 give over ten frames inside, and 120 of
            // them end at x = 18, well past the gate.
            carrier.Transform.Position += new Vector3(0.15f, 0, 0);
            host.Step();
        }
        Assert.Equal(new[] { "enter:hook", "exit:hook" }, gateRec.Events);
        Assert.True(host.Physics.Raycast(new Vector3(18, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("hook", hit.Object!.Name);
        // The hook's top is at 2 + 0.5, so a ray from height 10 travels 7.5. This shows that the
        // collider followed the parent as well.
        Assert.Equal(7.5f, hit.Distance, 2);
    }

    [Fact]
    public void AKinematicPlatformSeenByRaysBetweenStepsStillCarriesWhatStandsOnIt()
    {
        var host = NewHost();
        SceneObject platform = null!, crate = null!;
        host.Build(() =>
        {
            platform = Box(host, "platform", new Vector3(0, 1, 0), new Vector3(6, 0.2f, 6), kinematic: true);
            // The crate's underside at 1.6 - 0.5 = 1.1 is exactly the platform's top, so it starts
            // at rest.
            crate = Box(host, "crate", new Vector3(0, 1.6f, 0), Vector3.One, mass: 5);
        });
        host.Step(30);
        for (int i = 0; i < 60; i++)
        {
            platform.Transform.Position += new Vector3(0.04f, 0, 0);
            // The ray is cast after the move but before the step, so the query meets a pose the
            // simulation has not yet stepped. It must not use up the platform's motion, or
            // friction would have nothing to carry the crate with. At 2.9 from the centre it
            // passes beside the crate and lands just inside the edge at 3.
            Assert.True(host.Physics.Raycast(platform.Transform.Position + new Vector3(2.9f, 5, 0), -Vector3.UnitY, out var hit));
            Assert.Equal("platform", hit.Object!.Name);
            host.Step();
        }
        // The platform travels 60 × 0.04 = 2.4; the crate may slip a little but must come most of
        // the way.
        Assert.True(crate.Transform.Position.X > 1.5f, $"carried along: {crate.Transform.Position}");
    }

    [Fact]
    public void KinematicBodyPushesADynamicOne()
    {
        var host = NewHost();
        SceneObject pusher = null!, crate = null!;
        host.Build(() =>
        {
            Ground(host);
            pusher = Box(host, "pusher", new Vector3(-2, 0.5f, 0), Vector3.One, kinematic: true);
            crate = Box(host, "crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 50);
        });
        // The gap between the facing sides is 1, closed after 20 of the 60 moves; the other 40
        // push the crate about 2 further.
        for (int i = 0; i < 60; i++) { pusher.Transform.Position += new Vector3(0.05f, 0, 0); host.Step(); }
        Assert.True(crate.Transform.Position.X > 1.0f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void ASceneLoadStartsAFreshWorldAndKeptObjectsComeBack()
    {
        var host = NewHost();
        SceneObject keeper = null!;
        host.Scenes.Register(1, "one", h => { Ground(h); Box(h, "old", new Vector3(0, 5, 0), Vector3.One); });
        host.Scenes.Register(2, "two", h => Box(h, "new", new Vector3(0, 5, 5), Vector3.One));
        host.LoadScene(1);
        // Built after scene 1 has loaded and marked as kept, so it has to survive the next load
        // along with its collider.
        host.Build(() => { keeper = Box(host, "keeper", new Vector3(0, 5, -5), Vector3.One); keeper.KeepAcrossLoads(); });
        host.Step(2);
        Assert.True(host.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("old", hit.Object!.Name);
        host.LoadScene(2);
        host.Step(2);
        // Neither the old box nor the ground below it may be left. The boxes stand at z = 0, 5 and
        // -5 so that each ray can meet only one of them.
        Assert.False(host.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
        Assert.True(host.Physics.Raycast(new Vector3(0, 10, 5), -Vector3.UnitY, out hit));
        Assert.Equal("new", hit.Object!.Name);
        Assert.True(host.Physics.Raycast(new Vector3(0, 10, -5), -Vector3.UnitY, out hit));
        Assert.Equal("keeper", hit.Object!.Name);
        // Just "new" and "keeper"; a higher count would mean bodies left over from scene 1.
        Assert.Equal(2, host.Physics.BodyCount);
    }

    [Fact]
    public void TwoRunsOfTheSameSceneGiveBitIdenticalPoses()
    {
        // Builds its own host on each call, so the two runs share no state, and returns seven
        // floats per box: position, then rotation.
        static float[] Run()
        {
            var host = NewHost();
            var boxes = new List<SceneObject>();
            host.Build(() =>
            {
                Ground(host);
                for (int i = 0; i < 12; i++)
                {
                    // The shifted, turned boxes of differing mass tumble into each other, which
                    // gives many contacts whose solving order could affect the result.
                    var b = Box(host, "b" + i, new Vector3((i % 3) * 0.4f, 1 + i * 1.1f, (i % 2) * 0.3f), Vector3.One, mass: 1 + i);
                    b.Transform.EulerAngles = new Vector3(i * 7, i * 13, i * 3);
                    boxes.Add(b);
                }
            });
            host.Step(240);
            var result = new List<float>();
            foreach (var b in boxes) { var p = b.Transform.Position; var q = b.Transform.Rotation; result.AddRange(new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }); }
            return result.ToArray();
        }
        var a = Run();
        var b = Run();
        // Exact equality without a tolerance is the point here: one differing bit in any pose
        // fails the test.
        Assert.Equal(a, b);
        // Guards against a pass with two runs that hold nothing but zeros.
        Assert.Contains(a, v => MathF.Abs(v) > 0.01f);
    }

    [Theory]
    [InlineData("shelf")]  // the shelf slides away from under it: it falls
    [InlineData("block")]  // a block is put into it: it is pushed out
    public void ABoxAsleepOnAShelfWakesWhenCodeMovesAStaticCollider(string moved)
    {
        var host = NewHost();
        SceneObject shelf = null!, block = null!, box = null!;
        host.Build(() =>
        {
            shelf = Box(host, "shelf", new Vector3(0, 3, 0), new Vector3(4, 0.2f, 2));
            block = Box(host, "block", new Vector3(1.5f, 3.6f, 0), Vector3.One);
            // The shelf's top is at 3.1 and the box's underside at 3.2, so it drops 0.1 and
            // settles with its centre near 3.6.
            box = Box(host, "box", new Vector3(0, 3.7f, 0), Vector3.One, mass: 5);
        });
        host.Step(180);
        var rest = box.Transform.Position;
        // The box must be asleep first; if it were still active, its later motion would not show
        // that moving the collider woke it.
        Assert.False(((BodyState)box.GetComponent<RigidBody>()!.Native!).Native!.IsActive, "asleep on the shelf");
        if (moved == "shelf") shelf.Transform.Position += new Vector3(10, 0, 0);
        else block.Transform.Position = new Vector3(0.8f, 3.6f, 0);
        host.Step(30);
        var p = box.Transform.Position;
        if (moved == "shelf") Assert.True(p.Y < rest.Y - 0.5f, $"falls: {p}");
        else Assert.True(p.X < rest.X - 0.15f, $"pushed out: {p}");
    }
}
