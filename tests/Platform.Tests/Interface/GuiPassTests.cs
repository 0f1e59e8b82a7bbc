/*
 * Checks what a GUI pass records when behaviours draw: transformed corners, colour, depth and
 * order. HostWith turns each delegate into a Drawer on its own object and steps one frame, after
 * which the tests inspect `host.Gui.Commands`. State set on the pass belongs to one behaviour's
 * turn, while the recorded commands are kept until the next frame. The last test covers the
 * conversion between GUI and screen coordinates.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Tests.Interface;

public class GuiPassTests
{
    sealed class Drawer : Behaviour
    {
        public Action<GuiPass> Draw = _ => { };
        protected internal override void OnGui() => Draw(Host.Gui);
    }

    static readonly Texture Tex = new("t", 4, 4);

    static Host HostWith(params Action<GuiPass>[] draws)
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        host.Build(() =>
        {
            // Objects are created in argument order, and the tests rely on their commands being
            // recorded in that order.
            foreach (var d in draws) host.Create("gui").AddComponent<Drawer>(x => x.Draw = d);
        });
        // GUI callbacks run only as part of a frame, so without this step there would be no
        // commands to inspect.
        host.Step(1);
        return host;
    }

    // GUI y runs down: a quarter turn clockwise about (100, 100) carries a point 50 px above the pivot to 50 px right of it.
    [Theory]
    [InlineData(90f, 150f, 100f)]
    [InlineData(-90f, 50f, 100f)]
    [InlineData(180f, 100f, 150f)]
    public void RotationAboutAPivotPutsTheCornerWhereExpected(float angle, float x, float y)
    {
        var host = HostWith(g =>
        {
            g.RotateAroundPivot(angle, new Vector2(100, 100));
            g.DrawTexture(new Rect(100, 50, 20, 10), Tex);
        });
        // Corners are stored with the rotation already applied. The rectangle's own top-left,
        // (100, 50), lies 50 px above the pivot, so a half turn takes it to (100, 150).
        var tl = host.Gui.Commands.Single().Corners.TopLeft;
        Assert.Equal(x, tl.X, 3);
        Assert.Equal(y, tl.Y, 3);
    }

    [Fact]
    public void OpposedRotationsCancelAndTheStateStartsAfreshForTheNextBehaviour()
    {
        var host = HostWith(
            g =>
            {
                g.Color = Color.Red;
                g.Depth = 3;
                // Equal and opposite turns about one pivot cancel, so the texture should land at
                // its plain position of (10, 10).
                g.RotateAroundPivot(-30, new Vector2(50, 50));
                g.RotateAroundPivot(30, new Vector2(50, 50));
                g.DrawTexture(new Rect(10, 10, 5, 5), Tex);
                // Comes after the draw, so it must not alter the command already recorded. It is
                // left in force on purpose, as are the colour and depth, to show that the second
                // behaviour starts from defaults.
                g.RotateAroundPivot(45, Vector2.Zero);
            },
            g => g.DrawTexture(new Rect(10, 10, 5, 5), Tex));
        var (first, second) = (host.Gui.Commands[0], host.Gui.Commands[1]);
        Assert.Equal(10, first.Corners.TopLeft.X, 3);
        Assert.Equal(10, first.Corners.TopLeft.Y, 3);
        Assert.Equal(Color.Red, first.Color);
        Assert.Equal(Matrix3x2.Identity, second.Matrix);
        Assert.Equal(Color.White, second.Color);
        Assert.Equal(0, second.Depth);
    }

    [Fact]
    public void DrawOrderPutsLowerDepthOnTopAndKeepsCallOrderWithinADepth()
    {
        var host = HostWith(
            g => { g.Depth = 2; g.Label(default, "a"); g.Depth = 0; g.Label(default, "b"); },
            g => { g.Depth = 2; g.Label(default, "c"); g.Depth = 5; g.Label(default, "d"); });
        // Higher depths are drawn first and end up underneath: "d" at 5, then "a" and "c" at 2 in
        // call order across the two behaviours, then "b" at 0 on top.
        Assert.Equal("dacb", string.Concat(host.Gui.DrawOrder().Select(c => c.Text)));
        host.Step(1);
        Assert.Equal(4, host.Gui.Commands.Count); // recorded afresh each frame, not appended
    }

    [Fact]
    public void GuiAndScreenRectsMirrorAboutTheScreenHeight()
    {
        var gui = new Rect(30, 300, 100, 120);
        // A rectangle's origin moves from its top edge to its bottom edge, so the height is
        // subtracted too: 480 - 300 - 120 = 60. A point has no height, so y = 10 simply becomes
        // 470.
        var screen = Screen.GuiToScreen(gui, 480);
        Assert.Equal(new Rect(30, 60, 100, 120), screen);
        Assert.Equal(gui, Screen.ScreenToGui(screen, 480));
        Assert.Equal(new Vector2(5, 470), Screen.GuiToScreen(new Vector2(5, 10), 480));
    }
}
