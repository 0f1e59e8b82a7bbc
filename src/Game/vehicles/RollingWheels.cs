using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Turns a moved object's wheels about their axles by the distance it travelled this frame.</summary>
public sealed class RollingWheels : Behaviour
{
    /// <summary>The wheels, each turning about its own x axis.</summary>
    public Transform[] Wheels = Array.Empty<Transform>();
    /// <summary>Wheel radius.</summary>
    public float Radius = 0.35f;

    Vector3 last;
    bool placed;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        var p = Transform.Position;
        if (placed)
        {
            var moved = p - last;
            float along = Vector3.Dot(moved, Transform.Forward);
            float degrees = along / Radius * MathUtil.Rad2Deg;
            foreach (var w in Wheels) w.Rotate(Vector3.UnitX, degrees);
        }
        last = p;
        placed = true;
    }
}
