using System.Numerics;
using Raylib_cs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Camera = Rivercross.Platform.Rendering.Camera;
using Material = Rivercross.Platform.Rendering.Material;
using Mesh = Rivercross.Platform.Rendering.Mesh;

namespace Rivercross.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers one camera shows and can see: the scene's still meshes as baked batches, the small
/// moving ones gathered into a few meshes per surface, the rest grouped by mesh and material (a group of several in
/// one instanced call); all of these from near to far so that what lies behind fails the depth test before it is
/// shaded, then transparent ones from far to near.
/// </summary>
public sealed class MeshPass : IDisposable
{
    /// <summary>Groups at least this large are drawn in one instanced call.</summary>
    public const int InstanceThreshold = 4;

    sealed class Group
    {
        public Mesh Mesh = null!;
        public Material Material = null!;
        public Matrix4x4[] Transforms = new Matrix4x4[16];
        public int Count;
        public float Nearest;
        public bool Prepared;
        public int Members;
        public bool Streamed;
        public bool Keep;
        public Raylib_cs.Mesh Gpu;

        public void Add(Matrix4x4 m, float distance)
        {
            if (Count == 0 || distance < Nearest) Nearest = distance;
            if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
            Transforms[Count++] = m;
        }
    }

    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly LitShader shader;
    readonly LitShader instanced;
    readonly Dictionary<(Mesh, Material), Group> groups = new();
    readonly List<Group> used = new();
    readonly Dictionary<Mesh, (Vector3 Centre, float Radius, int Version)> bounds = new(ReferenceEqualityComparer.Instance);
    readonly List<(MeshRenderer R, float Distance)> transparent = new();
    readonly StaticBatches statics = new();
    readonly StreamBatches streams = new();
    readonly List<Group> streamGroups = new();
    static readonly Comparison<Group> NearFirst = (a, b) => a.Nearest.CompareTo(b.Nearest);

    /// <summary>A pass drawing through the given caches and shaders.</summary>
    public MeshPass(MeshCache meshes, TextureCache textures, LitShader shader, LitShader instanced)
    {
        this.meshes = meshes;
        statics.Dropped = meshes.Release;
        this.textures = textures;
        this.shader = shader;
        this.instanced = instanced;
    }

    /// <summary>Meshes whose bounds are kept (the soak reads it).</summary>
    public int BoundsKept => bounds.Count;

    /// <summary>The scene's baked still meshes.</summary>
    public StaticBatches Statics => statics;

    /// <summary>Bakes the scene's still meshes and keeps the batches up to date; call once a frame, before the cameras draw.</summary>
    public void BeginFrame(Host host)
    {
        statics.Update(host);
        streams.BeginFrame();
    }

    /// <summary>Forgets the groups, bounds and batches of the meshes drawn so far (a new scene has its own meshes; these would hold the old ones).</summary>
    public void Forget()
    {
        groups.Clear();
        used.Clear();
        bounds.Clear();
        statics.Forget();
        streams.Forget();
    }

    /// <summary>Objects drawn in the last call.</summary>
    public int Drawn { get; private set; }
    /// <summary>Triangles drawn in the last call.</summary>
    public int Triangles { get; private set; }
    /// <summary>Draw calls made in the last call.</summary>
    public int Calls { get; private set; }

    /// <summary>
    /// Draws every live mesh renderer on a layer the camera shows that lies in its view, those riding an
    /// interpolated body at its draw pose; <paramref name="afterOpaque"/> runs between the opaque and the
    /// transparent ones.
    /// </summary>
    public void Draw(Host host, Camera cam, Vector3 eye, Frustum frustum, DrawPoses? poses = null, Action? afterOpaque = null)
    {
        Drawn = 0; Calls = 0; Triangles = 0;
        transparent.Clear();
        foreach (var g in used) g.Count = 0;
        used.Clear();
        streams.Begin();
        var baked = statics.Batches;
        for (int i = 0; i < baked.Count; i++)
        {
            var b = baked[i];
            if (!b.Ready || !cam.Shows(b.Layer)) continue;
            if (!frustum.TouchesBox(b.Min, b.Max)) continue;
            var centre = (b.Min + b.Max) * 0.5f;
            var key = (b.Mesh, b.Material);
            if (!groups.TryGetValue(key, out var g)) groups[key] = g = new Group { Mesh = b.Mesh, Material = b.Material, Prepared = true };
            if (g.Count == 0) used.Add(g);
            g.Members = b.Count;
            g.Add(Matrix4x4.Identity, Vector3.DistanceSquared(eye, centre));
        }
        Gather(statics.Loose, cam, eye, frustum, poses, true);
        // still pieces whose batch is being baked: drawn as they were before batches, not written out every frame
        Gather(statics.Waiting, cam, eye, frustum, poses, false);
        // copies of one mesh are drawn in one instanced call; the odd ones out, too few for that, are written
        // into the frame's streamed meshes, one call per surface instead of one each
        int kept = 0;
        for (int i = 0; i < used.Count; i++)
        {
            var g = used[i];
            if (!g.Prepared && !g.Keep && g.Count < InstanceThreshold && streams.TryAdd(g.Mesh, g.Material, g.Transforms, g.Count, g.Nearest))
            {
                g.Count = 0;
                continue;
            }
            used[kept++] = g;
        }
        used.RemoveRange(kept, used.Count - kept);
        var streamed = streams.Finish();
        for (int i = 0; i < streamed.Count; i++)
        {
            if (i == streamGroups.Count) streamGroups.Add(new Group { Streamed = true });
            var sg = streamGroups[i];
            var f = streamed[i];
            sg.Gpu = f.Gpu;
            sg.Material = f.Material;
            sg.Members = f.Pieces;
            sg.Count = 1;
            sg.Nearest = f.Nearest;
            used.Add(sg);
        }
        used.Sort(NearFirst);
        foreach (var g in used) DrawGroup(g);
        afterOpaque?.Invoke();
        if (transparent.Count > 0)
        {
            transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
            Rlgl.DisableDepthMask();
            foreach (var (r, _) in transparent) DrawOne(r.Mesh!, r.Material!, poses?.Apply(r.Transform, r.Transform.LocalToWorld) ?? r.Transform.LocalToWorld);
            Rlgl.EnableDepthMask();
        }
        if (groups.Count > 4096) groups.Clear();
    }

    void Gather(IReadOnlyList<MeshRenderer> list, Camera cam, Vector3 eye, Frustum frustum, DrawPoses? poses, bool mayStream)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.Mesh == null || r.Material == null || !r.IsLive || !cam.Shows(r.Owner.Layer)) continue;
            var world = r.Transform.LocalToWorld;
            if (poses != null) world = poses.Apply(r.Transform, world);
            if (!Visible(r.Mesh, world, frustum)) continue;
            float distance = Vector3.DistanceSquared(eye, world.Translation);
            if (r.Material.Transparent || r.Material.Color.A < 0.999f)
            {
                transparent.Add((r, distance));
                continue;
            }
            var key = (r.Mesh, r.Material);
            if (!groups.TryGetValue(key, out var g)) groups[key] = g = new Group { Mesh = r.Mesh, Material = r.Material };
            if (g.Count == 0) { used.Add(g); g.Keep = false; }
            g.Keep |= !mayStream;
            g.Add(world, distance);
        }
    }

    bool Visible(Mesh mesh, Matrix4x4 world, Frustum frustum)
    {
        if (!bounds.TryGetValue(mesh, out var b) || b.Version != mesh.Version)
        {
            var (min, max) = mesh.Bounds();
            b = ((min + max) * 0.5f, (max - min).Length() * 0.5f, mesh.Version);
            bounds[mesh] = b;
        }
        var centre = Vector3.Transform(b.Centre, world);
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return frustum.Touches(centre, b.Radius * scale);
    }

    void DrawGroup(Group g)
    {
        if (g.Streamed)
        {
            Prepare(shader, g.Material);
            Raylib.DrawMesh(g.Gpu, shader.Material, Matrix4x4.Identity);
            Triangles += g.Gpu.TriangleCount;
            Drawn += g.Members;
            Calls++;
            return;
        }
        if (g.Count < InstanceThreshold || g.Prepared)
        {
            for (int i = 0; i < g.Count; i++) DrawOne(g.Mesh, g.Material, g.Transforms[i], g.Prepared);
            // a batch counts as the objects baked into it
            if (g.Prepared) Drawn += g.Members - 1;
            return;
        }
        if (!meshes.TryGet(g.Mesh, out var gpu)) return;
        for (int i = 0; i < g.Count; i++) g.Transforms[i] = ViewMath.ToRaylib(g.Transforms[i]);
        Prepare(instanced, g.Material);
        Raylib.DrawMeshInstanced(gpu, instanced.Material, g.Transforms, g.Count);
        Triangles += gpu.TriangleCount * g.Count;
        Drawn += g.Count;
        Calls++;
    }

    void DrawOne(Mesh mesh, Material m, Matrix4x4 world, bool prepared = false)
    {
        if (!meshes.TryGet(mesh, out var gpu, prepared)) return;
        Prepare(shader, m);
        Raylib.DrawMesh(gpu, shader.Material, ViewMath.ToRaylib(world));
        Triangles += gpu.TriangleCount;
        Drawn++;
        Calls++;
    }

    void Prepare(LitShader s, Material m)
    {
        s.SetSurface(m.Unlit, new Vector3(m.Emission.R, m.Emission.G, m.Emission.B), m.Tiling);
        s.SetColorTexture(Colors.ToRaylib(m.Color), textures.Get(m.Texture));
    }

    /// <inheritdoc/>
    public void Dispose() => streams.Dispose();
}
