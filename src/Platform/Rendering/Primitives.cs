using System.Numerics;

namespace Rivercross.Platform.Rendering;

/// <summary>
/// Meshes made in code, each centred on the origin unless said otherwise, with outward normals and the
/// winding documented on <see cref="Mesh"/>: box, cylinder, cone, sphere, capsule, plane, quad, ramp,
/// torus, extruded outline, and several meshes combined into one.
/// </summary>
public static partial class Primitives
{
    /// <summary>A box of a size, with flat faces and 0–1 texture coordinates on each face.</summary>
    public static Mesh Box(Vector3 size, string name = "box")
    {
        var b = new MeshBuilder();
        var h = size / 2f;
        Span<Vector3> axes = stackalloc[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (int i = 0; i < 3; i++)
        {
            var n = axes[i]; var u = axes[(i + 1) % 3]; var v = axes[(i + 2) % 3];
            float dn = Get(h, i), du = Get(h, (i + 1) % 3), dv = Get(h, (i + 2) % 3);
            for (int s = -1; s <= 1; s += 2)
            {
                var c = n * dn * s;
                b.FlatQuad(c - u * du - v * dv, c + u * du - v * dv, c + u * du + v * dv, c - u * du + v * dv, n * s);
            }
        }
        return b.Build(name);
    }

    /// <summary>A box of width, height and depth.</summary>
    public static Mesh Box(float width, float height, float depth, string name = "box") => Box(new Vector3(width, height, depth), name);

    /// <summary>A cylinder along Y of a radius and height, smooth round its side, with flat caps unless told not.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool caps = true, string name = "cylinder")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float y0 = -height / 2f, y1 = height / 2f;
        for (int i = 0; i <= segments; i++)
        {
            var d = Round(i, segments);
            b.Vertex(new Vector3(d.X * radius, y0, d.Z * radius), d, new Vector2((float)i / segments, 0));
            b.Vertex(new Vector3(d.X * radius, y1, d.Z * radius), d, new Vector2((float)i / segments, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int a = i * 2;
            var mid = Round(i + 0.5f, segments);
            b.Quad(a, a + 2, a + 3, a + 1, mid);
        }
        if (caps)
        {
            Disc(b, radius, y1, Vector3.UnitY, segments);
            Disc(b, radius, y0, -Vector3.UnitY, segments);
        }
        return b.Build(name);
    }

    /// <summary>A cone along Y: a base of a radius at −height/2 and the tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24, string name = "cone")
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float y0 = -height / 2f, y1 = height / 2f;
        for (int i = 0; i < segments; i++)
        {
            var d0 = Round(i, segments); var d1 = Round(i + 1, segments); var dm = Round(i + 0.5f, segments);
            Vector3 N(Vector3 d) => new(d.X * height, radius, d.Z * height);
            int a = b.Vertex(new Vector3(d0.X * radius, y0, d0.Z * radius), N(d0), new Vector2((float)i / segments, 0));
            int c = b.Vertex(new Vector3(d1.X * radius, y0, d1.Z * radius), N(d1), new Vector2((float)(i + 1) / segments, 0));
            int tip = b.Vertex(new Vector3(0, y1, 0), N(dm), new Vector2((i + 0.5f) / segments, 1));
            b.Triangle(a, c, tip, N(dm));
        }
        Disc(b, radius, y0, -Vector3.UnitY, segments);
        return b.Build(name);
    }

    /// <summary>A sphere of a radius made of rings of latitude.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16, string name = "sphere")
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        var rows = new List<(float Lat, float Offset)>();
        for (int j = 0; j <= rings; j++) rows.Add((MathF.PI * j / rings, 0f));
        Rounded(b, radius, segments, rows);
        return b.Build(name);
    }

    /// <summary>A capsule along Y: a cylinder with half-sphere ends; <paramref name="height"/> is the whole length, end to end.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int rings = 8, string name = "capsule")
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(1, rings);
        float c = MathF.Max(0f, height / 2f - radius);
        var b = new MeshBuilder();
        var rows = new List<(float Lat, float Offset)>();
        for (int j = 0; j <= rings; j++) rows.Add((MathF.PI / 2f * j / rings, c));
        for (int j = 0; j <= rings; j++) rows.Add((MathF.PI / 2f + MathF.PI / 2f * j / rings, -c));
        Rounded(b, radius, segments, rows);
        return b.Build(name);
    }

    /// <summary>A flat rectangle in the X–Z plane facing +Y, split into a grid of cells.</summary>
    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1, string name = "plane")
    {
        cellsX = Math.Max(1, cellsX); cellsZ = Math.Max(1, cellsZ);
        var b = new MeshBuilder();
        for (int j = 0; j <= cellsZ; j++)
            for (int i = 0; i <= cellsX; i++)
            {
                float u = (float)i / cellsX, v = (float)j / cellsZ;
                b.Vertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        for (int j = 0; j < cellsZ; j++)
            for (int i = 0; i < cellsX; i++)
            {
                int a = j * (cellsX + 1) + i;
                b.Quad(a, a + 1, a + cellsX + 2, a + cellsX + 1, Vector3.UnitY);
            }
        return b.Build(name);
    }

    /// <summary>A flat rectangle in the X–Y plane facing −Z (towards a camera looking along +Z), as sprites lie.</summary>
    public static Mesh Quad(float width, float height, string name = "quad")
    {
        var b = new MeshBuilder();
        float w = width / 2f, h = height / 2f;
        int a = b.Vertex(new Vector3(-w, -h, 0), -Vector3.UnitZ, new Vector2(0, 1));
        int c = b.Vertex(new Vector3(w, -h, 0), -Vector3.UnitZ, new Vector2(1, 1));
        int d = b.Vertex(new Vector3(w, h, 0), -Vector3.UnitZ, new Vector2(1, 0));
        int e = b.Vertex(new Vector3(-w, h, 0), -Vector3.UnitZ, new Vector2(0, 0));
        b.Quad(a, c, d, e, -Vector3.UnitZ);
        return b.Build(name);
    }

    /// <summary>A wedge standing on y = 0, centred in x and z: rising along +Z from nothing at −length/2 to <paramref name="height"/> at +length/2.</summary>
    public static Mesh Ramp(float width, float height, float length, string name = "ramp")
    {
        var b = new MeshBuilder();
        float w = width / 2f, l = length / 2f;
        var p0 = new Vector3(-w, 0, -l); var p1 = new Vector3(w, 0, -l);
        var p2 = new Vector3(w, 0, l); var p3 = new Vector3(-w, 0, l);
        var t2 = new Vector3(w, height, l); var t3 = new Vector3(-w, height, l);
        b.FlatQuad(p0, p1, p2, p3, -Vector3.UnitY);
        b.FlatQuad(p3, p2, t2, t3, Vector3.UnitZ);
        b.FlatQuad(p0, p1, t2, t3, Vector3.Normalize(new Vector3(0, length, -height)));
        b.FlatTriangle(p1, p2, t2, Vector3.UnitX);
        b.FlatTriangle(p0, p3, t3, -Vector3.UnitX);
        return b.Build(name);
    }

    /// <summary>A ring round the Y axis (a tyre or a steering wheel lying flat): <paramref name="radius"/> to the middle of the tube, <paramref name="tube"/> the tube's radius.</summary>
    public static Mesh Torus(float radius, float tube, int segments = 32, int sides = 12, string name = "torus")
    {
        segments = Math.Max(3, segments); sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        for (int i = 0; i <= segments; i++)
        {
            var d = Round(i, segments);
            for (int j = 0; j <= sides; j++)
            {
                float a = MathF.Tau * j / sides;
                var n = d * MathF.Cos(a) + Vector3.UnitY * MathF.Sin(a);
                b.Vertex(d * radius + n * tube, n, new Vector2((float)i / segments, (float)j / sides));
            }
        }
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int a = i * (sides + 1) + j, c = (i + 1) * (sides + 1) + j;
                var mid = Round(i + 0.5f, segments);
                float ang = MathF.Tau * (j + 0.5f) / sides;
                b.Quad(a, c, c + 1, a + 1, mid * MathF.Cos(ang) + Vector3.UnitY * MathF.Sin(ang));
            }
        return b.Build(name);
    }

    static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    /// <summary>The unit direction in the X–Z plane at step <paramref name="i"/> of <paramref name="n"/> round the Y axis.</summary>
    static Vector3 Round(float i, int n)
    {
        float a = MathF.Tau * i / n;
        return new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
    }

    static void Disc(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        int centre = b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int i = 0; i < segments; i++)
        {
            var d = Round(i, segments);
            b.Vertex(new Vector3(d.X * radius, y, d.Z * radius), normal, new Vector2(0.5f + d.X / 2f, 0.5f + d.Z / 2f));
        }
        for (int i = 0; i < segments; i++) b.Triangle(centre, first + i, first + (i + 1) % segments, normal);
    }

    /// <summary>Rows of latitude (0 at the top, π at the bottom), each with a vertical offset of its centre.</summary>
    static void Rounded(MeshBuilder b, float radius, int segments, List<(float Lat, float Offset)> rows)
    {
        int start = b.VertexCount;
        foreach (var (lat, offset) in rows)
            for (int i = 0; i <= segments; i++)
            {
                var d = Round(i, segments);
                var n = new Vector3(d.X * MathF.Sin(lat), MathF.Cos(lat), d.Z * MathF.Sin(lat));
                b.Vertex(n * radius + new Vector3(0, offset, 0), n, new Vector2((float)i / segments, 1f - lat / MathF.PI));
            }
        for (int j = 0; j + 1 < rows.Count; j++)
            for (int i = 0; i < segments; i++)
            {
                int a = start + j * (segments + 1) + i, c = a + segments + 1;
                float lat = (rows[j].Lat + rows[j + 1].Lat) / 2f;
                var d = Round(i + 0.5f, segments);
                var outward = new Vector3(d.X * MathF.Sin(lat), MathF.Cos(lat), d.Z * MathF.Sin(lat));
                b.Quad(a, a + 1, c + 1, c, outward);
            }
    }
}
