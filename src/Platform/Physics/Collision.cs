using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>A solid contact: the other collider, its object and body, the contact point and normal.</summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public required Collider Collider { get; init; }
    /// <summary>The other scene object (the collider's).</summary>
    public SceneObject Other => Collider.Owner;
    /// <summary>The other rigid body, or null.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
    /// <summary>Contact point in world space.</summary>
    public Vector3 Point { get; init; }
    /// <summary>Contact normal, pointing towards this object.</summary>
    public Vector3 Normal { get; init; }
    /// <summary>Relative velocity of the two bodies at the contact.</summary>
    public Vector3 RelativeVelocity { get; init; }
}
