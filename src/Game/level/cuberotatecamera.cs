using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Level;

/// <summary>Turns its object slowly about its own vertical axis: a fixed step per frame, so the turn keeps the frame rate's pace.</summary>
public sealed class cuberotatecamera : Behaviour
{
    /// <summary>Degrees turned in each frame.</summary>
    public const float StepDegrees = 0.8f;

    /// <inheritdoc/>
    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, StepDegrees);
}
