using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Turns a roller drum about its own long axis (local y) by a fixed step each frame while enabled.</summary>
public sealed class rollerTryeRotate : Behaviour
{
    /// <summary>Degrees turned in each frame.</summary>
    public const float StepDegrees = 5f;

    /// <inheritdoc/>
    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, StepDegrees);
}
