/*
 * Checks when trigger overlaps are reported and to which objects, by stepping a host and comparing
 * the strings gathered by EventRecorder components. Pass builds the scene shared by two tests, a
 * ball flying through a trigger box, and they differ in how far they step it and what they do to
 * the ball. The other two tests move a kinematic body into place by its transform. The lists are
 * compared whole, so a repeated or missing event fails as well as a wrong one.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using static Rivercross.Platform.Tests.Physics.PhysicsFixture;

namespace Rivercross.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The ball starts at x -5 with radius 0.25 and flies at 6 units a second with no gravity or
    /// drag, while the zone spans x -1 to 1. It first touches when its centre is at -1.25, after
    /// 0.625 s, and leaves at 1.25, after about 1.04 s.
    /// </summary>
    static (Host host, SceneObject ball, EventRecorder zone, EventRecorder ballRec) Pass()
    {
        var host = NewHost();
        SceneObject ball = null!;
        EventRecorder zone = null!, ballRec = null!;
        host.Build(() =>
        {
            var z = Box(host, "zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            zone = z.AddComponent<EventRecorder>();
            ball = host.Create("ball");
            ball.Transform.Position = new Vector3(-5, 0, 0);
            ball.AddComponent<SphereCollider>(c => c.Radius = 0.25f);
            ball.AddComponent<RigidBody>(b => { b.UseGravity = false; b.Drag = 0; });
            ballRec = ball.AddComponent<EventRecorder>();
        });
        ball.GetComponent<RigidBody>()!.Velocity = new Vector3(6, 0, 0);
        return (host, ball, zone, ballRec);
    }

    [Fact]
    public void ABodyPassingThroughReportsOneEnterAndOneExitToBothObjects()
    {
        var (host, ball, zone, ballRec) = Pass();
        // At 60 steps a second, 40 steps bring the centre to about x -1, inside the zone's reach.
        // The 60 further steps below take it to about x 5, well past the far side.
        host.Step(40);
        Assert.Equal(new[] { "enter:ball" }, zone.Events);
        Assert.Equal(new[] { "enter:zone" }, ballRec.Events);
        host.Step(60);
        Assert.Equal(new[] { "enter:ball", "exit:ball" }, zone.Events);
        Assert.Equal(new[] { "enter:zone", "exit:zone" }, ballRec.Events);
        Assert.True(ball.Transform.Position.X > 4, "the trigger must not stop the body");
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable collider")]
    public void LeavingTheWorldInsideATriggerReportsAnExit(string how)
    {
        var (host, ball, zone, _) = Pass();
        // After 50 steps the ball is near x 0, the middle of the zone, so an exit seen below can't
        // come from its flight.
        host.Step(50);
        Assert.Equal(new[] { "enter:ball" }, zone.Events);
        switch (how)
        {
            case "deactivate": ball.SetActive(false); break;
            case "destroy": ball.Destroy(); break;
            default: ball.GetComponent<SphereCollider>()!.Enabled = false; break;
        }
        host.Step(2);
        Assert.Equal(new[] { "enter:ball", "exit:ball" }, zone.Events);
        // A destroyed ball can't be brought back, so the return to the zone is tested for the
        // other two cases alone.
        if (how == "destroy") return;
        // Back in the world at the same place: a new enter.
        if (how == "deactivate") ball.SetActive(true); else ball.GetComponent<SphereCollider>()!.Enabled = true;
        // Stops the ball so that it is still inside the zone when the events are compared.
        ball.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
        host.Step(2);
        Assert.Equal(new[] { "enter:ball", "exit:ball", "enter:ball" }, zone.Events);
    }

    [Fact]
    public void TwoTriggersOverlapOnlyWhenOneHasARigidBody()
    {
        var host = NewHost();
        SceneObject probe = null!;
        EventRecorder a = null!, staticB = null!;
        host.Build(() =>
        {
            // Box adds no body at mass 0, so "a" (x -1 to 1) and "b" (x -0.5 to 1.5) overlap from
            // the start as two bare triggers and must stay silent.
            a = Box(host, "a", Vector3.Zero, new Vector3(2, 2, 2), trigger: true).AddComponent<EventRecorder>();
            staticB = Box(host, "b", new Vector3(0.5f, 0, 0), new Vector3(2, 2, 2), trigger: true).AddComponent<EventRecorder>();
            // The kinematic flag gives the probe a body. At y 10 it is clear of both boxes.
            probe = Box(host, "probe", new Vector3(0, 10, 0), Vector3.One, trigger: true, kinematic: true);
        });
        host.Step(5);
        Assert.Empty(a.Events);
        Assert.Empty(staticB.Events);
        // The probe now spans x -1 to 0, which overlaps both triggers at once.
        probe.Transform.Position = new Vector3(-0.5f, 0, 0);
        host.Step(2);
        Assert.Equal(new[] { "enter:probe" }, a.Events);
        Assert.Equal(new[] { "enter:probe" }, staticB.Events);
    }

    [Fact]
    public void AColliderOnAChildOfABodyReportsToTheChildAndTheBodysObject()
    {
        var host = NewHost();
        SceneObject car = null!;
        EventRecorder carRec = null!, bumperRec = null!;
        host.Build(() =>
        {
            Box(host, "zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2), trigger: true);
            car = host.Create("car");
            // Starts above the zone, whose top is at y 1, so the enter comes from the move below
            // and not from the build.
            car.Transform.Position = new Vector3(0, 5, 0);
            car.AddComponent<RigidBody>(b => b.IsKinematic = true);
            carRec = car.AddComponent<EventRecorder>();
            // The bumper has a collider but no body of its own; the car has the body but no
            // collider. One contact must therefore reach both recorders.
            var bumper = host.Create("bumper", car);
            bumper.AddComponent<BoxCollider>();
            bumperRec = bumper.AddComponent<EventRecorder>();
        });
        host.Step(2);
        car.Transform.Position = Vector3.Zero;
        host.Step(2);
        Assert.Equal(new[] { "enter:zone" }, bumperRec.Events);
        Assert.Equal(new[] { "enter:zone" }, carRec.Events);
    }
}
