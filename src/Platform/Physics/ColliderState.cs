using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Physics;

/// <summary>The world's record of one collider: which body carries it, its shapes, and what they were built from.</summary>
internal sealed class ColliderState
{
    public readonly Collider Collider;
    /// <summary>Registration order; pairs and events sort by it.</summary>
    public readonly int Id;
    /// <summary>The static (or, for a character, kinematic) body used when no rigid body carries this collider.</summary>
    public readonly BodyState OwnBody;
    public readonly List<RigidBodyShape> Shapes = new();

    /// <summary>The body carrying the collider in the world, or null when it is out of the world.</summary>
    public BodyState? Body;
    public bool Registered = true;

    // The rigid body found above the collider, and what it was found under.
    public RigidBody? ResolvedBody;
    public Rivercross.Platform.Core.Transform? ResolvedParent;
    public int ResolvedVersion = -1;

    // What the shapes were built from; a change rebuilds or moves them.
    public Vector3 BuiltScale, BuiltOffset;
    public Quaternion BuiltRotation = Quaternion.Identity;
    public Vector4 BuiltParams;
    public Mesh? BuiltMesh;
    public int BuiltMeshVersion;
    public bool BuiltConvex;
    public bool HasShapes;

    public ColliderState(Collider collider, int id, BodyState ownBody)
    {
        Collider = collider;
        Id = id;
        OwnBody = ownBody;
    }

    /// <summary>The collider state behind a tree proxy, or null for proxies that are not ours.</summary>
    public static ColliderState? Of(IDynamicTreeProxy? proxy) => proxy switch
    {
        ColliderShape s => s.State,
        ColliderTriangle t => t.State,
        _ => null,
    };

    /// <summary>True for a trigger collider.</summary>
    public bool IsTrigger => Collider.IsTrigger;
}
