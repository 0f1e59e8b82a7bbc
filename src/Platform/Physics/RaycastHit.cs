using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>What a ray hit: collider, scene object, point, normal and distance.</summary>
public struct RaycastHit
{
    /// <summary>The collider hit (null when nothing was hit).</summary>
    public Collider? Collider;
    /// <summary>The point hit in world space.</summary>
    public Vector3 Point;
    /// <summary>The surface normal at the point.</summary>
    public Vector3 Normal;
    /// <summary>Distance from the ray's origin.</summary>
    public float Distance;

    /// <summary>The scene object of the collider hit, or null.</summary>
    public readonly SceneObject? Object => Collider?.Owner;
    /// <summary>The rigid body of the collider hit, or null.</summary>
    public readonly RigidBody? RigidBody => Collider?.AttachedRigidBody;
}
