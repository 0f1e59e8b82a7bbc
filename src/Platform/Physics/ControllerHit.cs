using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>A collider touched by a character controller's move.</summary>
public sealed class ControllerHit
{
    /// <summary>The collider touched.</summary>
    public required Collider Collider { get; init; }
    /// <summary>The controller that moved.</summary>
    public required CharacterController Controller { get; init; }
    /// <summary>The touched scene object.</summary>
    public SceneObject Other => Collider.Owner;
    /// <summary>Contact point in world space.</summary>
    public Vector3 Point { get; init; }
    /// <summary>Surface normal at the contact.</summary>
    public Vector3 Normal { get; init; }
    /// <summary>Direction of the move.</summary>
    public Vector3 MoveDirection { get; init; }
}
