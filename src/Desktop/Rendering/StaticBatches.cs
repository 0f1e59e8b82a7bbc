using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Mesh = Rivercross.Platform.Rendering.Mesh;
using Material = Rivercross.Platform.Rendering.Material;
using Transform = Rivercross.Platform.Core.Transform;

namespace Rivercross.Desktop.Rendering;

/// <summary>
/// The scene's still meshes baked into big world-space meshes, one per surface (texture, tiling, light and glow),
/// layer and square of ground, each member's colour carried in its corners, so that a town of hundreds of houses,
/// kerbs, trees and lamps costs tens of draws instead of hundreds. Whatever
/// rides a rigid body, a character, a camera, an animation or a particle system never joins. A member that changes
/// — moves (by code, a tween or a parent), hides, swaps its mesh or material, or its material is changed — leaves its batch at once and is
/// drawn on its own; one that has stood still a while joins (again), a few times at most.
/// </summary>
public sealed class StaticBatches
{
    /// <summary>
    /// Side of the ground squares a batch gathers its members from, metres. Small squares let the view skip more of
    /// what it does not see: the rasteriser pays for every corner it is sent, seen or not, far more than per call.
    /// </summary>
    public const float CellSize = 32f;
    /// <summary>A piece wider than a square goes into squares this many times wider, and one wider still into one batch for the whole scene.</summary>
    public const int WideFactor = 4;
    /// <summary>Frames a renderer must stand unchanged before it joins a batch after the scene's first frame.</summary>
    public const int SettleFrames = 120;
    /// <summary>Times a renderer may leave a batch before it stays on its own for good.</summary>
    public const int MaxLeaves = 3;
    /// <summary>Most vertices in one batch (the GPU copy indexes them with 16 bits).</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>What a batch's members share: their materials' texture, light and glow (colours and tilings are baked into the corners).</summary>
    internal readonly record struct Surface(Texture? Texture, bool Unlit, Color Emission, int Layer, int Size, int Cx, int Cz)
    {
        public static Surface Of(Material m, int layer, int size, int cx, int cz) => new(m.Texture, m.Unlit, m.Emission, layer, size, cx, cz);
    }

    // a material as it was baked: a member whose material no longer looks like this leaves its batch
    internal readonly record struct Look(Color Color, Texture? Texture, Vector2 Tiling, bool Unlit, Color Emission, bool Transparent)
    {
        public static Look Of(Material m) => new(m.Color, m.Texture, m.Tiling, m.Unlit, m.Emission, m.Transparent);
    }

    /// <summary>One baked mesh: members of one surface and layer from one square, in world space, their colours in its corners.</summary>
    public sealed class Batch
    {
        internal readonly List<Member> Members = new();
        internal readonly List<(Material Material, Look Look)> Looks = new();
        internal readonly Surface Key;
        internal int VertexCount;
        // bumped whenever the members change; a bake made for an older membership is thrown away
        internal int Generation;
        internal int BakingGeneration = -1;
        internal bool Removed;

        internal Batch(Surface key)
        {
            Key = key;
            Layer = key.Layer;
            Material = new Material("static batch", Color.White, key.Texture) { Unlit = key.Unlit, Emission = key.Emission };
        }

        /// <summary>The material the batch draws with: its members' texture, light and glow, in white and untiled.</summary>
        public Material Material { get; }
        /// <summary>The layer every member lies on.</summary>
        public int Layer { get; }
        /// <summary>The baked mesh, already in world space and in the triangle order the GPU draws.</summary>
        public Mesh Mesh { get; } = new() { Name = "static batch" };
        /// <summary>Smallest world box around the baked mesh.</summary>
        public Vector3 Min { get; internal set; }
        /// <summary>Largest corner of the world box.</summary>
        public Vector3 Max { get; internal set; }
        /// <summary>Members baked in.</summary>
        public int Count => Members.Count;
        /// <summary>True while the baked mesh holds exactly the members: only then is it drawn (else they are drawn on their own).</summary>
        public bool Ready { get; internal set; }

        /// <summary>The renderers baked in.</summary>
        public IEnumerable<MeshRenderer> Renderers => Members.Select(m => m.Renderer);
    }

    internal sealed class Member
    {
        public readonly MeshRenderer Renderer;
        public readonly bool Eligible;
        public Batch? Batch;
        public Matrix4x4 World;
        public Mesh? Mesh;
        public int MeshVersion;
        public Material? Material;
        public int Layer;
        public bool Live;
        public long Since;
        public long Seen;
        public int Leaves;

        public Member(MeshRenderer r, bool eligible)
        {
            Renderer = r;
            Eligible = eligible;
        }

        public bool Unchanged()
        {
            var r = Renderer;
            return r.IsLive == Live && r.Mesh == Mesh && r.Material == Material && r.Owner.Layer == Layer
                && (Mesh == null || Mesh.Version == MeshVersion) && r.Transform.LocalToWorld == World;
        }

        public void Take(long frame)
        {
            var r = Renderer;
            Live = r.IsLive;
            Mesh = r.Mesh;
            MeshVersion = Mesh?.Version ?? 0;
            Material = r.Material;
            Layer = r.Owner.Layer;
            World = r.Transform.LocalToWorld;
            Since = frame;
        }
    }

    readonly Dictionary<MeshRenderer, Member> members = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Surface, List<Batch>> byKey = new();
    readonly List<Member> changed = new();
    readonly List<Batch> batches = new();
    readonly List<MeshRenderer> loose = new();
    readonly List<MeshRenderer> waiting = new();
    readonly List<Member> gone = new();
    readonly Dictionary<Transform, bool> moving = new(ReferenceEqualityComparer.Instance);
    long frame;
    bool started;

    /// <summary>The batches of the scene.</summary>
    public IReadOnlyList<Batch> Batches => batches;

    /// <summary>This frame's renderers drawn on their own: everything not baked into a batch.</summary>
    public IReadOnlyList<MeshRenderer> Loose => loose;

    /// <summary>This frame's still renderers whose batch is being baked: drawn on their own meanwhile.</summary>
    public IReadOnlyList<MeshRenderer> Waiting => waiting;

    /// <summary>Renderers baked into batches.</summary>
    public int Baked { get; private set; }

    /// <summary>Batches rebuilt since the scene began (the first bake counts each once).</summary>
    public int Rebuilds { get; private set; }

    /// <summary>
    /// Told of a batch's mesh once nothing will draw it again (an emptied batch, or every batch when the scene is
    /// forgotten), so that its GPU copy goes at once instead of when it has not been drawn for a while: a scene's
    /// batches held that way kept the last scenes' world-space copies alive, on the GPU and in the heap.
    /// </summary>
    public Action<Mesh>? Dropped { get; set; }

    /// <summary>Forgets the scene: its renderers and batches (a new scene bakes its own on its first frame).</summary>
    public void Forget()
    {
        foreach (var b in batches)
        {
            b.Removed = true;
            Dropped?.Invoke(b.Mesh);
        }
        // a bake still under way lands in batches nothing draws
        bakery = null;
        landed.Clear();
        members.Clear();
        byKey.Clear();
        batches.Clear();
        loose.Clear();
        waiting.Clear();
        moving.Clear();
        started = false;
        Baked = 0;
        Rebuilds = 0;
    }

    /// <summary>
    /// Brings the batches up to date with the host's renderers: on the scene's first frame every still one is baked;
    /// after that whatever changed leaves its batch, and whatever settled joins one. Call once a frame, before drawing.
    /// </summary>
    public void Update(Host host)
    {
        frame++;
        bool first = !started;
        started = true;
        Install();
        loose.Clear();
        var list = host.Registry.Of<MeshRenderer>();
        for (int i = 0; i < list.Count; i++)
        {
            var r = (MeshRenderer)list[i];
            if (!members.TryGetValue(r, out var m))
            {
                members[r] = m = new Member(r, Eligible(r.Transform));
                m.Take(frame);
            }
            m.Seen = frame;
            if (!m.Eligible) { loose.Add(r); continue; }
            bool unchanged = m.Unchanged();
            if (m.Batch != null)
            {
                if (unchanged) continue;
                Leave(m);
            }
            if (!unchanged) m.Take(frame);
            if (m.Leaves <= MaxLeaves && (first || frame - m.Since >= SettleFrames) && Bakeable(r)) Join(m);
            else loose.Add(r);
        }
        if (members.Count > list.Count) Sweep();
        foreach (var b in batches) CheckLooks(b);
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            var b = batches[i];
            if (b.Members.Count > 0) continue;
            batches.RemoveAt(i);
            byKey[b.Key].Remove(b);
            b.Removed = true;
            Dropped?.Invoke(b.Mesh);
        }
        StartBakes();
        // until its bake lands, a batch's members are drawn on their own
        waiting.Clear();
        foreach (var b in batches)
            if (!b.Ready)
                foreach (var m in b.Members) waiting.Add(m.Renderer);
    }

    /// <summary>
    /// Bake on a worker thread (the default): a scene's first frames draw its meshes one by one as before, and the
    /// batches take over a few frames later, so baking never holds up a frame. Off, every bake is done at once.
    /// </summary>
    public bool BakeAside { get; init; } = true;

    /// <summary>Most corners of fresh batches taken into use in one frame (each is uploaded when first drawn).</summary>
    public const int InstallVertices = 24000;

    // one member as a bake needs it, taken on the main thread: the arrays as they were, the pose, the colour
    readonly record struct Part(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uvs, Color[] Colors, int[] Triangles, Matrix4x4 World, Color Tint, Vector2 Tiling);

    sealed record BakedMesh(Batch Batch, int Generation, Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, Color[] Colors, int[] Triangles, Vector3 Min, Vector3 Max);

    readonly List<(Batch Batch, int Generation, Part[] Parts)> orders = new();
    readonly Queue<BakedMesh> landed = new();
    Task<List<BakedMesh>>? bakery;

    void StartBakes()
    {
        if (bakery != null) return;
        orders.Clear();
        foreach (var b in batches)
            if (!b.Ready && b.BakingGeneration != b.Generation)
            {
                var parts = new Part[b.Members.Count];
                for (int k = 0; k < parts.Length; k++)
                {
                    var m = b.Members[k];
                    var mesh = m.Mesh!;
                    parts[k] = new Part(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Triangles, m.World, m.Material!.Color, m.Material.Tiling);
                }
                b.BakingGeneration = b.Generation;
                orders.Add((b, b.Generation, parts));
            }
        if (orders.Count == 0) return;
        var work = orders.ToArray();
        orders.Clear();
        if (!BakeAside)
        {
            foreach (var (b, g, parts) in work) if (Bake(b, g, parts) is { } baked) Put(baked);
            return;
        }
        bakery = Task.Run(() =>
        {
            var done = new List<BakedMesh>(work.Length);
            foreach (var (b, g, parts) in work) if (Bake(b, g, parts) is { } baked) done.Add(baked);
            return done;
        });
    }

    // the finished bakes, as many as this frame takes; one made for members that have changed since is dropped
    void Install()
    {
        if (bakery is { IsCompleted: true })
        {
            if (bakery.IsCompletedSuccessfully) foreach (var baked in bakery.Result) landed.Enqueue(baked);
            bakery = null;
        }
        int budget = InstallVertices;
        while (landed.Count > 0 && (budget > 0 || !BakeAside))
        {
            var baked = landed.Dequeue();
            var b = baked.Batch;
            if (b.Removed || b.Generation != baked.Generation) { if (!b.Removed && b.BakingGeneration == baked.Generation) b.BakingGeneration = -1; continue; }
            budget -= baked.Positions.Length;
            Put(baked);
        }
    }

    void Put(BakedMesh baked)
    {
        var b = baked.Batch;
        if (b.Removed || b.Generation != baked.Generation) return;
        var mesh = b.Mesh;
        mesh.Vertices = baked.Positions;
        mesh.Normals = baked.Normals;
        mesh.Uvs = baked.Uvs;
        mesh.Colors = baked.Colors;
        mesh.Triangles = baked.Triangles;
        mesh.Version++;
        b.Min = baked.Min;
        b.Max = baked.Max;
        b.Ready = true;
        Rebuilds++;
    }

    // A material recoloured, retextured or turned see-through since it was baked: its members leave and are drawn
    // on their own this frame (see-through ones with the transparent meshes, far to near).
    void CheckLooks(Batch b)
    {
        for (int k = b.Looks.Count - 1; k >= 0; k--)
        {
            var (material, look) = b.Looks[k];
            if (Look.Of(material) == look) continue;
            changed.Clear();
            foreach (var m in b.Members) if (m.Material == material) changed.Add(m);
            foreach (var m in changed) { Leave(m); loose.Add(m.Renderer); }
        }
    }

    // renderers destroyed since the last frame
    void Sweep()
    {
        gone.Clear();
        foreach (var m in members.Values) if (m.Seen != frame) gone.Add(m);
        foreach (var m in gone)
        {
            if (m.Batch != null) Leave(m);
            members.Remove(m.Renderer);
        }
    }

    void Join(Member m)
    {
        var (min, max) = WorldBounds(m.Mesh!, m.World);
        var size = max - min;
        var c = (min + max) * 0.5f;
        // something wider than a square (a row of houses, a road) goes into a wider square; a ground slab or a
        // river with the other pieces of its surface that span the scene
        float width = MathF.Max(size.X, size.Z), square = CellSize;
        int level = 0;
        while (level < 2 && width > square) { square *= WideFactor; level++; }
        var key = width > square
            ? Surface.Of(m.Material!, m.Layer, 3, 0, 0)
            : Surface.Of(m.Material!, m.Layer, level, (int)MathF.Floor(c.X / square), (int)MathF.Floor(c.Z / square));
        if (!byKey.TryGetValue(key, out var list)) byKey[key] = list = new List<Batch>();
        int n = m.Mesh!.Vertices.Length;
        var b = list.Count > 0 && list[^1].VertexCount + n <= MaxVertices ? list[^1] : null;
        if (b == null)
        {
            b = new Batch(key);
            list.Add(b);
            batches.Add(b);
        }
        b.Members.Add(m);
        if (!b.Looks.Exists(l => l.Material == m.Material)) b.Looks.Add((m.Material!, Look.Of(m.Material!)));
        b.VertexCount += n;
        Changed(b);
        m.Batch = b;
        Baked++;
    }

    void Leave(Member m)
    {
        var b = m.Batch!;
        b.Members.Remove(m);
        if (!b.Members.Exists(o => o.Material == m.Material)) b.Looks.RemoveAll(l => l.Material == m.Material);
        b.VertexCount -= m.Mesh?.Vertices.Length ?? 0;
        Changed(b);
        m.Batch = null;
        m.Leaves++;
        Baked--;
    }

    static void Changed(Batch b)
    {
        b.Generation++;
        b.Ready = false;
    }

    // nothing that moves by itself sits above it: no body, character, camera, animation or particle system
    bool Eligible(Transform? t)
    {
        if (t == null) return true;
        if (moving.TryGetValue(t, out bool still)) return still;
        var o = t.Owner;
        still = o.GetComponent<RigidBody>() == null && o.GetComponent<CharacterController>() == null
            && o.GetComponent<Camera>() == null && o.GetComponent<AnimationPlayer>() == null
            && o.GetComponent<ParticleSystem>() == null && Eligible(t.Parent);
        moving[t] = still;
        return still;
    }

    static bool Bakeable(MeshRenderer r)
    {
        var mesh = r.Mesh;
        if (!r.IsLive || mesh == null || r.Material == null || !Opaque(r.Material)) return false;
        if (mesh.Vertices.Length == 0 || mesh.Vertices.Length > MaxVertices || mesh.Triangles.Length < 3) return false;
        return MathF.Abs(r.Transform.LocalToWorld.GetDeterminant()) > 1e-12f;
    }

    static bool Opaque(Material m) => !m.Transparent && m.Color.A >= 0.999f;

    static Color Quantised(Color c) => new(Step(c.R), Step(c.G), Step(c.B), Step(c.A));

    static float Step(float v) => Math.Clamp(MathF.Round(v * 255f), 0f, 255f) / 255f;

    static Color Times(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    static (Vector3 Min, Vector3 Max) WorldBounds(Mesh mesh, Matrix4x4 world)
    {
        var (lo, hi) = mesh.Bounds();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int c = 0; c < 8; c++)
        {
            var p = Vector3.Transform(new Vector3((c & 1) == 0 ? lo.X : hi.X, (c & 2) == 0 ? lo.Y : hi.Y, (c & 4) == 0 ? lo.Z : hi.Z), world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    // Each member's corners are put where its own draw would put them: positions through its world matrix, normals
    // through the inverse transpose, and its triangles in the order its own GPU copy would have, so the batch shows
    // exactly what the members drawn one by one showed. Runs on a worker: it reads only what the parts hold. A part
    // whose arrays the game changed in place meanwhile may fail here; its member leaves the batch next frame anyway.
    static BakedMesh? Bake(Batch b, int generation, Part[] parts)
    {
        try
        {
            int vertices = 0, indices = 0;
            foreach (var p in parts)
            {
                vertices += p.Vertices.Length;
                indices += p.Triangles.Length - p.Triangles.Length % 3;
            }
            var pos = new Vector3[vertices];
            var nor = new Vector3[vertices];
            var uv = new Vector2[vertices];
            var col = new Color[vertices];
            var tri = new int[indices];
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            int v0 = 0, i0 = 0;
            foreach (var part in parts)
            {
                var w = part.World;
                Matrix4x4.Invert(w, out var inv);
                int n = part.Vertices.Length;
                // the material's colour as the shader would have it (in 0–255 steps), times the corner's own colour
                var tint = Quantised(part.Tint);
                var tiling = part.Tiling;
                bool own = part.Colors.Length == n;
                // plain arithmetic: the game's ahead-of-time code does not inline the library's vector calls
                for (int i = 0; i < n; i++)
                {
                    var q = part.Vertices[i];
                    var p = new Vector3(
                        q.X * w.M11 + q.Y * w.M21 + q.Z * w.M31 + w.M41,
                        q.X * w.M12 + q.Y * w.M22 + q.Z * w.M32 + w.M42,
                        q.X * w.M13 + q.Y * w.M23 + q.Z * w.M33 + w.M43);
                    pos[v0 + i] = p;
                    if (p.X < min.X) min.X = p.X;
                    if (p.Y < min.Y) min.Y = p.Y;
                    if (p.Z < min.Z) min.Z = p.Z;
                    if (p.X > max.X) max.X = p.X;
                    if (p.Y > max.Y) max.Y = p.Y;
                    if (p.Z > max.Z) max.Z = p.Z;
                    // through the inverse transpose: n' = n × inverseᵀ
                    var k = i < part.Normals.Length ? part.Normals[i] : Vector3.UnitY;
                    float nx = k.X * inv.M11 + k.Y * inv.M12 + k.Z * inv.M13;
                    float ny = k.X * inv.M21 + k.Y * inv.M22 + k.Z * inv.M23;
                    float nz = k.X * inv.M31 + k.Y * inv.M32 + k.Z * inv.M33;
                    float len = MathF.Sqrt(nx * nx + ny * ny + nz * nz);
                    nor[v0 + i] = len > 0 ? new Vector3(nx / len, ny / len, nz / len) : Vector3.UnitY;
                    uv[v0 + i] = i < part.Uvs.Length ? new Vector2(part.Uvs[i].X * tiling.X, part.Uvs[i].Y * tiling.Y) : Vector2.Zero;
                    col[v0 + i] = own ? Times(Quantised(part.Colors[i]), tint) : tint;
                }
                var order = MeshCache.FrontFacing(part.Vertices, part.Normals, part.Triangles);
                for (int i = 0; i < order.Length; i++) tri[i0 + i] = order[i] + v0;
                v0 += n;
                i0 += order.Length;
            }
            return new BakedMesh(b, generation, pos, nor, uv, col, tri, min, max);
        }
        catch (IndexOutOfRangeException) { return null; }
    }
}
