using Rivercross.Platform.Core;

namespace Rivercross.Platform.Vehicles;

/// <summary>
/// Steering from keys, which are all or nothing: the front wheels build up to lock gently, the faster the vehicle
/// goes the less lock the keys give (so a tap at speed is a lane change, not a swerve), and let go they run back to
/// the centre promptly. Steer is in locks, -1 to 1.
/// </summary>
public static class KeySteering
{
    /// <summary>Locks per second the keys build up at a standstill: full lock in two thirds of a second.</summary>
    public const float BuildRate = 1.5f;
    /// <summary>Locks per second the wheels run back towards the centre (or down to a lower limit).</summary>
    public const float ReturnRate = 3.5f;
    /// <summary>Road speed in m/s at which the keys give half lock.</summary>
    public const float HalfLockSpeed = 12f;

    /// <summary>The most lock the keys give at a road speed in m/s.</summary>
    public static float Limit(float speed) => 1f / (1f + MathF.Abs(speed) / HalfLockSpeed);

    /// <summary>The steer after one frame of <paramref name="keys"/> (-1, 0 or 1) at a road speed.</summary>
    public static float Step(float steer, float keys, float speed, float dt)
    {
        float limit = Limit(speed);
        float target = Math.Clamp(keys, -1f, 1f) * limit;
        bool reversing = steer != 0 && keys != 0 && MathF.Sign(keys) != MathF.Sign(steer);
        // coming back (let go, turned the other way, or more lock than this speed allows) is quick
        if (keys == 0 || reversing || MathF.Abs(steer) > limit)
            return MathUtil.MoveTowards(steer, reversing ? 0f : target, ReturnRate * dt);
        return MathUtil.MoveTowards(steer, target, BuildRate * dt);
    }
}
