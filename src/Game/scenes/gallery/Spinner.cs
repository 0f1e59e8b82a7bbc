using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>Turns its object about an axis at a steady rate.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Axis in the object's own space.</summary>
    public Vector3 Axis = Vector3.UnitY;
    /// <summary>Degrees per second.</summary>
    public float Speed = 45f;

    /// <inheritdoc/>
    protected override void OnFrame() => Transform.Rotate(Axis, Speed * Host.Time.DeltaTime);
}
