/*
 * Checks how lengths, objects and pointer hits follow the screen and the camera. The length checks
 * are plain arithmetic; the others build a small host, step it so that the components run, and
 * read the transforms or the hit afterwards. The reference screen is 800 by 480, an aspect ratio
 * of about 1.667.
 */
using System.Numerics;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Shell;

public sealed class ScreenScaleTests : GameTest
{
    /// <summary>
    /// Each axis scales on its own, x by w / 800 and y by h / 480: 120 at width 1600 gives 240, and
    /// 120 at height 240 gives 60.
    /// </summary>
    [Theory]
    [InlineData(800, 480, 120f, 120f, 48f, 48f)]
    [InlineData(1600, 960, 120f, 240f, 48f, 96f)]
    [InlineData(400, 240, 300f, 150f, 120f, 60f)]
    public void LengthsScaleFromTheReferenceScreen(int w, int h, float vx, float x, float vy, float y)
    {
        Assert.Equal(x, Utilsss.getX(vx, w), 3);
        Assert.Equal(y, Utilsss.getY(vy, h), 3);
    }

    /// <summary>
    /// An aspect of 2000 / 1000 = 2 over the reference 1.667 gives 1.2, applied to x only and only
    /// where its switch is on. At the reference size both switches leave everything at 1.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, true, false, 1.2f, 1f)]
    [InlineData(2000, 1000, false, true, 1f, 1.2f)]
    [InlineData(800, 480, true, true, 1f, 1f)]
    public void ScaleAndPositionStretchByTheAspectRatio(int w, int h, bool scale, bool position, float sx, float px)
    {
        var host = new Host(new HostOptions { ScreenWidth = w, ScreenHeight = h, RethrowErrors = true });
        SceneObject o = null!;
        host.Build(() =>
        {
            o = host.Create("o");
            o.Transform.LocalPosition = new Vector3(1, 2, 3);
            o.AddComponent<MultiResSceneObject>(m => { m.MultiresScale = scale; m.MultiresPosition = position; });
        });
        host.Step();
        Assert.Equal(sx, o.Transform.LocalScale.X, 4);
        Assert.Equal(px, o.Transform.LocalPosition.X, 4);
        Assert.Equal(2, o.Transform.LocalPosition.Y);
    }

    [Fact]
    public void BackgroundSpriteFillsTheOrthographicView()
    {
        var host = new Host(new HostOptions { ScreenWidth = 1920, ScreenHeight = 1080, RethrowErrors = true });
        SceneObject bg = null!;
        host.Build(() =>
        {
            var cam = host.Create("cam").AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 5; });
            bg = host.Create("bg");
            bg.Transform.LocalScale = new Vector3(3, 3, 3);
            bg.AddComponent<SpriteRenderer>(s => s.Size = new Vector2(10, 5));
            bg.AddComponent<MultiResSceneObject>(m => { m.isBackground = true; m.camera = cam; });
        });
        host.Step();
        // An orthographic size of 5 is half the view's height, so the view is 10 high and 10 *
        // 1920 / 1080 = 17.78 wide. Divided by the 10 by 5 sprite that gives 1.778 and 2, which
        // replace the starting scale of 3 instead of multiplying it.
        Assert.Equal(1.778f, bg.Transform.LocalScale.X, 3);
        Assert.Equal(2f, bg.Transform.LocalScale.Y, 4);
        Assert.Equal(1f, bg.Transform.LocalScale.Z);
    }

    [Fact]
    public void HitCheckerTellsWhichObjectThePointerIsOver()
    {
        var input = new Level.TestInput();
        var host = new Host(new HostOptions { InputSource = input, RethrowErrors = true });
        SceneObject a = null!, b = null!;
        Camera cam = null!;
        host.Build(() =>
        {
            cam = host.Create("cam").AddComponent<Camera>();
            cam.Owner.AddComponent<Mybutton>();
            a = host.Create("a");
            a.Transform.Position = new Vector3(-2, 0, 10);
            a.AddComponent<BoxCollider>();
            b = host.Create("b");
            b.Transform.Position = new Vector3(2, 0, 10);
            b.AddComponent<BoxCollider>();
        });
        host.Step();
        // Projecting the box's centre keeps the test free of a fixed pixel position. The pointer
        // must be set before the step, since the hit is read after it.
        var overA = cam.WorldToScreenPoint(a.Transform.Position);
        input.Pointer = new Vector2(overA.X, overA.Y);
        host.Step();
        Assert.True(Mybutton.HitChecker(a, cam));
        Assert.False(Mybutton.HitChecker(b, cam));
        Assert.Same(a, Mybutton.mybutton!.hit.Object);

        // Away from the box the earlier hit must not linger.
        input.Pointer = new Vector2(400, 470);
        host.Step();
        Assert.False(Mybutton.HitChecker(a, cam));
    }
}
