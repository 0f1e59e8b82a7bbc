using System.Numerics;
using Raylib_cs;
using Rivercross.Desktop.Rendering;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using Camera = Rivercross.Platform.Rendering.Camera;
using Color = Rivercross.Platform.Rendering.Color;
using Material = Rivercross.Platform.Rendering.Material;

namespace Rivercross.Desktop.Tests.Rendering;

/// <summary>
/// The shade of the scene's light: faces turned from the sun are lit by the sky and the ground, not left flat dark,
/// and what the shader draws is what <see cref="SceneLighting.LightOn"/> says; sprites fade into the fog as meshes do.
/// </summary>
[Collection("Game scenes")]
public class LightAndFogTests
{
    static readonly Vector3 Sky = new(0.55f, 0.75f, 0.95f);
    static readonly SceneLighting Light = SceneLighting.Default;
    static float Grey(Vector3 c) => (c.X + c.Y + c.Z) / 3f;

    [Fact]
    public void A_face_out_of_the_sun_keeps_about_half_the_light_of_one_in_it()
    {
        var top = Light.LightOn(Vector3.UnitY, Sky);
        foreach (var side in new[] { Vector3.UnitZ, -Vector3.UnitX })   // both turned away from the default sun
        {
            float share = Grey(Light.LightOn(side, Sky)) / Grey(top);
            Assert.InRange(share, 0.4f, 0.6f);
        }
    }

    [Fact]
    public void The_shade_is_graded_by_facing_not_one_flat_colour()
    {
        var sun = -Vector3.Normalize(Light.SunDirection);
        var across = Vector3.Normalize(Vector3.Cross(sun, Vector3.UnitX));
        // just past the sun's edge still catches some of it; straight away from it gets the sky and ground alone
        var pastEdge = Vector3.Normalize(across - sun * 0.15f);
        Assert.True(Grey(Light.LightOn(pastEdge, Sky)) > Grey(Light.LightOn(-sun, Sky)) + 0.02f);
        // a face turned to the ground gets its warm bounce: redder than one turned to the sky
        var down = Light.LightOn(-Vector3.UnitY, Sky);
        var up = Light.SkyAmbient(Sky);
        Assert.True(down.X / down.Z > up.X / up.Z);
    }

    [Fact]
    public void A_dark_sky_lights_the_shade_less_than_a_bright_one()
    {
        var night = new Vector3(0.16f, 0.23f, 0.32f);
        Assert.True(Grey(Light.SkyAmbient(night)) < Grey(Light.SkyAmbient(Sky)) - 0.03f);
        Assert.True(Grey(Light.ParticleTint(night)) < Grey(Light.ParticleTint(Sky)));
        Assert.All(new[] { Light.ParticleTint(Sky), Light.ParticleTint(Vector3.One) }, t => Assert.True(t.X <= 1f && t.Y <= 1f && t.Z <= 1f));
    }

    // A grey box seen from above and in front, against the default sun (which lights its top and leaves its +Z face
    // in shade), and a white sprite near the camera and one deep in the fog.
    static void Build(Host host)
    {
        var cam = host.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = new Vector3(0, 3, 10);
        cam.Transform.LookAt(new Vector3(0, 0.5f, 0));
        cam.AddComponent<Camera>(c => { c.FieldOfView = 50f; c.Background = new Color(Sky.X, Sky.Y, Sky.Z); });
        var box = host.Create("box");
        box.Transform.Position = new Vector3(0, 0.5f, 0);
        box.Transform.LocalScale = new Vector3(3, 1, 3);
        box.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.Box(Vector3.One); r.Material = new Material("grey", new Color(0.5f, 0.5f, 0.5f)); });
        foreach (var (name, at, size) in new[] { ("near", new Vector3(-3f, 3.2f, 2f), 1f), ("far", new Vector3(30f, -24f, -374f), 40f) })
        {
            var s = host.Create(name);
            s.Transform.Position = at;
            s.AddComponent<SpriteRenderer>(r => { r.Size = new Vector2(size); r.Billboard = true; });
        }
    }

    [WindowFact]
    public void The_shader_draws_the_shade_and_the_fog_it_is_meant_to()
    {
        const int W = 640, H = 360;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitWindow(W, H, "light test");
        Assert.True(Raylib.IsWindowReady());
        try
        {
            var scenes = new SceneRegistry();
            scenes.RegisterNamed("light", "light", Build);
            var host = new Host(new HostOptions { Scenes = scenes, RethrowErrors = true, ScreenWidth = W, ScreenHeight = H });
            host.LoadScene("light");
            using var renderer = new Renderer(_ => { });
            Image shot = default;
            for (int i = 0; i < 3; i++)
            {
                Raylib.BeginDrawing();
                host.RunFrame(1f / 60f, () => renderer.Draw(host));
                if (i == 2) { Rlgl.DrawRenderBatchActive(); shot = Raylib.LoadImageFromScreen(); }
                Raylib.EndDrawing();
            }
            var cam = Camera.Main(host)!;
            Vector3 At(Vector3 world)
            {
                var s = cam.WorldToScreenPoint(world);
                var c = Raylib.GetImageColor(shot, (int)s.X, H - 1 - (int)s.Y);
                return new Vector3(c.R, c.G, c.B) / 255f;
            }
            var top = At(new Vector3(0.6f, 1f, 0.3f));
            var front = At(new Vector3(0.6f, 0.5f, 1.5f));
            var near = At(host.Find("near")!.Transform.Position);
            var far = At(host.Find("far")!.Transform.Position);
            Raylib.UnloadImage(shot);

            AssertClose(Light.LightOn(Vector3.UnitY, Sky) * 0.5f, top, "the sunlit top");
            AssertClose(Light.LightOn(Vector3.UnitZ, Sky) * 0.5f, front, "the shaded front");
            AssertClose(Vector3.One, near, "the sprite near the camera");
            AssertClose(Light.FogColor, far, "the sprite deep in the fog", 0.04f);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static void AssertClose(Vector3 want, Vector3 got, string what, float tolerance = 0.025f) =>
        Assert.True(Vector3.Distance(Vector3.Min(want, Vector3.One), got) <= tolerance, $"{what}: drew {got}, expected {want}");
}
