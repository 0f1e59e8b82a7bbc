using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Turns a loader tyre about its own axle (local z) by a fixed step each frame while enabled.</summary>
public sealed class tyrerotate : Behaviour
{
    /// <summary>Degrees turned in each frame.</summary>
    public const float StepDegrees = 10f;

    /// <inheritdoc/>
    protected override void OnFrame() => Transform.Rotate(Vector3.UnitZ, StepDegrees);
}
