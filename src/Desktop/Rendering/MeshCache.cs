using System.Numerics;
using Raylib_cs;
using Mesh = Rivercross.Platform.Rendering.Mesh;

namespace Rivercross.Desktop.Rendering;

/// <summary>GPU copies of the game's meshes: uploaded once per mesh, again when its version changes, dropped when unused for a while.</summary>
public sealed unsafe class MeshCache : IDisposable
{
    sealed class Entry
    {
        public Raylib_cs.Mesh Gpu;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    long frame;

    /// <summary>Number of meshes held on the GPU.</summary>
    public int Count => entries.Count;

    /// <summary>Counts uploads (tests and the benchmark read it).</summary>
    public int Uploads { get; private set; }

    /// <summary>
    /// The GPU mesh for a mesh, uploading it if new or changed; false for an empty mesh. A <paramref name="prepared"/>
    /// mesh has its triangles in the GPU's order already (a baked batch) and is uploaded as it is.
    /// </summary>
    public bool TryGet(Mesh mesh, out Raylib_cs.Mesh gpu, bool prepared = false)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            if (mesh.Vertices.Length == 0 || mesh.Triangles.Length < 3) { gpu = default; return false; }
            e = new Entry { Gpu = Upload(mesh, prepared), Version = mesh.Version };
            entries[mesh] = e;
        }
        else if (e.Version != mesh.Version)
        {
            if (e.Gpu.VertexCount > 0) Raylib.UnloadMesh(e.Gpu);
            e.Gpu = mesh.Vertices.Length == 0 || mesh.Triangles.Length < 3 ? default : Upload(mesh, prepared);
            e.Version = mesh.Version;
        }
        e.LastUsed = frame;
        gpu = e.Gpu;
        return gpu.VertexCount > 0;
    }

    /// <summary>Frees a mesh's GPU copy at once (a mesh that will not be drawn again), if it has one.</summary>
    public void Release(Mesh mesh)
    {
        if (entries.Remove(mesh, out var e) && e.Gpu.VertexCount > 0) Raylib.UnloadMesh(e.Gpu);
    }

    /// <summary>Ends a frame; every few seconds frees meshes nothing drew for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 600 != 0) return;
        foreach (var (mesh, e) in entries.ToArray())
            if (frame - e.LastUsed > 600)
            {
                if (e.Gpu.VertexCount > 0) Raylib.UnloadMesh(e.Gpu);
                entries.Remove(mesh);
            }
    }

    Raylib_cs.Mesh Upload(Mesh m, bool prepared)
    {
        Uploads++;
        var tris = prepared ? m.Triangles : FrontFacing(m);
        int n = m.Vertices.Length;
        bool indexed = n <= ushort.MaxValue;
        int count = indexed ? n : tris.Length;
        var gpu = new Raylib_cs.Mesh(count, tris.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        if (m.Colors.Length == n) gpu.AllocColors();
        if (indexed) gpu.AllocIndices();
        for (int i = 0; i < count; i++)
        {
            int src = indexed ? i : tris[i];
            var p = m.Vertices[src];
            var nn = src < m.Normals.Length ? m.Normals[src] : Vector3.UnitY;
            var uv = src < m.Uvs.Length ? m.Uvs[src] : Vector2.Zero;
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = nn.X; gpu.Normals[i * 3 + 1] = nn.Y; gpu.Normals[i * 3 + 2] = nn.Z;
            // v runs from the top row of a texture, as the GPU copy keeps it
            gpu.TexCoords[i * 2] = uv.X; gpu.TexCoords[i * 2 + 1] = uv.Y;
            if (gpu.Colors != null)
            {
                var c = m.Colors[src];
                gpu.Colors[i * 4] = ToByte(c.R); gpu.Colors[i * 4 + 1] = ToByte(c.G);
                gpu.Colors[i * 4 + 2] = ToByte(c.B); gpu.Colors[i * 4 + 3] = ToByte(c.A);
            }
        }
        if (indexed)
            for (int i = 0; i < tris.Length; i++) gpu.Indices[i] = (ushort)tris[i];
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>
    /// The triangle list in the order the GPU treats as front-facing. Our scene coordinates are
    /// left-handed, so a triangle whose (b − a) × (c − a) points along its normals appears
    /// clockwise on screen; such meshes get each triangle's last two corners swapped.
    /// </summary>
    public static int[] FrontFacing(Mesh m) => FrontFacing(m.Vertices, m.Normals, m.Triangles);

    /// <summary>The same for a mesh given by its arrays.</summary>
    public static int[] FrontFacing(Vector3[] vertices, Vector3[] normals, int[] triangles)
    {
        var t = triangles;
        int len = t.Length - t.Length % 3;
        float agree = 0;
        if (normals.Length == vertices.Length)
            for (int i = 0; i < len; i += 3)
            {
                var a = vertices[t[i]]; var b = vertices[t[i + 1]]; var c = vertices[t[i + 2]];
                var f = Vector3.Cross(b - a, c - a);
                agree += MathF.Sign(Vector3.Dot(f, normals[t[i]] + normals[t[i + 1]] + normals[t[i + 2]]));
            }
        var result = new int[len];
        bool swap = agree >= 0;
        for (int i = 0; i < len; i += 3)
        {
            result[i] = t[i];
            result[i + 1] = swap ? t[i + 2] : t[i + 1];
            result[i + 2] = swap ? t[i + 1] : t[i + 2];
        }
        return result;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var e in entries.Values) if (e.Gpu.VertexCount > 0) Raylib.UnloadMesh(e.Gpu);
        entries.Clear();
    }
}
