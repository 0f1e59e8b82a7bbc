/*
 * Turns a collider's dimensions and world scale into Jitter2 shapes in the frame of its body and
 * keeps them in the collider's Shapes list. Build empties that list and picks a path by collider
 * type. Boxes, spheres, capsules and hulls are wrapped in a ColliderShape with its own translation
 * and rotation, while a non-convex mesh becomes triangles with the pose baked into their vertices.
 * TryMove can therefore re-pose the wrapped shapes but refuses triangles, which need Build again.
 * Scale is folded into the dimensions on both paths, so a new scale also calls for Build.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rivercross.Platform.Physics;

/// <summary>Builds the Jitter2 shapes of a collider in its body's frame, scaled by the collider's world scale.</summary>
internal static class ShapeBuilder
{
    /// <summary>
    /// Floor applied after scaling, so a zero size, radius or scale still gives a shape of positive
    /// extent.
    /// </summary>
    const float MinExtent = 1e-3f;

    /// <summary>The numbers a collider's shapes depend on (besides pose and scale); a change rebuilds them.</summary>
    public static Vector4 ParamsOf(Collider c) => c switch
    {
        BoxCollider b => new Vector4(b.Size, 0),
        SphereCollider s => new Vector4(s.Radius, 0, 0, 1),
        CapsuleCollider k => new Vector4(k.Radius, k.Height, k.Direction, 2),
        CharacterController cc => new Vector4(cc.Radius, cc.Height, 1, 3),
        MeshCollider m => new Vector4(m.Convex ? 1 : 0, 0, 0, 4),
        _ => Vector4.Zero,
    };

    /// <summary>Replaces the collider's shapes with new ones at <paramref name="offset"/> / <paramref name="rotation"/> in the body frame.</summary>
    public static void Build(ColliderState st, Vector3 offset, Quaternion rotation, Vector3 scale, bool mustBeConvex)
    {
        st.Shapes.Clear();
        var c = st.Collider;
        var abs = Vector3.Abs(scale);
        // A sphere cannot stretch into an ellipsoid, so the largest axis scale sets its radius.
        float maxScale = MathF.Max(abs.X, MathF.Max(abs.Y, abs.Z));
        var t = offset.ToJ();
        switch (c)
        {
            case BoxCollider b:
            {
                var size = Vector3.Max(b.Size * abs, new Vector3(MinExtent));
                Add(st, new BoxShape(size.X, size.Y, size.Z), t, rotation);
                break;
            }
            case SphereCollider s:
                Add(st, new SphereShape(MathF.Max(s.Radius * maxScale, MinExtent)), t, rotation);
                break;
            case CapsuleCollider k:
            {
                // Height scales with the capsule's own axis and radius with the larger of the
                // other two: scale (1, 2, 3) with direction 1 doubles the height and triples the
                // radius.
                int dir = Math.Clamp(k.Direction, 0, 2);
                float along = dir == 0 ? abs.X : dir == 1 ? abs.Y : abs.Z;
                float across = dir == 0 ? MathF.Max(abs.Y, abs.Z) : dir == 1 ? MathF.Max(abs.X, abs.Z) : MathF.Max(abs.X, abs.Y);
                AddCapsule(st, k.Radius * across, k.Height * along, t, rotation);
                break;
            }
            case CharacterController cc:
                AddCapsule(st, cc.Radius * MathF.Max(abs.X, abs.Z), cc.Height * abs.Y, t, rotation);
                break;
            // A mesh that is null or has under four vertices matches no case and leaves the list
            // empty.
            case MeshCollider m when m.Mesh != null && m.Mesh.Vertices.Length >= 4:
                // The product restores the signed scale, so a mirrored mesh gives a mirrored hull.
                if (m.Convex || mustBeConvex) AddHull(st, m.Mesh.Vertices, abs * Sign(scale), t, rotation);
                else AddTriangles(st, m.Mesh, scale, offset, rotation);
                break;
        }
    }

    /// <summary>Moves convex shapes in place (no new shapes); false when the collider has triangle shapes.</summary>
    public static bool TryMove(ColliderState st, Vector3 offset, Quaternion rotation)
    {
        // The shape is tested as well as the flag, because a non-convex collider built with
        // mustBeConvex holds a movable hull.
        if (st.Collider is MeshCollider { Convex: false } && st.Shapes.Count > 0 && st.Shapes[0] is ColliderTriangle) return false;
        foreach (var s in st.Shapes)
        {
            if (s is not ColliderShape cs) return false;
            cs.Translation = offset.ToJ();
            cs.Transformation = JMatrix.CreateFromQuaternion((rotation * AxisRotation(st.Collider)).ToJ());
        }
        return true;
    }

    /// <summary>
    /// Jitter2 capsules lie along Y; a quarter turn about Z lays them along X, and one about X
    /// along Z.
    /// </summary>
    static Quaternion AxisRotation(Collider c) => c is CapsuleCollider k
        ? k.Direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            _ => Quaternion.Identity,
        }
        : Quaternion.Identity;

    static Vector3 Sign(Vector3 v) => new(v.X < 0 ? -1 : 1, v.Y < 0 ? -1 : 1, v.Z < 0 ? -1 : 1);

    static void AddCapsule(ColliderState st, float radius, float height, JVector t, Quaternion rotation)
    {
        radius = MathF.Max(radius, MinExtent);
        // CapsuleShape wants the cylinder's length without the caps: height 2 and radius 0.5 give
        // 1, while height 0.8 gives 0, a plain sphere.
        float length = MathF.Max(height - 2 * radius, 0);
        Add(st, new CapsuleShape(radius, length), t, rotation * AxisRotation(st.Collider));
    }

    static void AddHull(ColliderState st, Vector3[] vertices, Vector3 scale, JVector t, Quaternion rotation)
    {
        var points = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) points[i] = (vertices[i] * scale).ToJ();
        RigidBodyShape hull;
        try { hull = new PointCloudShape(points); }
        catch (InvalidOperationException)
        {
            // A flat mesh has no volume: stand in a thin box around its bounds.
            var (min, max) = Bounds(vertices, scale);
            var size = Vector3.Max(max - min, new Vector3(0.01f));
            // The box is centred on the bounds, not the mesh origin, so the rotated centre is
            // added to the offset.
            Add(st, new BoxShape(size.X, size.Y, size.Z), t + Vector3.Transform((min + max) * 0.5f, rotation).ToJ(), rotation);
            return;
        }
        Add(st, hull, t, rotation);
    }

    static (Vector3, Vector3) Bounds(Vector3[] vertices, Vector3 scale)
    {
        var min = vertices[0] * scale; var max = min;
        foreach (var v in vertices) { min = Vector3.Min(min, v * scale); max = Vector3.Max(max, v * scale); }
        return (min, max);
    }

    static void AddTriangles(ColliderState st, Rendering.Mesh mesh, Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var verts = new JVector[mesh.Vertices.Length];
        for (int i = 0; i < verts.Length; i++) verts[i] = (Vector3.Transform(mesh.Vertices[i] * scale, rotation) + offset).ToJ();
        var tris = mesh.Triangles;
        // A mirrored scale flips the winding; swap to keep the front faces outside.
        bool flip = scale.X * scale.Y * scale.Z < 0;
        // Rounds down to whole triangles: 8 indices keep 6.
        var indices = new int[tris.Length - tris.Length % 3];
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            indices[i] = tris[i];
            // Swapping the last two corners reverses the winding, (0, 1, 2) becoming (0, 2, 1).
            indices[i + 1] = flip ? tris[i + 2] : tris[i + 1];
            indices[i + 2] = flip ? tris[i + 1] : tris[i + 2];
        }
        var tm = new TriangleMesh(verts, indices, true);
        // Each entry refers to a triangle by its index in tm, so the bound comes from tm, not the
        // input array.
        for (int i = 0; i < tm.Indices.Length; i++) st.Shapes.Add(new ColliderTriangle(tm, i, st));
    }

    static void Add(ColliderState st, RigidBodyShape shape, JVector t, Quaternion rotation) =>
        st.Shapes.Add(new ColliderShape(shape, t, JMatrix.CreateFromQuaternion(rotation.ToJ()), st));
}
