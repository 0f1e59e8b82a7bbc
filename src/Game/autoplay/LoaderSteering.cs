using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Drives a vehicle on the vehicle controller's pedals with the desktop keys: W the gas pedal, S the brake (and
/// reverse once stopped), Space the handbrake, A and D the steering arrows.
/// </summary>
public sealed class LoaderSteering
{
    readonly VehicleDriver driver;

    /// <summary>Steers the vehicle that carries <paramref name="driver"/>.</summary>
    public LoaderSteering(VehicleDriver driver) => this.driver = driver;

    /// <summary>The vehicle's position on the ground plane (x, z).</summary>
    public Vector2 Position => new(driver.Transform.Position.X, driver.Transform.Position.Z);

    /// <summary>Speed along the vehicle's forward axis, m/s (negative when reversing).</summary>
    public float ForwardSpeed => driver.ForwardSpeed;

    /// <summary>Signed angle in degrees from the vehicle's heading to a point; positive means the point lies to the right.</summary>
    public float HeadingError(Vector2 target)
    {
        var f = driver.Transform.Forward;
        var d = target - Position;
        return MathUtil.DeltaAngle(MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg, MathF.Atan2(d.X, d.Y) * MathUtil.Rad2Deg);
    }

    /// <summary>The keys for one frame of driving towards <paramref name="target"/> at <paramref name="speed"/> m/s.</summary>
    public InputFrame Towards(Vector2 target, float speed)
    {
        float error = HeadingError(target);
        var frame = new InputFrame();
        // the arrows swing the wheels over at a fixed rate: lead the turn by the steer already applied
        float want = Math.Clamp(error / 25f, -1f, 1f);
        if (want > driver.Steer + 0.08f) frame.Keys.Add(Key.D);
        else if (want < driver.Steer - 0.08f) frame.Keys.Add(Key.A);
        float wanted = MathF.Abs(error) > 40f ? MathF.Min(speed, 2.5f) : speed;
        float v = ForwardSpeed;
        if (v < wanted) frame.Keys.Add(Key.W);
        else if (v > wanted + 1.5f) frame.Keys.Add(Key.Space);
        return frame;
    }

    /// <summary>The keys for one frame of backing straight up at about <paramref name="speed"/> m/s.</summary>
    public InputFrame Back(float speed)
    {
        var frame = new InputFrame();
        if (-ForwardSpeed < speed) frame.Keys.Add(Key.S);
        return frame;
    }

    /// <summary>The keys for one frame of standing still: the handbrake while it moves.</summary>
    public InputFrame Stop()
    {
        var frame = new InputFrame();
        if (MathF.Abs(ForwardSpeed) > 0.05f) frame.Keys.Add(Key.Space);
        return frame;
    }
}
