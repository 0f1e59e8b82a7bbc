using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>Two colliders touching or overlapping (A has the lower id), with what is known about the contact.</summary>
internal struct PhysicsPair
{
    public long Key;
    public ColliderState A, B;
    /// <summary>The objects carrying the rigid bodies of A and B when the pair began (null for static colliders).</summary>
    public SceneObject? BodyObjectA, BodyObjectB;
    public Vector3 Point;
    /// <summary>Contact normal pointing from B towards A.</summary>
    public Vector3 Normal;
    /// <summary>Velocity of A relative to B at the contact.</summary>
    public Vector3 RelativeVelocity;

    public static long KeyOf(ColliderState a, ColliderState b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
