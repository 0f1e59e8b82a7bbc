using System.Numerics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Content;

/// <summary>
/// Procedural meshes the vehicles and sites are built from: boxes, cylinders, sand mounds, wedges. Every face winds
/// so that the cross product of its first two edges points out of the solid.
/// </summary>
public static class Shapes
{
    static readonly Dictionary<string, Mesh> Cache = new();

    /// <summary>A unit cube centred on the origin (scale the object to size it).</summary>
    public static Mesh Cube => Cached("cube", () => Box(Vector3.One));

    /// <summary>A unit cube standing on the origin (y from 0 to 1).</summary>
    public static Mesh StandingCube => Cached("standing-cube", () => Box(Vector3.One, new Vector3(0, 0.5f, 0)));

    /// <summary>A cylinder of radius 0.5 and length 1 along X, centred (wheels, rollers, sprockets).</summary>
    public static Mesh WheelCylinder => Cached("wheel", () => Cylinder(0.5f, 1f, 20, axis: 0));

    /// <summary>A cylinder of radius 0.5 and height 1 along Y, centred (posts, pipes, piers).</summary>
    public static Mesh Post => Cached("post", () => Cylinder(0.5f, 1f, 16, axis: 1));

    /// <summary>A sand mound of base radius 0.5 and height 1, its base on the origin.</summary>
    public static Mesh Mound => Cached("mound", () => MakeMound(24, 6));

    /// <summary>The mound with few faces, for small things repeated by the hundred (a field's plants).</summary>
    public static Mesh SmallMound => Cached("small-mound", () => MakeMound(8, 3));

    /// <summary>The post with six sides, for thin things repeated by the hundred (the plants' stems).</summary>
    public static Mesh ThinPost => Cached("thin-post", () => Cylinder(0.5f, 1f, 6, axis: 1));

    /// <summary>The outline of a unit square lying on the ground (x and z from −0.5 to 0.5), one unit high: a marker frame.</summary>
    public static Mesh MarkerFrame => Cached("marker-frame", () =>
    {
        const float bar = 0.07f;
        var parts = new[]
        {
            Box(new Vector3(1, 1, bar), new Vector3(0, 0.5f, 0.5f - bar / 2)),
            Box(new Vector3(1, 1, bar), new Vector3(0, 0.5f, -0.5f + bar / 2)),
            Box(new Vector3(bar, 1, 1 - 2 * bar), new Vector3(0.5f - bar / 2, 0.5f, 0)),
            Box(new Vector3(bar, 1, 1 - 2 * bar), new Vector3(-0.5f + bar / 2, 0.5f, 0)),
        };
        return Merge("marker-frame", parts);
    });

    /// <summary>One mesh holding all the triangles of several.</summary>
    public static Mesh Merge(string name, params Mesh[] meshes)
    {
        var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var t = new List<int>();
        foreach (var m in meshes)
        {
            int offset = v.Count;
            v.AddRange(m.Vertices); n.AddRange(m.Normals); uv.AddRange(m.Uvs);
            foreach (int i in m.Triangles) t.Add(i + offset);
        }
        return new Mesh { Name = name, Vertices = v.ToArray(), Normals = n.ToArray(), Uvs = uv.ToArray(), Triangles = t.ToArray() };
    }

    static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(key, out var m)) Cache[key] = m = make();
            return m;
        }
    }

    /// <summary>A box of full extents <paramref name="size"/> around <paramref name="centre"/>.</summary>
    public static Mesh Box(Vector3 size, Vector3 centre = default)
    {
        var b = new Builder("box");
        var h = size / 2;
        // each face: outward normal n, and two in-plane axes u, v with u × v = n
        Face(b, centre, h, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        Face(b, centre, h, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, centre, h, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(b, centre, h, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, centre, h, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(b, centre, h, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return b.Mesh();
    }

    static void Face(Builder b, Vector3 c, Vector3 h, Vector3 n, Vector3 u, Vector3 v)
    {
        var centre = c + n * h;
        var du = u * h;
        var dv = v * h;
        b.Quad(centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv, n);
    }

    /// <summary>A closed cylinder along an axis (0 = X, 1 = Y, 2 = Z), centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float length, int segments, int axis)
    {
        var b = new Builder("cylinder");
        Vector3 A(float x, float y, float z) => axis switch
        {
            0 => new Vector3(z, x, y),
            1 => new Vector3(x, z, y),
            _ => new Vector3(x, y, z),
        };
        // the section is drawn in (x, y) and the length runs along z, then mapped onto the axis asked for
        float half = length / 2;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var p0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius;
            var p1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius;
            var n0 = A(MathF.Cos(a0), MathF.Sin(a0), 0);
            var n1 = A(MathF.Cos(a1), MathF.Sin(a1), 0);
            float u0 = (float)i / segments, u1 = (float)(i + 1) / segments;
            b.Tri((A(p0.X, p0.Y, -half), n0, new Vector2(u0, 1)), (A(p1.X, p1.Y, -half), n1, new Vector2(u1, 1)), (A(p1.X, p1.Y, half), n1, new Vector2(u1, 0)));
            b.Tri((A(p0.X, p0.Y, -half), n0, new Vector2(u0, 1)), (A(p1.X, p1.Y, half), n1, new Vector2(u1, 0)), (A(p0.X, p0.Y, half), n0, new Vector2(u0, 0)));
            var top = A(0, 0, 1);
            var bottom = A(0, 0, -1);
            b.Tri((A(0, 0, half), top, new Vector2(0.5f, 0.5f)), (A(p0.X, p0.Y, half), top, Disc(p0, radius)), (A(p1.X, p1.Y, half), top, Disc(p1, radius)));
            b.Tri((A(0, 0, -half), bottom, new Vector2(0.5f, 0.5f)), (A(p1.X, p1.Y, -half), bottom, Disc(p1, radius)), (A(p0.X, p0.Y, -half), bottom, Disc(p0, radius)));
        }
        return b.Mesh();
    }

    static Vector2 Disc(Vector2 p, float r) => new(0.5f + p.X / r * 0.5f, 0.5f + p.Y / r * 0.5f);

    /// <summary>A rounded heap: rings rising from radius 0.5 at the base to a soft top at height 1.</summary>
    static Mesh MakeMound(int segments, int rings)
    {
        var b = new Builder("mound");
        Vector3 P(int seg, int ring)
        {
            float t = (float)ring / rings;
            float r = 0.5f * MathF.Cos(t * MathF.PI / 2);
            float y = MathF.Pow(MathF.Sin(t * MathF.PI / 2), 0.8f);
            float a = MathF.Tau * seg / segments;
            // a little unevenness so heaps do not look turned on a lathe
            float wobble = 1f + 0.06f * MathF.Sin(a * 3 + ring) * (1 - t);
            return new Vector3(MathF.Cos(a) * r * wobble, y, MathF.Sin(a) * r * wobble);
        }
        for (int ring = 0; ring < rings; ring++)
            for (int s = 0; s < segments; s++)
            {
                var a = P(s, ring); var c = P(s + 1, ring); var d = P(s + 1, ring + 1); var e = P(s, ring + 1);
                b.TriAuto(a, e, d, Vector3.Zero);
                b.TriAuto(a, d, c, Vector3.Zero);
            }
        for (int s = 0; s < segments; s++) b.TriAuto(Vector3.Zero, P(s, 0), P(s + 1, 0), new Vector3(0, 1, 0));
        var m = b.Mesh();
        m.RecalculateNormals();
        return m;
    }

    /// <summary>A wedge: a ramp rising along +Z from height 0 to 1, one unit wide and long, base centred on the origin.</summary>
    public static Mesh Wedge => Cached("wedge", () =>
    {
        var b = new Builder("wedge");
        Vector3 a = new(-0.5f, 0, -0.5f), c = new(0.5f, 0, -0.5f), d = new(0.5f, 0, 0.5f), e = new(-0.5f, 0, 0.5f);
        Vector3 f = new(-0.5f, 1, 0.5f), g = new(0.5f, 1, 0.5f);
        b.QuadAuto(a, e, d, c, new Vector3(0, 0.5f, 0));  // bottom
        b.QuadAuto(e, f, g, d, new Vector3(0, 0.5f, 0));  // back wall
        b.QuadAuto(a, c, g, f, new Vector3(0, 0.0f, 0.5f)); // slope
        b.TriAuto(a, f, e, new Vector3(0, 0.4f, 0.2f));
        b.TriAuto(c, d, g, new Vector3(0, 0.4f, 0.2f));
        return b.Mesh();
    });

    /// <summary>
    /// The guide arrow's body: a head and a shaft cut from a thick plate, lying in x–z with its tip at +Z (one unit
    /// ahead of the origin, the tail one unit behind) and its face towards +Y.
    /// </summary>
    public static Mesh GuideArrow => Cached("guide-arrow", () => Merge("guide-arrow",
        Plate(new Vector2[] { new(-0.8f, 0.05f), new(0.8f, 0.05f), new(0, 1f) }, 0.34f),
        Box(new Vector3(0.6f, 0.34f, 1.1f), new Vector3(0, 0, -0.45f))));

    /// <summary>The guide arrow's rim: its outline grown by a band all round, thinner, to sit just behind the body.</summary>
    public static Mesh GuideArrowRim => Cached("guide-arrow-rim", () => Merge("guide-arrow-rim",
        Plate(new Vector2[] { new(-1.06f, -0.08f), new(1.06f, -0.08f), new(0, 1.3f) }, 0.2f),
        Box(new Vector3(0.88f, 0.2f, 1.3f), new Vector3(0, 0, -0.4f))));

    /// <summary>A convex outline in x–z (x, z pairs) made solid with a thickness along y, centred on y = 0.</summary>
    public static Mesh Plate(Vector2[] outline, float thickness)
    {
        var b = new Builder("plate");
        float h = thickness / 2;
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= outline.Length;
        var inside = new Vector3(centre.X, 0, centre.Y);
        Vector3 Top(Vector2 p) => new(p.X, h, p.Y);
        Vector3 Bottom(Vector2 p) => new(p.X, -h, p.Y);
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var c = outline[(i + 1) % outline.Length];
            b.TriAuto(new Vector3(centre.X, h, centre.Y), Top(a), Top(c), inside);
            b.TriAuto(new Vector3(centre.X, -h, centre.Y), Bottom(a), Bottom(c), inside);
            b.QuadAuto(Top(a), Top(c), Bottom(c), Bottom(a), inside);
        }
        return b.Mesh();
    }

    /// <summary>Collects vertices and triangles.</summary>
    sealed class Builder(string name)
    {
        readonly List<Vector3> v = new();
        readonly List<Vector3> n = new();
        readonly List<Vector2> uv = new();
        readonly List<int> t = new();

        int Add(Vector3 p, Vector3 normal, Vector2 tex)
        {
            v.Add(p); n.Add(normal); uv.Add(tex);
            return v.Count - 1;
        }

        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
        {
            int i0 = Add(a, normal, new Vector2(0, 1)), i1 = Add(b, normal, new Vector2(1, 1));
            int i2 = Add(c, normal, new Vector2(1, 0)), i3 = Add(d, normal, new Vector2(0, 0));
            Wind(i0, i1, i2, normal); Wind(i0, i2, i3, normal);
        }

        public void Tri((Vector3 P, Vector3 N, Vector2 U) a, (Vector3 P, Vector3 N, Vector2 U) b, (Vector3 P, Vector3 N, Vector2 U) c)
        {
            int i0 = Add(a.P, a.N, a.U), i1 = Add(b.P, b.N, b.U), i2 = Add(c.P, c.N, c.U);
            Wind(i0, i1, i2, a.N + b.N + c.N);
        }

        // A face whose outward side is away from an inside point.
        public void TriAuto(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
        {
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-14f) return;
            if (Vector3.Dot(normal, (a + b + c) / 3 - inside) < 0) (b, c) = (c, b);
            normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            int i0 = Add(a, normal, new Vector2(a.X + 0.5f, a.Z + 0.5f));
            int i1 = Add(b, normal, new Vector2(b.X + 0.5f, b.Z + 0.5f));
            int i2 = Add(c, normal, new Vector2(c.X + 0.5f, c.Z + 0.5f));
            t.Add(i0); t.Add(i1); t.Add(i2);
        }

        public void QuadAuto(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
        {
            TriAuto(a, b, c, inside);
            TriAuto(a, c, d, inside);
        }

        // keeps the winding so that the cross product of the edges agrees with the intended normal
        void Wind(int i0, int i1, int i2, Vector3 normal)
        {
            var f = Vector3.Cross(v[i1] - v[i0], v[i2] - v[i0]);
            if (Vector3.Dot(f, normal) >= 0) { t.Add(i0); t.Add(i1); t.Add(i2); }
            else { t.Add(i0); t.Add(i2); t.Add(i1); }
        }

        public Mesh Mesh() => new()
        {
            Name = name,
            Vertices = v.ToArray(),
            Normals = n.ToArray(),
            Uvs = uv.ToArray(),
            Triangles = t.ToArray(),
        };
    }
}
