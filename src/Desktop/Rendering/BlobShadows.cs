using System.Numerics;
using Raylib_cs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using GameColor = Rivercross.Platform.Rendering.Color;
using Mesh = Rivercross.Platform.Rendering.Mesh;
using Texture = Rivercross.Platform.Rendering.Texture;
using Transform = Rivercross.Platform.Core.Transform;

namespace Rivercross.Desktop.Rendering;

/// <summary>
/// A soft dark patch on the ground under every rigid body, character and shadow caster: the shape of the object's footprint,
/// laid on whatever a ray straight down meets, fading as the object rises. Cheaper than a shadow map by far on a
/// software rasteriser, and enough to stand machines and people on the ground.
/// </summary>
public sealed class BlobShadows
{
    /// <summary>Patches farther than this from the eye are not drawn.</summary>
    public const float Range = 100f;
    /// <summary>Most patches in a frame (the bodies nearest the main camera first).</summary>
    public const int MaxBlobs = 24;
    const float Darkness = 0.6f;
    const float FadeHeight = 6f;
    const float RefreshSeconds = 2f;

    /// <summary>One patch: its world matrix (a unit square on local XZ) and its opacity.</summary>
    public readonly record struct Blob(Matrix4x4 World, Vector3 Centre, float Radius, float Alpha);

    // the object's footprint in its own axes: half sizes across X and Z, the centre, the lowest point
    readonly record struct Footprint(Vector2 Half, Vector2 Centre, float Bottom, float Top, double Made);

    readonly Dictionary<Transform, Footprint> footprints = new(ReferenceEqualityComparer.Instance);
    readonly List<(Transform T, float Distance)> candidates = new();
    readonly List<Blob> blobs = new();
    readonly Mesh quad = MakeQuad();
    readonly Texture texture = MakeTexture();
    Vector3 lean;

    /// <summary>Patches of the current frame.</summary>
    public IReadOnlyList<Blob> Current => blobs;

    /// <summary>Finds where this frame's patches lie; <paramref name="eye"/> is the main view's position.</summary>
    public void Gather(Host host, Vector3 eye, Vector3 sunDirection, DrawPoses poses)
    {
        // where the sun throws a shadow, per metre of height above the ground
        var sun = Vector3.Normalize(sunDirection);
        lean = sun.Y < -0.2f ? new Vector3(sun.X, 0, sun.Z) / -sun.Y : Vector3.Zero;
        blobs.Clear();
        candidates.Clear();
        var bodies = host.Registry.Of<RigidBody>();
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].IsLive) Consider(bodies[i].Transform, eye);
        var walkers = host.Registry.Of<CharacterController>();
        for (int i = 0; i < walkers.Count; i++)
            if (walkers[i].IsLive) Consider(walkers[i].Transform, eye);
        var casters = host.Registry.Of<ShadowCaster>();
        for (int i = 0; i < casters.Count; i++)
            if (casters[i].IsLive) Consider(casters[i].Transform, eye);
        candidates.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        double now = host.Time.RealTime;
        for (int i = 0; i < candidates.Count && blobs.Count < MaxBlobs; i++)
        {
            var t = candidates[i].T;
            if (!footprints.TryGetValue(t, out var f) || now - f.Made > RefreshSeconds || now < f.Made)
                footprints[t] = f = Measure(t, now);
            if (f.Half.X <= 0) continue;
            Place(host, t, f, poses);
        }
        if (footprints.Count > 512) footprints.Clear();
    }

    /// <summary>Forgets the footprints measured so far: their transforms would keep an unloaded scene alive.</summary>
    public void Forget()
    {
        footprints.Clear();
    }

    void Consider(Transform t, Vector3 eye)
    {
        float d = Vector3.Distance(t.Position, eye);
        if (d < Range) candidates.Add((t, d));
    }

    void Place(Host host, Transform t, Footprint f, DrawPoses poses)
    {
        var world = poses.Apply(t, t.LocalToWorld);
        var right = Vector3.Normalize(new Vector3(world.M11, world.M12, world.M13));
        var forward = Vector3.Normalize(new Vector3(world.M31, world.M32, world.M33));
        var up = Vector3.Normalize(new Vector3(world.M21, world.M22, world.M23));
        var origin = world.Translation;
        // the ray starts in the object's middle (shapes it starts inside are skipped) and goes on past its own parts
        var start = origin + right * f.Centre.X + forward * f.Centre.Y + up * ((f.Bottom + f.Top) * 0.5f);
        if (!GroundBelow(host, t, start, out var hit)) return;
        var bottom = origin + up * f.Bottom;
        float height = MathF.Max(0f, bottom.Y - hit.Point.Y);
        float alpha = Darkness * Math.Clamp(1f - height / FadeHeight, 0f, 1f);
        if (alpha < 0.02f) return;
        // lay the footprint on the surface: its forward along the object's heading, flattened onto the ground
        var n = hit.Normal.Y > 0.2f ? hit.Normal : Vector3.UnitY;
        var fwd = forward - n * Vector3.Dot(forward, n);
        if (fwd.LengthSquared() < 1e-6f) fwd = Vector3.Cross(right, n);
        fwd = Vector3.Normalize(fwd);
        var side = Vector3.Normalize(Vector3.Cross(n, fwd));
        float grow = 1f + height * 0.08f;
        var sx = side * (f.Half.X * 2f * 1.3f + 0.9f) * grow;
        var sz = fwd * (f.Half.Y * 2f * 1.2f + 0.9f) * grow;
        // the patch lies where the sun throws the object's middle
        float middle = height + (f.Top - f.Bottom) * 0.5f;
        var centre = hit.Point + n * 0.04f + lean * MathF.Min(middle, 4f) * 0.35f;
        var m = new Matrix4x4(
            sx.X, sx.Y, sx.Z, 0,
            n.X, n.Y, n.Z, 0,
            sz.X, sz.Y, sz.Z, 0,
            centre.X, centre.Y, centre.Z, 1);
        blobs.Add(new Blob(m, centre, MathF.Max(sx.Length(), sz.Length()), alpha));
    }

    static bool GroundBelow(Host host, Transform t, Vector3 start, out RaycastHit hit)
    {
        for (int tries = 0; tries < 4; tries++)
        {
            if (!host.Physics.Raycast(start, -Vector3.UnitY, out hit, 40f, hitTriggers: false)) return false;
            if (hit.Collider == null || !hit.Collider.Owner.Transform.IsChildOf(t)) return true;
            start = hit.Point - Vector3.UnitY * 0.02f;
        }
        hit = default;
        return false;
    }

    // the footprint of every mesh under the object, in the object's own axes (scale included)
    static Footprint Measure(Transform t, double now)
    {
        Matrix4x4.Invert(t.LocalToWorld, out var toLocal);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in t.Owner.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.IsLive || r.Mesh == null || r.Material == null || r.Material.Transparent) continue;
            var (lo, hi) = r.Mesh.Bounds();
            var m = r.Transform.LocalToWorld * toLocal;
            for (int c = 0; c < 8; c++)
            {
                var p = Vector3.Transform(new Vector3((c & 1) == 0 ? lo.X : hi.X, (c & 2) == 0 ? lo.Y : hi.Y, (c & 4) == 0 ? lo.Z : hi.Z), m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X) return new Footprint(Vector2.Zero, Vector2.Zero, 0, 0, now);
        var half = new Vector2(MathF.Min((max.X - min.X) / 2f, 8f), MathF.Min((max.Z - min.Z) / 2f, 10f));
        // large level pieces (slabs, bundles on the ground) are not worth a patch
        if (half.X * half.Y > 60f) return new Footprint(Vector2.Zero, Vector2.Zero, 0, 0, now);
        return new Footprint(half, new Vector2((min.X + max.X) / 2f, (min.Z + max.Z) / 2f), min.Y, max.Y, now);
    }

    /// <summary>Draws the frame's patches seen by a camera; call with its lighting set, after the opaque meshes.</summary>
    public void Draw(MeshCache meshes, TextureCache textures, LitShader shader, Frustum frustum, Vector3 eye, in SceneLighting light)
    {
        if (blobs.Count == 0 || !meshes.TryGet(quad, out var gpu)) return;
        shader.SetSurface(true, Vector3.Zero, Vector2.One);
        var tex = textures.Get(texture);
        Rlgl.DisableDepthMask();
        foreach (var b in blobs)
        {
            if (!frustum.Touches(b.Centre, b.Radius)) continue;
            float d = Vector3.Distance(eye, b.Centre);
            // fade with the fog and the range, so far patches do not darken the haze
            float fog = Math.Clamp((d - light.FogStart) / MathF.Max(light.FogEnd - light.FogStart, 1e-3f), 0f, 1f);
            float a = b.Alpha * (1f - fog) * Math.Clamp((Range - d) / 20f, 0f, 1f);
            if (a < 0.01f) continue;
            shader.SetColorTexture(new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(a * 255f)), tex);
            Raylib.DrawMesh(gpu, shader.Material, ViewMath.ToRaylib(b.World * TowardsEye(eye, d)));
        }
        Rlgl.EnableDepthMask();
    }

    // The ground drawn is not always exactly where its collider is: the patch is pulled towards the eye along
    // every view ray (a scale about the eye), which wins the depth test over ground a little above it and leaves
    // the picture unchanged.
    static Matrix4x4 TowardsEye(Vector3 eye, float distance)
    {
        float s = Math.Clamp(1f - (0.35f + 0.01f * distance) / MathF.Max(distance, 1e-3f), 0.05f, 1f);
        return Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(eye);
    }

    static Mesh MakeQuad() => new()
    {
        Name = "blob shadow",
        Vertices = new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, -0.5f) },
        Normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
        Uvs = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) },
        Triangles = new[] { 0, 1, 2, 0, 2, 3 },
    };

    // a rounded square, solid in the middle and soft towards its rim
    static Texture MakeTexture()
    {
        const int size = 64;
        var t = new Texture("blob shadow", size, size) { Repeat = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = MathF.Abs((x + 0.5f) / size * 2f - 1f), v = MathF.Abs((y + 0.5f) / size * 2f - 1f);
                float r = MathF.Pow(MathF.Pow(u, 3f) + MathF.Pow(v, 3f), 1f / 3f);
                float a = 1f - Smooth(0.6f, 1f, r);
                t.Set(x, y, new GameColor(1, 1, 1, a));
            }
        t.Version++;
        return t;
    }

    static float Smooth(float a, float b, float x)
    {
        float k = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return k * k * (3f - 2f * k);
    }
}
