/*
 * Tests the link between a scroll view, its content and its scroll bar, in both directions.
 * Carousel builds a shared scene where the bar's value places the content and dragging the content
 * writes the value back; the last test drags a bar handle with no view attached. A value set from
 * code needs one host step before the content's position is read.
 */
using System.Numerics;
using Rivercross.Platform.Interface;

namespace Rivercross.Platform.Tests.Interface;

public class UiScrollViewTests
{
    // A 400 px viewport at x = 200 over a 1200 px strip (800 px of travel), its position kept in a scroll bar.
    static (UiFixture F, UiScrollbar Bar, RectTransform Content, List<string> Clicks, List<string> Drags) Carousel()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        var drags = new List<string>();
        UiScrollbar bar = null!;
        RectTransform content = null!;
        f.Host.Build(() =>
        {
            bar = f.Element("bar", 200, 50, 400, 20).AddComponent<UiScrollbar>();
            var view = f.Element("view", 200, 200, 400, 100);
            content = f.Element("content", 0, 0, 1200, 100, view).GetComponent<RectTransform>()!;
            // The strip's image lets presses through, so beside the slide they reach the view's
            // image behind it.
            content.GetComponent<UiImage>()!.RaycastTarget = false;
            f.Button("slide", 500, 0, 200, 100, clicks, content.Owner);
            var sv = view.AddComponent<UiScrollView>(s => { s.Content = content; s.HorizontalScrollbar = bar; });
            sv.OnDrag.Add(() => drags.Add("drag"));
        });
        return (f, bar, content, clicks, drags);
    }

    [Fact]
    public void TheScrollBarValuePlacesTheContent()
    {
        var (f, bar, content, _, _) = Carousel();
        bar.Value = 0.5f;
        f.Host.Step(1);
        // Half of the 800 px of travel moves the content 400 px left of the viewport edge: 200 -
        // 400 = -200.
        Assert.Equal(-200, content.ScreenRect.X, 2);
    }

    [Fact]
    public void DraggingFromAButtonInsideScrollsInsteadOfClicking()
    {
        var (f, bar, content, clicks, drags) = Carousel();
        bar.Value = 0.5f;
        // Places the slide under the pointer before the drag begins.
        f.Host.Step(1);
        // The slide spans 300–500 on screen now; drag it 100 px to the left.
        f.Input.Drag(new Vector2(400, 250), new Vector2(300, 250), 0.2f);
        f.Host.Step(20);
        // The slide moves along with the pointer and is still beneath it on release, so the
        // missing click shows that the drag took the press over from the button.
        Assert.Empty(clicks);
        Assert.NotEmpty(drags);
        // The offset grows from 400 to 500 px, and 500 / 800 = 0.625.
        Assert.Equal(0.625f, bar.Value, 3);
        Assert.Equal(-300, content.ScreenRect.X, 2);
    }

    [Fact]
    public void DraggingTheScrollBarHandleMovesTheValue()
    {
        var f = new UiFixture();
        UiScrollbar bar = null!;
        var values = new List<float>();
        f.Host.Build(() =>
        {
            var track = f.Element("bar", 100, 50, 400, 20);
            // The handle starts stretched over the whole track; the bar is to narrow it to its
            // Size, 0.25 of 400 px, by the first step.
            var handle = f.Host.Create("handle", track).AddComponent<RectTransform>(r => { r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One; r.SizeDelta = Vector2.Zero; });
            handle.Owner.AddComponent<UiImage>();
            bar = track.AddComponent<UiScrollbar>(b => { b.HandleRect = handle; b.Size = 0.25f; });
            bar.OnValueChanged.Add(values.Add);
        });
        f.Host.Step(1);
        // The handle covers 100–200; grabbing it and moving 150 px covers half of the 300 px of travel.
        f.Input.Drag(new Vector2(150, 60), new Vector2(300, 60), 0.1f);
        f.Host.Step(15);
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(0.5f, values[^1], 3);
        // The left edge is the track start plus half the travel: 100 + 0.5 × 300 = 250.
        Assert.Equal(250, f.Host.Find("handle")!.GetComponent<RectTransform>()!.ScreenRect.X, 2);
    }
}
