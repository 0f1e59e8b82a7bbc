using System.Numerics;
using Raylib_cs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;
using Camera = Rivercross.Platform.Rendering.Camera;

namespace Rivercross.Desktop.Rendering;

/// <summary>
/// Draws a frame: every live camera by depth into its viewport (meshes, then sprites, text and
/// particles), then the retained UI, then the GUI pass. Call between BeginDrawing and EndDrawing.
/// </summary>
public sealed class Renderer : IDisposable
{
    readonly MeshCache meshes = new();
    readonly TextureCache textures = new();
    readonly LitShader shader;
    readonly LitShader instanced;
    readonly MeshPass meshPass;
    readonly WorldQuadPass quadPass;
    readonly OverlayPass overlay;
    readonly List<Camera> cameras = new();
    readonly SkyPass sky = new();
    readonly DrawPoses poses = new();
    readonly BlobShadows blobs = new();
    int generation = -1;

    /// <summary>Loads the shader and the font.</summary>
    public Renderer(Action<string> log)
    {
        shader = new LitShader();
        instanced = new LitShader(instanced: true);
        Fonts = new FontSet(log);
        meshPass = new MeshPass(meshes, textures, shader, instanced);
        quadPass = new WorldQuadPass(textures, Fonts);
        overlay = new OverlayPass(textures, Fonts);
        afterOpaque = AfterOpaque;
    }

    readonly Action afterOpaque;

    /// <summary>The font in use.</summary>
    public FontSet Fonts { get; }

    /// <summary>The mesh pass (the benchmark reads its counts).</summary>
    public MeshPass MeshPass => meshPass;

    /// <summary>Mesh draw calls over every camera of the last frame.</summary>
    public int Calls { get; private set; }
    /// <summary>Meshes drawn over every camera of the last frame.</summary>
    public int Drawn { get; private set; }
    /// <summary>Triangles of the meshes drawn over every camera of the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Meshes held on the GPU.</summary>
    public MeshCache Meshes => meshes;

    /// <summary>Textures held on the GPU.</summary>
    public TextureCache Textures => textures;

    /// <summary>Draws the host's current frame.</summary>
    public void Draw(Host host)
    {
        if (host.SceneGeneration != generation)
        {
            generation = host.SceneGeneration;
            meshPass.Forget();
            blobs.Forget();
            PrepareTextures(host);
        }
        meshPass.BeginFrame(host);
        int w = host.ScreenWidth, h = host.ScreenHeight;
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        Calls = Drawn = Triangles = 0;
        cameras.Clear();
        foreach (var c in host.Registry.Of<Camera>()) if (c.IsLive) cameras.Add((Camera)c);
        SortByDepth(cameras);
        var light = SceneLighting.From(Light.Sun(host));
        poses.Gather(host);
        var main = Camera.Main(host);
        blobs.Gather(host, main != null ? main.Transform.Position : Vector3.Zero, light.SunDirection, poses);
        for (int i = 0; i < cameras.Count; i++)
            if (!HiddenBehindLater(cameras, i)) DrawCamera(host, cameras[i], light, w, h);
        overlay.Draw(host);
        meshes.EndFrame();
        textures.EndFrame();
    }

    readonly List<Rivercross.Platform.Rendering.Texture> shown = new();

    // everything the new scene shows at once, painted side by side before its first frame draws
    void PrepareTextures(Host host)
    {
        shown.Clear();
        var renderers = host.Registry.Of<MeshRenderer>();
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i].IsLive && ((MeshRenderer)renderers[i]).Material?.Texture is { } t) shown.Add(t);
        var sprites = host.Registry.Of<SpriteRenderer>();
        for (int i = 0; i < sprites.Count; i++)
            if (sprites[i].IsLive && ((SpriteRenderer)sprites[i]).Texture is { } t) shown.Add(t);
        var particles = host.Registry.Of<ParticleSystem>();
        for (int i = 0; i < particles.Count; i++)
            if (particles[i].IsLive && ((ParticleSystem)particles[i]).Texture is { } t) shown.Add(t);
        var images = host.Registry.Of<UiImage>();
        for (int i = 0; i < images.Count; i++)
            if (images[i].IsLive && ((UiImage)images[i]).Texture is { } t) shown.Add(t);
        textures.Prepare(shown);
        shown.Clear();
    }

    /// <summary>Orders cameras by depth, equal depths keeping their order (an insertion sort: a frame has a handful).</summary>
    public static void SortByDepth(List<Camera> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            for (; j >= 0 && list[j].Depth > c.Depth; j--) list[j + 1] = list[j];
            list[j + 1] = c;
        }
    }

    /// <summary>The pixels a camera draws into: x, y from the bottom left, width, height.</summary>
    public static (int X, int Y, int W, int H) PixelBox(Camera cam)
    {
        var r = cam.PixelRect;
        return ((int)MathF.Round(r.X), (int)MathF.Round(r.Y), Math.Max(1, (int)MathF.Round(r.Z)), Math.Max(1, (int)MathF.Round(r.W)));
    }

    /// <summary>
    /// True when a camera drawn later (in a list sorted by depth) clears the whole of this one's pixels: its picture
    /// would be wiped before anyone saw it (a full-screen view over the main one).
    /// </summary>
    public static bool HiddenBehindLater(List<Camera> cameras, int index)
    {
        var (x, y, w, h) = PixelBox(cameras[index]);
        for (int j = index + 1; j < cameras.Count; j++)
        {
            if (!cameras[j].ClearColor) continue;
            var (x2, y2, w2, h2) = PixelBox(cameras[j]);
            if (x2 <= x && y2 <= y && x2 + w2 >= x + w && y2 + h2 >= y + h) return true;
        }
        return false;
    }

    void DrawCamera(Host host, Camera cam, SceneLighting light, int w, int h)
    {
        var (x, y, vw, vh) = PixelBox(cam);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, vw, vh);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, vw, vh);
        if (cam.ClearColor)
        {
            Raylib.ClearBackground(Colors.ToRaylib(cam.Background with { A = 1f }));
        }
        else Gl.ClearDepth();

        var eye = cam.Transform.Position;
        var view = ViewMath.View(eye, cam.Transform.Rotation);
        var proj = ViewMath.Projection(cam);
        // the sky comes after the opaque meshes, only where they left the far depth: most pixels are ground
        skyDue = cam.ClearColor && !cam.Orthographic;
        skyColor = new Vector3(cam.Background.R, cam.Background.G, cam.Background.B);
        skyLight = light;
        skyViewProj = view * proj;
        skyViewport = new Vector4(x, y, vw, vh);
        screenW = w;
        screenH = h;
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(ViewMath.ToRaylib(proj));
        Rlgl.SetMatrixModelView(ViewMath.ToRaylib(view));
        var lit = cam.Orthographic ? light.WithoutFog() : light;
        shader.SetScene(lit, eye, skyColor);
        instanced.SetScene(lit, eye, skyColor);
        var frustum = new Frustum(view * proj);
        camFrustum = frustum;
        camEye = eye;
        camLight = lit;
        meshPass.Draw(host, cam, eye, frustum, poses, afterOpaque);
        Calls += meshPass.Calls;
        Drawn += meshPass.Drawn;
        Triangles += meshPass.Triangles;
        quadPass.Draw(host, cam, lit, skyColor);
        Raylib.EndMode3D();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, w, h);
    }

    // what the camera being drawn leaves for the step between its opaque and its transparent meshes
    bool skyDue;
    Vector3 skyColor, camEye;
    SceneLighting skyLight, camLight;
    Matrix4x4 skyViewProj;
    Vector4 skyViewport;
    Frustum camFrustum;
    int screenW, screenH;

    void AfterOpaque()
    {
        if (skyDue) DrawSkyBehind();
        blobs.Draw(meshes, textures, shader, camFrustum, camEye, camLight);
    }

    // The sky rectangle in the screen's 2D projection lies on the far plane, so the depth test keeps it to the
    // pixels no mesh covered; it writes no depth.
    void DrawSkyBehind()
    {
        Rlgl.DrawRenderBatchActive();
        // set and restored by value: rlgl's matrix stack would leave its batch transform on for the meshes after
        var modelView = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, screenW, screenH, 0, 0, 1));
        Rlgl.DisableDepthMask();
        sky.Draw(skyColor, skyLight, skyViewProj, camEye, skyViewport, screenW, screenH);
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.SetMatrixProjection(projection);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        overlay.Dispose();
        quadPass.Dispose();
        meshPass.Dispose();
        meshes.Dispose();
        textures.Dispose();
        Fonts.Dispose();
        shader.Dispose();
        instanced.Dispose();
        sky.Dispose();
    }
}
