using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Physics;

/// <summary>A collider from a mesh: a convex hull, or a static triangle mesh.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The mesh to collide with.</summary>
    public Mesh? Mesh;
    /// <summary>Use the convex hull (needed on moving bodies).</summary>
    public bool Convex;
}
