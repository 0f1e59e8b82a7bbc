using System.Numerics;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Drives a pad-and-wheel vehicle towards a point with the desktop keys: W for the gas pad, S for the brake pad,
/// A and D turning the steering wheel until it stands where the heading error asks for.
/// </summary>
public sealed class Steering
{
    readonly CarController controller;
    readonly Rotation wheel;
    readonly RigidBody body;

    /// <summary>Steers the vehicle that carries <paramref name="controller"/>.</summary>
    public Steering(CarController controller)
    {
        this.controller = controller;
        wheel = controller.Owner.GetComponent<Rotation>()!;
        body = controller.Owner.GetComponent<RigidBody>()!;
    }

    /// <summary>The vehicle's position on the ground plane (x, z).</summary>
    public Vector2 Position => new(controller.Transform.Position.X, controller.Transform.Position.Z);

    /// <summary>Speed along the vehicle's forward axis, m/s (negative when reversing).</summary>
    public float ForwardSpeed => Vector3.Dot(body.Velocity, controller.Transform.Forward);

    /// <summary>Signed angle in degrees from the vehicle's heading to a point; positive means the point lies to the right.</summary>
    public float HeadingError(Vector2 target)
    {
        var f = controller.Transform.Forward;
        var d = target - Position;
        float want = MathF.Atan2(d.X, d.Y) * MathUtil.Rad2Deg;
        float have = MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
        return MathUtil.DeltaAngle(have, want);
    }

    /// <summary>The keys for one frame of driving towards <paramref name="target"/> at <paramref name="speed"/> m/s.</summary>
    public InputFrame Towards(Vector2 target, float speed)
    {
        float error = HeadingError(target);
        var frame = new InputFrame();
        float steerDeg = Math.Clamp(error * 1.2f, -15f, 15f);
        float wantTotal = Math.Clamp(steerDeg * controller.divider, -270f, 270f);
        // with the arrows or tilt steering, the same keys move the front wheels without the wheel
        float turned = wheel.handsOff ? controller.steer * controller.divider : wheel.total;
        float diff = wantTotal - turned;
        if (MathF.Abs(wantTotal) < 8f && MathF.Abs(turned) < 20f) { }
        else if (diff > 0) frame.Keys.Add(Key.D);
        else frame.Keys.Add(Key.A);

        // slow down for sharp turns
        float wanted = MathF.Abs(error) > 35f ? MathF.Min(speed, 3f) : speed;
        float v = ForwardSpeed;
        if (v < wanted) frame.Keys.Add(Key.W);
        else if (v > wanted + 1.5f) frame.Keys.Add(Key.S);
        return frame;
    }
}
