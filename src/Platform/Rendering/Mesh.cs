using System.Numerics;

namespace Rivercross.Platform.Rendering;

/// <summary>
/// Triangle mesh data: positions, normals, texture coordinates and indices.
/// Winding: for every triangle (a, b, c), <c>Vector3.Cross(b - a, c - a)</c> computed on our coordinates
/// (+X right, +Y up, +Z forward) points out of the surface, and so do the vertex normals; every
/// primitive keeps to this. Our coordinates are left-handed, so seen from outside the corners run
/// clockwise on screen; a renderer that negates Z to reach a right-handed space keeps that clockwise
/// order and must treat clockwise as front (or swap b and c) there.
/// </summary>
public sealed class Mesh
{
    /// <summary>A name for logs and debugging.</summary>
    public string Name = "mesh";
    /// <summary>Vertex positions.</summary>
    public Vector3[] Vertices = Array.Empty<Vector3>();
    /// <summary>Vertex normals (same length as <see cref="Vertices"/>).</summary>
    public Vector3[] Normals = Array.Empty<Vector3>();
    /// <summary>Texture coordinates (same length, or empty).</summary>
    public Vector2[] Uvs = Array.Empty<Vector2>();
    /// <summary>Optional vertex colours (same length, or empty).</summary>
    public Color[] Colors = Array.Empty<Color>();
    /// <summary>Triangle indices, three per triangle.</summary>
    public int[] Triangles = Array.Empty<int>();
    /// <summary>Bumped whenever the data changes, so a renderer re-uploads it.</summary>
    public int Version;

    /// <summary>Smallest box around the vertices.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = Vertices[0]; var max = Vertices[0];
        foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        return (min, max);
    }

    /// <summary>Recomputes smooth normals from the triangles.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            var a = Vertices[Triangles[i]]; var b = Vertices[Triangles[i + 1]]; var c = Vertices[Triangles[i + 2]];
            var f = Vector3.Cross(b - a, c - a);
            n[Triangles[i]] += f; n[Triangles[i + 1]] += f; n[Triangles[i + 2]] += f;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
        Version++;
    }
}
