/*
 * Drives a body at constant speed through frames of uneven length and checks that the chase camera
 * keeps its distance behind the pose drawn in each frame, with interpolation on and off.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Platform.Tests.Vehicles;

public class ChaseCameraFollowTests
{
    [Theory]
    [InlineData(true)]  // drawn between steps: the camera holds its place behind it
    [InlineData(false)] // drawn at its steps: the camera follows the steps, still in step with the body
    public void AtSpeedWithUnevenFramesTheCameraStaysFixedBehindTheBodyAsDrawn(bool interpolate)
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        RigidBody body = null!;
        ChaseCamera chase = null!;
        host.Build(() =>
        {
            var car = host.Create("car");
            // The quarter turn points the car along X, the direction of its velocity, so the
            // distance behind it can be read from X alone.
            car.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
            car.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1, 4));
            body = car.AddComponent<RigidBody>(b => { b.Mass = 1000; b.UseGravity = false; b.Interpolate = interpolate; });
            chase = host.Create("cam").AddComponent<ChaseCamera>(c => { c.Distance = 10; c.Height = 4; });
            chase.Follow(car.Transform, body);
        });
        host.Step();
        body.Velocity = new Vector3(25, 0, 0);
        host.Step(10);

        var offsets = new List<float>();
        float[] frames = { 1f / 45f, 1f / 90f, 1f / 30f, 1f / 120f, 1f / 60f };
        for (int i = 0; i < 60; i++)
        {
            host.RunFrame(frames[i % frames.Length]);
            body.GetInterpolatedPose(out var drawn, out _);
            offsets.Add(drawn.X - chase.Transform.Position.X);
        }

        // At 25 m/s a lag of 1/60 s is about 0.42 m, far more than two decimals allow.
        Assert.All(offsets, o => Assert.Equal(10f, o, 2));
    }
}
