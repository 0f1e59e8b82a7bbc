/*
 * Checks the screen rectangles computed from anchors, pivot, anchored position, size delta and
 * scale. Each test builds elements on the canvas of a UiFixture, then reads ScreenRect straight
 * after the build or change, with no host step between. Expected values are in screen pixels while
 * the layout is given in reference pixels, so at 1280 × 720 they carry the 1.5 scale.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;

namespace Rivercross.Platform.Tests.Interface;

public class RectTransformTests
{
    // A 100 × 50 pause button 10 px in from the top-right corner; at 1280 × 720 the canvas matches the height
    // (scale 1.5) and is 853.3 reference pixels wide.
    [Theory]
    [InlineData(800, 480, 690, 420, 100, 50)]
    [InlineData(1280, 720, 1115, 630, 150, 75)]
    public void ACornerAnchoredElementKeepsItsMarginAtEachScreenSize(int w, int h, float x, float y, float rw, float rh)
    {
        var f = new UiFixture(w, h);
        RectTransform r = null!;
        f.Host.Build(() => r = f.Host.Create("pause", f.Canvas.Owner).AddComponent<RectTransform>(t =>
        {
            t.Anchor(Vector2.One);
            // With anchor and pivot both at the top-right, the offset is the margin itself: at 800
            // × 480 the left edge is 800 - 10 - 100 = 690 and the bottom edge 480 - 10 - 50 = 420.
            t.Pivot = Vector2.One;
            t.AnchoredPosition = new Vector2(-10, -10);
            t.SizeDelta = new Vector2(100, 50);
        }));
        AssertRect(new Rect(x, y, rw, rh), r.ScreenRect);
    }

    // A bar stretched across the bottom with 20 px margins, holding a child that fills its left half.
    [Theory]
    [InlineData(800, 480, 20, 0, 760, 40, 20, 380)]
    [InlineData(1280, 720, 30, 0, 1220, 60, 30, 610)]
    public void StretchedParentsLayOutTheirChildren(int w, int h, float x, float y, float bw, float bh, float cx, float cw)
    {
        var f = new UiFixture(w, h);
        RectTransform bar = null!, half = null!;
        f.Host.Build(() =>
        {
            bar = f.Host.Create("bar", f.Canvas.Owner).AddComponent<RectTransform>(t =>
            {
                t.AnchorMin = Vector2.Zero;
                t.AnchorMax = new Vector2(1, 0);
                t.Pivot = new Vector2(0.5f, 0);
                // On a stretched axis the size delta is added to the anchor span, giving 800 - 40
                // = 760 wide; the anchors coincide vertically, so there 40 is the full height.
                t.SizeDelta = new Vector2(-40, 40);
            });
            half = f.Host.Create("half", bar.Owner).AddComponent<RectTransform>(t =>
            {
                t.AnchorMin = Vector2.Zero;
                t.AnchorMax = new Vector2(0.5f, 1);
                t.SizeDelta = Vector2.Zero;
            });
        });
        AssertRect(new Rect(x, y, bw, bh), bar.ScreenRect);
        AssertRect(new Rect(cx, y, cw, bh), half.ScreenRect);
    }

    [Fact]
    public void ScaleActsAboutThePivotAndCarriesToChildren()
    {
        var f = new UiFixture();
        RectTransform parent = null!, child = null!;
        f.Host.Build(() =>
        {
            parent = f.Element("p", 100, 100, 100, 100).GetComponent<RectTransform>()!;
            // Moving the pivot alone would shift the rect, so the position moves to 150 with it
            // and the unscaled rect stays at 100–200.
            parent.Pivot = new Vector2(0.5f, 0.5f);
            parent.AnchoredPosition = new Vector2(150, 150);
            child = f.Element("c", 0, 0, 50, 50, parent.Owner).GetComponent<RectTransform>()!;
        });
        // Doubling about the centre (150, 150) turns 100–200 into 50–250; the child keeps to the
        // parent's bottom-left corner and doubles from 50 to 100 px.
        parent.Transform.LocalScale = new Vector3(2, 2, 0);
        AssertRect(new Rect(50, 50, 200, 200), parent.ScreenRect);
        AssertRect(new Rect(50, 50, 100, 100), child.ScreenRect);
    }

    /// <summary>
    /// Compares to two decimals, because the 853.3 px canvas width is not exact in floating point.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
