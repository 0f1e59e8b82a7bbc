using System.Numerics;
using Raylib_cs;
using Rivercross.Platform.Rendering;
using Material = Rivercross.Platform.Rendering.Material;
using Mesh = Rivercross.Platform.Rendering.Mesh;
using Color = Rivercross.Platform.Rendering.Color;

namespace Rivercross.Desktop.Rendering;

/// <summary>
/// The small meshes that move — the parts of cars, walkers, machines — gathered afresh every draw into a few meshes
/// per surface, in world space, written into GPU buffers that are kept and reused. On the software rasteriser a draw
/// call costs as much as a few hundred triangles, and a car is a dozen small parts, each of its own colour.
/// </summary>
public sealed unsafe class StreamBatches : IDisposable
{
    /// <summary>Meshes with more corners than this are drawn on their own (writing them every frame would cost more than the call).</summary>
    public const int MaxPieceVertices = 600;
    /// <summary>Corners one buffer holds.</summary>
    public const int Capacity = 16384;
    const int TriangleCapacity = Capacity * 2;

    /// <summary>A filled buffer ready to draw: its GPU mesh (counts set to what was written), the material and the nearest piece's squared distance.</summary>
    public readonly record struct Filled(Raylib_cs.Mesh Gpu, Material Material, float Nearest, int Pieces);

    readonly record struct Piece(Mesh Mesh, Material Material, Matrix4x4 World);

    sealed class Bucket
    {
        public readonly List<Piece> Pieces = new();
        public Material Material = null!;
        public float Nearest;
    }

    readonly Dictionary<(Texture?, bool, Color), Bucket> buckets = new();
    readonly List<Bucket> used = new();
    readonly List<Raylib_cs.Mesh> pool = new();
    readonly List<Filled> filled = new();
    readonly Dictionary<Mesh, (int Version, int[] Order)> orders = new(ReferenceEqualityComparer.Instance);
    int next;

    /// <summary>Buffers written this frame.</summary>
    public int BuffersUsed => next;

    /// <summary>Starts a frame: every buffer may be written again.</summary>
    public void BeginFrame() => next = 0;

    /// <summary>Forgets the triangle orders of the meshes seen so far (a new scene has its own).</summary>
    public void Forget() => orders.Clear();

    /// <summary>Starts gathering for one camera.</summary>
    public void Begin()
    {
        foreach (var b in used) b.Pieces.Clear();
        used.Clear();
        filled.Clear();
    }

    /// <summary>Takes a piece into this camera's batches when it is small and opaque; false leaves it to be drawn on its own.</summary>
    public bool TryAdd(Mesh mesh, Material material, Matrix4x4 world, float distance)
    {
        if (!Fits(mesh, world)) return false;
        Add(mesh, material, world, distance);
        return true;
    }

    /// <summary>Takes several copies of a mesh (all or none, as for one piece).</summary>
    public bool TryAdd(Mesh mesh, Material material, Matrix4x4[] worlds, int count, float distance)
    {
        for (int i = 0; i < count; i++) if (!Fits(mesh, worlds[i])) return false;
        for (int i = 0; i < count; i++) Add(mesh, material, worlds[i], distance);
        return true;
    }

    static bool Fits(Mesh mesh, Matrix4x4 world)
    {
        int n = mesh.Vertices.Length;
        return n > 0 && n <= MaxPieceVertices && mesh.Triangles.Length >= 3 && MathF.Abs(world.GetDeterminant()) >= 1e-12f;
    }

    void Add(Mesh mesh, Material material, Matrix4x4 world, float distance)
    {
        var key = (material.Texture, material.Unlit, material.Emission);
        if (!buckets.TryGetValue(key, out var b))
            buckets[key] = b = new Bucket { Material = new Material("stream batch", Color.White, material.Texture) { Unlit = material.Unlit, Emission = material.Emission } };
        if (b.Pieces.Count == 0) { used.Add(b); b.Nearest = distance; }
        else if (distance < b.Nearest) b.Nearest = distance;
        b.Pieces.Add(new Piece(mesh, material, world));
    }

    /// <summary>Writes the gathered pieces into buffers and uploads them; returns what to draw.</summary>
    public IReadOnlyList<Filled> Finish()
    {
        foreach (var b in used) Fill(b);
        if (orders.Count > 4096) orders.Clear();
        return filled;
    }

    void Fill(Bucket b)
    {
        int start = 0;
        while (start < b.Pieces.Count)
        {
            var gpu = Take();
            int v = 0, t = 0, count = 0;
            float nearest = b.Nearest;
            for (; start < b.Pieces.Count; start++)
            {
                var p = b.Pieces[start];
                var order = Order(p.Mesh);
                if (v + p.Mesh.Vertices.Length > Capacity || t + order.Length / 3 > TriangleCapacity) break;
                Write(ref gpu, p, order, v, t * 3);
                v += p.Mesh.Vertices.Length;
                t += order.Length / 3;
                count++;
            }
            Raylib.UpdateMeshBuffer(gpu, 0, gpu.Vertices, v * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, 1, gpu.TexCoords, v * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, 2, gpu.Normals, v * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(gpu, 3, gpu.Colors, v * 4, 0);
            Raylib.UpdateMeshBuffer(gpu, 6, gpu.Indices, t * 3 * sizeof(ushort), 0);
            gpu.VertexCount = v;
            gpu.TriangleCount = t;
            filled.Add(new Filled(gpu, b.Material, nearest, count));
        }
    }

    // The same corners the piece's own draw would produce: positions through its world matrix, normals through the
    // inverse transpose, its colour (in 0–255 steps) times the corner's, its tiling in the coordinates. Written out
    // in plain arithmetic: the game runs its ahead-of-time code as it is, and that does not inline the library's
    // vector and matrix calls.
    static void Write(ref Raylib_cs.Mesh gpu, Piece p, int[] order, int v0, int i0)
    {
        var mesh = p.Mesh;
        var w = p.World;
        Matrix4x4.Invert(w, out var inv);
        // rows of the inverse are the columns of its transpose: n' = n × inverseᵀ
        float n11 = inv.M11, n12 = inv.M21, n13 = inv.M31;
        float n21 = inv.M12, n22 = inv.M22, n23 = inv.M32;
        float n31 = inv.M13, n32 = inv.M23, n33 = inv.M33;
        var tint = p.Material.Color;
        byte r = Step(tint.R), g = Step(tint.G), bl = Step(tint.B), a = Step(tint.A);
        float tu = p.Material.Tiling.X, tv = p.Material.Tiling.Y;
        int n = mesh.Vertices.Length;
        bool own = mesh.Colors.Length == n;
        var vs = mesh.Vertices;
        var ns = mesh.Normals;
        var uvs = mesh.Uvs;
        float* pos = gpu.Vertices + v0 * 3, nor = gpu.Normals + v0 * 3, uv = gpu.TexCoords + v0 * 2;
        byte* col = gpu.Colors + v0 * 4;
        for (int i = 0; i < n; i++)
        {
            var q = vs[i];
            pos[0] = q.X * w.M11 + q.Y * w.M21 + q.Z * w.M31 + w.M41;
            pos[1] = q.X * w.M12 + q.Y * w.M22 + q.Z * w.M32 + w.M42;
            pos[2] = q.X * w.M13 + q.Y * w.M23 + q.Z * w.M33 + w.M43;
            pos += 3;
            float x = 0, y = 1, z = 0;
            if (i < ns.Length) { var k = ns[i]; x = k.X; y = k.Y; z = k.Z; }
            float nx = x * n11 + y * n21 + z * n31, ny = x * n12 + y * n22 + z * n32, nz = x * n13 + y * n23 + z * n33;
            float len = MathF.Sqrt(nx * nx + ny * ny + nz * nz);
            if (len > 0) { nor[0] = nx / len; nor[1] = ny / len; nor[2] = nz / len; }
            else { nor[0] = 0; nor[1] = 1; nor[2] = 0; }
            nor += 3;
            if (i < uvs.Length) { uv[0] = uvs[i].X * tu; uv[1] = uvs[i].Y * tv; }
            else { uv[0] = 0; uv[1] = 0; }
            uv += 2;
            if (own)
            {
                var c = mesh.Colors[i];
                col[0] = Times(Step(c.R), r); col[1] = Times(Step(c.G), g); col[2] = Times(Step(c.B), bl); col[3] = Times(Step(c.A), a);
            }
            else { col[0] = r; col[1] = g; col[2] = bl; col[3] = a; }
            col += 4;
        }
        ushort* idx = gpu.Indices + i0;
        for (int i = 0; i < order.Length; i++) idx[i] = (ushort)(order[i] + v0);
    }

    static byte Step(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    static byte Times(byte a, byte b) => (byte)((a * b + 127) / 255);

    int[] Order(Mesh mesh)
    {
        if (orders.TryGetValue(mesh, out var o) && o.Version == mesh.Version) return o.Order;
        var order = MeshCache.FrontFacing(mesh);
        orders[mesh] = (mesh.Version, order);
        return order;
    }

    Raylib_cs.Mesh Take()
    {
        if (next == pool.Count)
        {
            var gpu = new Raylib_cs.Mesh(Capacity, TriangleCapacity);
            gpu.AllocVertices();
            gpu.AllocNormals();
            gpu.AllocTexCoords();
            gpu.AllocColors();
            gpu.AllocIndices();
            Raylib.UploadMesh(ref gpu, true);
            pool.Add(gpu);
        }
        return pool[next++];
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var gpu in pool) Raylib.UnloadMesh(gpu);
        pool.Clear();
    }
}
