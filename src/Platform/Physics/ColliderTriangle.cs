using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rivercross.Platform.Physics;

/// <summary>One triangle of a static mesh collider; knows the collider it came from.</summary>
internal sealed class ColliderTriangle : TriangleShape
{
    const float EdgeTolerance = 1e-5f;

    public readonly ColliderState State;

    public ColliderTriangle(TriangleMesh mesh, int index, ColliderState state) : base(mesh, index) => State = state;

    /// <summary>
    /// Ray against the front face, edges included: a ray exactly along the shared edge of two triangles
    /// (straight down at x = z on a square floor) must hit one of them.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var tri = Mesh.Indices[Index];
        var a = Mesh.Vertices[tri.IndexA];
        var b = Mesh.Vertices[tri.IndexB];
        var c = Mesh.Vertices[tri.IndexC];
        normal = JVector.Zero;
        lambda = float.MaxValue;
        var e1 = b - a;
        var e2 = c - a;
        var n = JVector.Cross(e1, e2);
        float denom = JVector.Dot(direction, n);
        if (denom >= 0) return false; // from behind or parallel
        var ao = origin - a;
        float t = -JVector.Dot(ao, n) / denom;
        if (t < 0) return false;
        var p = ao + direction * t;
        // Barycentric coordinates of p, relative to the face area.
        float area = JVector.Dot(n, n);
        float u = JVector.Dot(JVector.Cross(p, e2), n) / area;
        float v = JVector.Dot(JVector.Cross(e1, p), n) / area;
        if (u < -EdgeTolerance || v < -EdgeTolerance || u + v > 1 + EdgeTolerance) return false;
        lambda = t;
        normal = JVector.Normalize(n);
        return true;
    }
}
