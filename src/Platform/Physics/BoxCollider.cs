using System.Numerics;

namespace Rivercross.Platform.Physics;

/// <summary>A box collider with full extents <see cref="Size"/> (scaled by the object's scale).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full extents in local units.</summary>
    public Vector3 Size = Vector3.One;
}
