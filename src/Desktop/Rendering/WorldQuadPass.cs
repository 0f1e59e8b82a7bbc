/*
 * Turns one camera's sprites, text meshes and particles into textured quads queued in rlgl's
 * batch. Draw controls the order: it sets up the shader, draws sprites, then texts, and turns
 * depth writes off before the particles. The three helpers rely on the shader and culling state
 * that Draw sets, and share the camera axes it reads. The texture cache and fonts are borrowed
 * from the caller, while the dot texture and the shader belong to the pass and are released in
 * Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Camera = Rivercross.Platform.Rendering.Camera;

namespace Rivercross.Desktop.Rendering;

/// <summary>Draws sprites, 3D text and particles for one camera as quads in the scene's fog, after the meshes; particles take the light's tint.</summary>
public sealed unsafe class WorldQuadPass : IDisposable
{
    readonly TextureCache textures;
    readonly FontSet fonts;
    /// <summary>
    /// Stands in for particle systems that have no texture.
    /// </summary>
    readonly Texture2D dot;
    readonly QuadShader shader = new();
    /// <summary>
    /// Scratch list refilled by each DrawSprites call, which saves allocating one per camera and
    /// frame.
    /// </summary>
    readonly List<SpriteRenderer> sprites = new();

    /// <summary>A pass drawing with the given textures and font.</summary>
    public WorldQuadPass(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        // White throughout with only alpha fading outwards, so the particle's own colour decides
        // the hue.
        var img = Raylib.GenImageGradientRadial(32, 32, 0.3f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    /// <summary>
    /// Draws everything of this pass the camera shows, in the camera's light (<paramref name="sky"/> is its sky
    /// colour); the camera's view and projection are already set.
    /// </summary>
    public void Draw(Host host, Camera cam, in SceneLighting light, Vector3 sky)
    {
        var camRight = cam.Transform.Right;
        var camUp = cam.Transform.Up;
        // Quads queued earlier must go out under the old shader and state, since a batch is drawn
        // with whatever is set when it is flushed.
        Rlgl.DrawRenderBatchActive();
        shader.SetScene(light, cam.Transform.Position);
        Raylib.BeginShaderMode(shader.Shader);
        Rlgl.DisableBackfaceCulling();
        DrawSprites(host, cam, camRight, camUp);
        DrawTexts(host, cam, camRight, camUp);
        Rlgl.DrawRenderBatchActive();
        // Particles are not sorted by distance; without depth writes, a near one drawn first does
        // not cut out those behind it.
        Rlgl.DisableDepthMask();
        DrawParticles(host, cam, camRight, camUp, light.ParticleTint(sky));
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    void DrawSprites(Host host, Camera cam, Vector3 camRight, Vector3 camUp)
    {
        sprites.Clear();
        foreach (var c in host.Registry.Of<SpriteRenderer>())
        {
            var s = (SpriteRenderer)c;
            if (s.IsLive && cam.Shows(s.Owner.Layer)) sprites.Add(s);
        }
        // Lower orders draw first; List.Sort is unstable, so sprites with equal orders have no
        // guaranteed sequence.
        sprites.Sort((a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        foreach (var s in sprites)
        {
            var t = s.Transform;
            var scale = t.LossyScale;
            Vector3 r, u;
            // A billboard ignores the sign of the scale, while other sprites mirror with it: size
            // 2 at scale -1.5 spans 3 along camRight, or -3 along the sprite's own right.
            if (s.Billboard) { r = camRight * s.Size.X * MathF.Abs(scale.X); u = camUp * s.Size.Y * MathF.Abs(scale.Y); }
            else { r = t.Right * s.Size.X * scale.X; u = t.Up * s.Size.Y * scale.Y; }
            // Pivot is a fraction of the quad: with width 3 and pivot 0.5, the origin lies 1.5
            // before the position.
            var origin = t.Position - r * s.Pivot.X - u * s.Pivot.Y;
            // Flipping swaps texture coordinates only, so the quad stays put around its pivot.
            float u0 = s.FlipX ? 1 : 0, u1 = s.FlipX ? 0 : 1, v0 = s.FlipY ? 1 : 0, v1 = s.FlipY ? 0 : 1;
            Rlgl.SetTexture(textures.Get(s.Texture).Id);
            QuadWriter.Quad(origin, r, u, u0, v0, u1, v1, Colors.ToRaylib(s.Color));
            Rlgl.DrawRenderBatchActive();
        }
    }

    void DrawTexts(Host host, Camera cam, Vector3 camRight, Vector3 camUp)
    {
        var font = fonts.Font;
        Rlgl.SetTexture(font.Texture.Id);
        foreach (var c in host.Registry.Of<TextMesh>())
        {
            var tm = (TextMesh)c;
            if (!tm.IsLive || string.IsNullOrEmpty(tm.Text) || !cam.Shows(tm.Owner.Layer)) continue;
            var t = tm.Transform;
            var scale = t.LossyScale;
            // The length of these axes carries the scale into TextLayout, which multiplies them by
            // its font-pixel size.
            Vector3 right = tm.FaceCamera ? camRight * MathF.Abs(scale.X) : t.Right * scale.X;
            Vector3 up = tm.FaceCamera ? camUp * MathF.Abs(scale.Y) : t.Up * scale.Y;
            TextLayout.Write(font, tm, t.Position, right, up, Colors.ToRaylib(tm.Color));
        }
        Rlgl.DrawRenderBatchActive();
    }

    void DrawParticles(Host host, Camera cam, Vector3 camRight, Vector3 camUp, Vector3 tint)
    {
        foreach (var c in host.Registry.Of<ParticleSystem>())
        {
            var ps = (ParticleSystem)c;
            if (!ps.IsLive || ps.ParticleCount == 0 || !cam.Shows(ps.Owner.Layer)) continue;
            Rlgl.SetTexture(ps.Texture != null ? textures.Get(ps.Texture).Id : dot.Id);
            foreach (ref readonly var p in ps.Particles)
            {
                var pos = ps.WorldPosition(p);
                float h = p.Size * 0.5f;
                var pc = p.Color;
                // The position is the particle's centre, so size 0.5 reaches 0.25 each way; the
                // tint scales RGB and leaves alpha alone.
                QuadWriter.Quad(pos - camRight * h - camUp * h, camRight * p.Size, camUp * p.Size, 0, 0, 1, 1,
                    Colors.ToRaylib(new Rivercross.Platform.Rendering.Color(pc.R * tint.X, pc.G * tint.Y, pc.B * tint.Z, pc.A)));
            }
            Rlgl.DrawRenderBatchActive();
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Raylib.UnloadTexture(dot);
        shader.Dispose();
    }
}
