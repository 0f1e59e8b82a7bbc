using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Turns its object about its own vertical axis at 18 degrees per second of game time (the shop's turntable).</summary>
public sealed class rotationexcavator : Behaviour
{
    /// <summary>Turning speed in degrees per second.</summary>
    public const float DegreesPerSecond = 18f;

    /// <inheritdoc/>
    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Host.Time.DeltaTime);
}
