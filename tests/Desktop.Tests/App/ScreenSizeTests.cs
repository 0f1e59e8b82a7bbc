/*
 * Runs scenes in a Host without opening a window, changing the screen size between batches of
 * frames. After each frame AssertFinite walks the objects, cameras, canvases, UI rectangles and
 * GUI draws and fails on the first value that is NaN or infinite. One host goes through all the
 * sizes in turn, so damage done at an extreme size still shows at the later ones.
 */
using System.Numerics;
using Rivercross.Desktop.Rendering;
using Rivercross.Game;
using Rivercross.Game.Autoplay;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Camera = Rivercross.Platform.Rendering.Camera;

namespace Rivercross.Desktop.Tests.App;

/// <summary>
/// The window can be dragged to one pixel, opened huge or minimised (the window then reports one pixel): menus and
/// levels run on through such sizes and back, and nothing the renderer reads turns to NaN or infinity.
/// </summary>
[Collection("Game scenes")]
public class ScreenSizeTests
{
    /// <summary>
    /// The order matters: normal sizes stand at both ends, so the last step checks that a scene
    /// recovers after the extremes. The one-pixel-wide and one-pixel-high entries give aspect
    /// ratios of 1:10000 and 10000:1.
    /// </summary>
    static readonly (int W, int H)[] Sizes = [(800, 480), (1, 1), (10000, 10000), (1, 10000), (10000, 1), (1280, 720)];

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("17")]
    [InlineData("5")]
    [InlineData("12")]
    [InlineData("16")]
    [InlineData("24")]
    [InlineData("28")]
    [InlineData("gallery")]
    public void Every_size_from_one_pixel_to_ten_thousand_runs_without_a_fault(string scene)
    {
        // Static fields such as the game's pause flag outlive a host, so they are reset before
        // each scene starts.
        StaticState.Reset();
        var scenes = Program.Scenes();
        // A scene with a negative index gets no autoplay driver below and runs without input.
        int index = scenes.Get(scene)!.Index;
        var host = new Host(new HostOptions
        {
            Scenes = scenes,
            RethrowErrors = true,
            InputSource = index >= 0 ? AutoplayRegistry.For(index) : null,
        });
        host.LoadScene(scene);
        foreach (var (w, h) in Sizes)
        {
            host.ScreenWidth = w;
            host.ScreenHeight = h;
            // Forty frames at 1/60 s give each size about 0.67 s of game time, so values that
            // build up over frames are caught as well as those computed at the change.
            for (int frame = 0; frame < 40; frame++)
            {
                host.RunFrame(1f / 60f);
                AssertFinite(host, $"scene {scene} at {w}x{h}, frame {frame}");
            }
        }
    }

    /// <summary>
    /// The text in "where" carries scene, size and frame into each message, which tells at which
    /// step a value first went wrong.
    /// </summary>
    static void AssertFinite(Host host, string where)
    {
        foreach (var o in host.Walk())
        {
            var t = o.Transform;
            Check(Finite(t.Position) && Finite(t.LocalScale) && Finite(t.Rotation), $"{where}: \"{o.Name}\" pose");
        }
        foreach (var c in host.Registry.LiveOf<Camera>())
        {
            // Aspect must also be above zero: zero is finite, but dividing by it in a projection
            // would not be.
            Check(Finite(c.PixelRect) && float.IsFinite(c.Aspect) && c.Aspect > 0, $"{where}: camera \"{c.Owner.Name}\" viewport");
            Check(Finite(ViewMath.Projection(c)), $"{where}: camera \"{c.Owner.Name}\" projection");
            // The ray goes through the middle of the screen, which at one pixel is the point (0.5,
            // 0.5).
            var ray = c.ScreenPointToRay(new Vector2(host.ScreenWidth / 2f, host.ScreenHeight / 2f));
            Check(Finite(ray.Origin) && Finite(ray.Direction), $"{where}: camera \"{c.Owner.Name}\" pointer ray");
        }
        // A scale of zero would pass a finiteness test alone, yet it would collapse the canvas and
        // break any division by it.
        foreach (var c in host.Registry.LiveOf<Canvas>())
            Check(float.IsFinite(c.ScaleFactor) && c.ScaleFactor > 0, $"{where}: canvas \"{c.Owner.Name}\" scale");
        foreach (var r in host.Registry.LiveOf<RectTransform>())
        {
            var s = r.ScreenRect;
            Check(Finite(new Vector4(s.X, s.Y, s.Width, s.Height)), $"{where}: \"{r.Owner.Name}\" screen rect");
        }
        foreach (var g in host.Gui.DrawOrder())
        {
            var (a, b, c, d) = g.Corners;
            // Two corners of two coordinates fill one Vector4, so two calls cover all four
            // corners.
            Check(Finite(new Vector4(a, b.X, b.Y)) && Finite(new Vector4(c, d.X, d.Y)), $"{where}: GUI draw \"{g.Text}\" corners");
        }
    }

    static void Check(bool ok, string what) => Assert.True(ok, what + " is not finite");

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    static bool Finite(Vector4 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W);
    static bool Finite(Quaternion q) => Finite(new Vector4(q.X, q.Y, q.Z, q.W));
    static bool Finite(Matrix4x4 m) =>
        Finite(new Vector4(m.M11, m.M12, m.M13, m.M14)) && Finite(new Vector4(m.M21, m.M22, m.M23, m.M24)) &&
        Finite(new Vector4(m.M31, m.M32, m.M33, m.M34)) && Finite(new Vector4(m.M41, m.M42, m.M43, m.M44));
}
