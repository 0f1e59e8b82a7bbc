using System.Numerics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The solids the menu screens add to the shared shapes: flat cards (buttons, panels, signs) and spheres. Triangles wind so that
/// (b − a) × (c − a) points out of the solid, as the host's normal recalculation expects.
/// </summary>
public static class MenuShapes
{
    /// <summary>A flat card in the x–y plane facing −z (towards a camera that looks along +z), texture upright.</summary>
    public static Mesh Card(float width, float height, string name = "card")
    {
        var b = new Builder();
        b.Face(Vector3.Zero, Vector3.UnitX * (width / 2), Vector3.UnitY * (height / 2), new Vector3(0, 0, -1));
        return b.Build(name);
    }

    /// <summary>A sphere of a radius, centred on the origin.</summary>
    public static Mesh Sphere(float radius, int rings = 12, int segments = 20, string name = "sphere")
    {
        var b = new Builder();
        int start = b.Count;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(th));
                b.Vertex(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * (segments + 1) + s, c = a + segments + 1;
                b.Triangle(a, c, a + 1);
                b.Triangle(a + 1, c, c + 1);
            }
        return b.Build(name);
    }

    /// <summary>Collects vertices and triangles; fixes each triangle's winding against its vertices' normals.</summary>
    sealed class Builder
    {
        readonly List<Vector3> v = new();
        readonly List<Vector3> n = new();
        readonly List<Vector2> uv = new();
        readonly List<int> t = new();

        public int Count => v.Count;

        public int Vertex(Vector3 p, Vector3 normal, Vector2 texture)
        {
            v.Add(p); n.Add(normal); uv.Add(texture);
            return v.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            var f = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            if (f.LengthSquared() < 1e-14f) return;
            if (Vector3.Dot(f, n[a] + n[b] + n[c]) < 0) (b, c) = (c, b);
            t.Add(a); t.Add(b); t.Add(c);
        }

        /// <summary>Two triangles over four vertices from <paramref name="s"/>, in order round the quad.</summary>
        public void Quad(int s)
        {
            Triangle(s, s + 1, s + 2);
            Triangle(s, s + 2, s + 3);
        }

        /// <summary>
        /// A rectangle around <paramref name="centre"/> spanned by half-axes <paramref name="u"/> (texture right) and
        /// <paramref name="w"/> (texture up), facing <paramref name="normal"/> (by default away from the solid's centre).
        /// </summary>
        public void Face(Vector3 centre, Vector3 u, Vector3 w, Vector3? normal = null)
        {
            var nn = normal ?? Vector3.Normalize(centre);
            int s = Vertex(centre - u - w, nn, new Vector2(0, 1));
            Vertex(centre + u - w, nn, new Vector2(1, 1));
            Vertex(centre + u + w, nn, new Vector2(1, 0));
            Vertex(centre - u + w, nn, new Vector2(0, 0));
            Quad(s);
        }

        public Mesh Build(string name) => new()
        {
            Name = name,
            Vertices = v.ToArray(),
            Normals = n.ToArray(),
            Uvs = uv.ToArray(),
            Triangles = t.ToArray(),
        };
    }
}
