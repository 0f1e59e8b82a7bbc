using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Walks a figure on the on-screen walking joystick with the desktop keys, as a player pushing the stick would:
/// A and D turn it, W walks it forward once it roughly faces where it should go.
/// </summary>
public static class WalkSteering
{
    /// <summary>Heading error (degrees) within which the walker does not turn, and within which it walks on.</summary>
    public const float Deadband = 4f, WalkWithin = 35f;

    /// <summary>The keys for one frame of walking <paramref name="walker"/> towards a point on the ground plane.</summary>
    public static InputFrame Towards(SceneObject walker, Vector3 target)
    {
        var p = walker.Transform.Position;
        var to = target - p;
        var f = walker.Transform.Forward;
        float error = MathUtil.DeltaAngle(MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg, MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg);
        var frame = new InputFrame();
        if (error > Deadband) frame.Keys.Add(Key.D);
        if (error < -Deadband) frame.Keys.Add(Key.A);
        if (MathF.Abs(error) < WalkWithin) frame.Keys.Add(Key.W);
        return frame;
    }

    /// <summary>The distance from a walker to a point on the ground plane.</summary>
    public static float Distance(SceneObject walker, Vector3 target)
    {
        var d = target - walker.Transform.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    /// <summary>Walks towards each point in turn until within <paramref name="within"/> of it, while <paramref name="going"/> holds.</summary>
    public static IEnumerable<InputFrame> Through(SceneObject walker, IEnumerable<Vector3> points, float within, Func<bool> going)
    {
        foreach (var point in points)
            while (going() && Distance(walker, point) > within)
                yield return Towards(walker, point);
    }
}
