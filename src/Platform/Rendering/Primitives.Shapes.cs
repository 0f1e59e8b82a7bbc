/*
 * Builds solids from flat outlines and merges placed meshes into one. Extrusion first puts the
 * outline in counter-clockwise order, since both the side normals and the ear clipping rely on it,
 * then adds a wall for each edge and two caps that share one triangulation. Merging works on raw
 * arrays instead of a builder: it bakes each matrix into positions and normals and shifts the
 * indices. The matrices can come from the placing helper.
 */
using System.Numerics;

namespace Rivercross.Platform.Rendering;

public static partial class Primitives
{
    /// <summary>
    /// A solid made by pushing a flat outline (in the X–Y plane, corners in either order, no crossing edges)
    /// along Z from −depth/2 to +depth/2, with flat sides and capped ends.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, string name = "extrusion")
    {
        if (outline.Count < 3) throw new ArgumentException("an outline needs at least three corners", nameof(outline));
        var pts = new List<Vector2>(outline);
        // Counter-clockwise order makes (e.Y, -e.X) point outward below: the bottom edge of a
        // square, e = (1, 0), gets the normal (0, -1).
        if (SignedArea(pts) < 0) pts.Reverse();
        var b = new MeshBuilder();
        float z0 = -depth / 2f, z1 = depth / 2f;
        for (int i = 0; i < pts.Count; i++)
        {
            var p = pts[i]; var q = pts[(i + 1) % pts.Count];
            var e = q - p;
            // A repeated corner gives a zero-length edge, whose normal would be NaN; it gets no
            // wall but stays in the list for the caps.
            if (e.LengthSquared() < 1e-12f) continue;
            var n = Vector3.Normalize(new Vector3(e.Y, -e.X, 0));
            b.FlatQuad(new Vector3(p, z0), new Vector3(q, z0), new Vector3(q, z1), new Vector3(p, z1), n);
        }
        var tris = Triangulate(pts);
        var (min, max) = Extent(pts);
        // The floor keeps the cap texture coordinates from dividing by zero when the outline has
        // no width or height.
        var span = Vector2.Max(max - min, new Vector2(1e-6f));
        foreach (var (z, n) in new[] { (z0, -Vector3.UnitZ), (z1, Vector3.UnitZ) })
        {
            // Each cap has its own vertices, because the two ends need opposite normals, so the
            // shared indices are offset by this start.
            int first = b.VertexCount;
            foreach (var p in pts) b.Vertex(new Vector3(p, z), n, (p - min) / span);
            for (int i = 0; i < tris.Count; i += 3) b.Triangle(first + tris[i], first + tris[i + 1], first + tris[i + 2], n);
        }
        return b.Build(name);
    }

    /// <summary>One mesh from several, each placed by a matrix (row-vector convention, as <see cref="Core.Transform.LocalToWorld"/>).</summary>
    public static Mesh Combine(string name, params (Mesh Mesh, Matrix4x4 Transform)[] parts)
    {
        var verts = new List<Vector3>(); var normals = new List<Vector3>(); var uvs = new List<Vector2>();
        var colors = new List<Color>(); var tris = new List<int>();
        // One coloured part is enough to give the whole mesh colours, with white filling in for
        // the rest; otherwise the array stays empty.
        bool anyColors = parts.Any(p => p.Mesh.Colors.Length > 0);
        foreach (var (mesh, m) in parts)
        {
            int baseIndex = verts.Count;
            Matrix4x4.Invert(m, out var inv);
            // The inverse transpose keeps normals perpendicular under uneven scale: scaling X by 2
            // turns the direction (1, 1, 0) into (0.5, 1, 0).
            var normalMatrix = Matrix4x4.Transpose(inv);
            // A negative determinant, such as a scale of -1 on one axis, reverses the winding, so
            // the last two indices of each triangle are swapped to turn it back.
            bool mirrored = m.GetDeterminant() < 0;
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                verts.Add(Vector3.Transform(mesh.Vertices[i], m));
                var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
                // A matrix without an inverse gives NaN normals, which fail this test and become
                // +Y like zero ones.
                normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
                uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
                if (anyColors) colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : Color.White);
            }
            for (int i = 0; i + 2 < mesh.Triangles.Length; i += 3)
            {
                tris.Add(baseIndex + mesh.Triangles[i]);
                tris.Add(baseIndex + mesh.Triangles[mirrored ? i + 2 : i + 1]);
                tris.Add(baseIndex + mesh.Triangles[mirrored ? i + 1 : i + 2]);
            }
        }
        return new Mesh
        {
            Name = name, Vertices = verts.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray(),
            Colors = colors.ToArray(), Triangles = tris.ToArray(), Version = 1,
        };
    }

    /// <summary>A matrix placing a part: scale, then Euler rotation (degrees), then position.</summary>
    public static Matrix4x4 Place(Vector3 position, Vector3? euler = null, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(Core.MathUtil.FromEuler(euler ?? Vector3.Zero))
        * Matrix4x4.CreateTranslation(position);

    /// <summary>
    /// Sums the cross products of neighbouring corners, positive for counter-clockwise order: the
    /// unit square from (0, 0) through (1, 0) gives 0 + 1 + 1 + 0, halved to 1.
    /// </summary>
    static float SignedArea(List<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Count; i++) { var u = p[i]; var v = p[(i + 1) % p.Count]; a += u.X * v.Y - v.X * u.Y; }
        return a / 2f;
    }

    static (Vector2 Min, Vector2 Max) Extent(List<Vector2> p)
    {
        var min = p[0]; var max = p[0];
        foreach (var v in p) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
        return (min, max);
    }

    /// <summary>Ear clipping of a simple counter-clockwise polygon; indices three per triangle.</summary>
    static List<int> Triangulate(List<Vector2> p)
    {
        var result = new List<int>();
        var idx = Enumerable.Range(0, p.Count).ToList();
        int guard = 0;
        // Each pass clips one corner or leaves the loop, so an L of six corners takes three passes
        // and ends with four triangles.
        while (idx.Count > 3 && guard++ < 10000)
        {
            bool clipped = false;
            for (int i = 0; i < idx.Count; i++)
            {
                int a = idx[(i + idx.Count - 1) % idx.Count], b = idx[i], c = idx[(i + 1) % idx.Count];
                // Reflex and straight corners cannot be ears.
                if (Cross(p[b] - p[a], p[c] - p[b]) <= 1e-9f) continue;
                bool inside = false;
                foreach (int k in idx)
                    if (k != a && k != b && k != c && InTriangle(p[k], p[a], p[b], p[c])) { inside = true; break; }
                if (inside) continue;
                result.Add(a); result.Add(b); result.Add(c);
                idx.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        // If no ear was found, the corners left over are closed as a fan from the first one.
        if (idx.Count == 3) { result.Add(idx[0]); result.Add(idx[1]); result.Add(idx[2]); }
        else for (int i = 1; i + 1 < idx.Count; i++) { result.Add(idx[0]); result.Add(idx[i]); result.Add(idx[i + 1]); }
        return result;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Expects a, b, c counter-clockwise, which the ear test has ensured; points on an edge count
    /// as inside.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
