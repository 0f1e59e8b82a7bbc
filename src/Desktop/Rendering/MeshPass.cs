using System.Numerics;
using Raylib_cs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Camera = Rivercross.Platform.Rendering.Camera;

namespace Rivercross.Desktop.Rendering;

/// <summary>Draws the mesh renderers one camera shows: opaque ones first, then transparent ones from far to near.</summary>
public sealed class MeshPass
{
    readonly MeshCache meshes;
    readonly TextureCache textures;
    readonly LitShader shader;
    readonly List<(MeshRenderer R, float Distance)> transparent = new();

    /// <summary>A pass drawing through the given caches and shader.</summary>
    public MeshPass(MeshCache meshes, TextureCache textures, LitShader shader)
    {
        this.meshes = meshes;
        this.textures = textures;
        this.shader = shader;
    }

    /// <summary>Objects drawn in the last call (the benchmark reads it).</summary>
    public int Drawn { get; private set; }

    /// <summary>Draws every live mesh renderer on a layer the camera shows.</summary>
    public void Draw(Host host, Camera cam, Vector3 eye)
    {
        Drawn = 0;
        transparent.Clear();
        var list = host.Registry.Of<MeshRenderer>();
        for (int i = 0; i < list.Count; i++)
        {
            var r = (MeshRenderer)list[i];
            if (r.Mesh == null || r.Material == null || !r.IsLive || !cam.Shows(r.Owner.Layer)) continue;
            if (r.Material.Transparent || r.Material.Color.A < 0.999f)
            {
                transparent.Add((r, Vector3.DistanceSquared(eye, r.Transform.Position)));
                continue;
            }
            DrawOne(r);
        }
        if (transparent.Count == 0) return;
        transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (r, _) in transparent) DrawOne(r);
        Rlgl.EnableDepthMask();
    }

    void DrawOne(MeshRenderer r)
    {
        if (!meshes.TryGet(r.Mesh!, out var gpu)) return;
        var m = r.Material!;
        shader.SetSurface(m.Unlit, new Vector3(m.Emission.R, m.Emission.G, m.Emission.B), m.Tiling);
        shader.SetColorTexture(Colors.ToRaylib(m.Color), textures.Get(m.Texture));
        Raylib.DrawMesh(gpu, shader.Material, ViewMath.ToRaylib(r.Transform.LocalToWorld));
        Drawn++;
    }
}
