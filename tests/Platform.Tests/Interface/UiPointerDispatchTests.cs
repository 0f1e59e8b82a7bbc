/*
 * Tests how presses, drags and touches reach buttons, and which element gets them when several
 * overlap. Each test builds its buttons in a UiFixture, queues a gesture on its scripted input and
 * steps the host far enough to land before or after the release. Clicks collect by name in a
 * shared list, so one comparison shows both who was clicked and how often. State such as IsPressed
 * is read between steps to catch the moments in the middle of a gesture.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;

namespace Rivercross.Platform.Tests.Interface;

public class UiPointerDispatchTests
{
    [Fact]
    public void AClickFiresOnceOnTheReleaseOverTheButton()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        UiButton b = null!;
        f.Host.Build(() => b = f.Button("ok", 100, 100, 100, 50, clicks));
        f.Input.PressAt(new Vector2(150, 125), seconds: 0.1f);
        // Three frames end inside the 0.1 s press, so the button is held and tinted but has not
        // clicked; the ten that follow run past the release.
        f.Host.Step(3);
        Assert.True(b.IsPressed);
        Assert.Equal(b.PressedColor, b.GetComponent<UiImage>()!.DrawColor);
        Assert.Empty(clicks);
        f.Host.Step(10);
        Assert.Equal(new[] { "ok" }, clicks);
        Assert.False(b.IsPressed);
        Assert.Equal(b.NormalColor, b.GetComponent<UiImage>()!.DrawColor);
    }

    [Fact]
    public void PressDragOffAndReleaseDoesNotClickButStillRaisesPointerUp()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        var events = new List<string>();
        f.Host.Build(() =>
        {
            var b = f.Button("ok", 100, 100, 100, 50, clicks);
            b.PointerDown += () => events.Add("down");
            b.PointerUp += () => events.Add("up");
        });
        // The button covers 100–200 by 100–150, so the drag starts inside it and ends well
        // outside.
        f.Input.Drag(new Vector2(150, 125), new Vector2(400, 300), 0.2f);
        f.Host.Step(30);
        Assert.Empty(clicks);
        Assert.Equal(new[] { "down", "up" }, events);
    }

    [Theory]
    [InlineData(0, 0, "second")] // same canvas: the later sibling is drawn last, on top
    [InlineData(5, 0, "first")]  // the first lies on a canvas with a higher sort order
    [InlineData(0, 5, "second")]
    public void TheTopMostElementTakesThePress(int firstOrder, int secondOrder, string expected)
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        f.Host.Build(() =>
        {
            f.Canvas.SortOrder = firstOrder;
            f.Button("first", 100, 100, 100, 100, clicks);
            // The second button has a canvas of its own in every case; with equal sort orders the
            // canvas created later is on top.
            var other = f.Host.Create("canvas2").AddComponent<Canvas>(c => c.SortOrder = secondOrder);
            f.Button("second", 150, 150, 100, 100, clicks, other.Owner);
        });
        // The buttons cover 100–200 and 150–250 on both axes, so (175, 175) lies in both and only
        // the drawing order decides.
        f.Input.PressAt(new Vector2(175, 175));
        f.Host.Step(3);
        Assert.Equal(new[] { expected }, clicks);
        Assert.True(f.Host.Ui.IsPointerOverUi(new Vector2(175, 175)));
        // The canvas spans this point too, but no element does: an empty part of a canvas does not
        // count as UI.
        Assert.False(f.Host.Ui.IsPointerOverUi(new Vector2(50, 50)));
    }

    [Theory]
    [InlineData("inactive", "below")]
    [InlineData("image disabled", "below")]
    [InlineData("no raycast target", "below")]
    [InlineData("button disabled", "")]      // the image still catches the press; nothing acts on it
    [InlineData("not interactable", "")]
    [InlineData("parent inactive", "below")]
    public void ElementsThatCannotTakeInputReceiveNone(string state, string expected)
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        f.Host.Build(() =>
        {
            f.Button("below", 100, 100, 100, 100, clicks);
            var group = f.Element("group", 0, 0, 800, 480);
            // The group fills the screen above the "below" button, so its own image must let
            // presses through or it would catch those meant to fall past "top".
            group.GetComponent<UiImage>()!.RaycastTarget = false;
            var top = f.Button("top", 100, 100, 100, 100, clicks, group);
            // A state that matched no case would leave "top" working, and its click would fail the
            // comparison.
            switch (state)
            {
                case "inactive": top.Owner.SetActive(false); break;
                case "image disabled": top.GetComponent<UiImage>()!.Enabled = false; break;
                case "no raycast target": top.GetComponent<UiImage>()!.RaycastTarget = false; break;
                case "button disabled": top.Enabled = false; break;
                case "not interactable": top.Interactable = false; break;
                case "parent inactive": group.SetActive(false); break;
            }
        });
        f.Input.PressAt(new Vector2(150, 150));
        f.Host.Step(3);
        // An empty expected name stands for no click at all.
        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected }, clicks);
    }

    [Fact]
    public void EachTouchHoldsItsOwnButton()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        UiButton gas = null!, brake = null!;
        f.Host.Build(() =>
        {
            gas = f.Button("gas", 600, 50, 100, 100, clicks);
            brake = f.Button("brake", 450, 50, 100, 100, clicks);
        });
        // The script finds its targets by the names given to Button. Each action is followed by a
        // two-frame wait, so every Step(2) below plays one action: gas down, brake down, gas up.
        f.Input.TouchDownOn(1, "gas").WaitFrames(2).TouchDownOn(2, "brake").WaitFrames(2).TouchUp(1).WaitFrames(2);
        f.Host.Step(2);
        Assert.True(gas.IsPressed);
        Assert.False(brake.IsPressed);
        f.Host.Step(2);
        Assert.True(gas.IsPressed && brake.IsPressed);
        f.Host.Step(2);
        Assert.False(gas.IsPressed);
        Assert.True(brake.IsPressed);
        // The brake is still held, so only the lifted finger has clicked.
        Assert.Equal(new[] { "gas" }, clicks);
    }

    [Fact]
    public void DeactivatingAHeldButtonLetsItGoWithoutAClick()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        var ups = 0;
        UiButton b = null!;
        f.Host.Build(() => { b = f.Button("pedal", 100, 100, 100, 100, clicks); b.PointerUp += () => ups++; });
        // The press outlasts the first five frames, so the button is deactivated while held, and
        // the scripted release comes later, during the 70 frames.
        f.Input.PressAt(new Vector2(150, 150), seconds: 1f);
        f.Host.Step(5);
        b.Owner.SetActive(false);
        // Checked without a step in between: deactivating must release the button and raise
        // PointerUp at once, not on the next frame.
        Assert.False(b.IsPressed);
        Assert.Equal(1, ups);
        f.Host.Step(70);
        Assert.Empty(clicks);
    }

    [Fact]
    public void ScreenCentreOfGivesTheRectCentreOnlyForUiElements()
    {
        var f = new UiFixture(1280, 720);
        SceneObject button = null!, world = null!;
        f.Host.Build(() => { button = f.Element("b", 100, 100, 100, 50); world = f.Host.Create("cube"); });
        // The centre is (150, 125) in reference pixels, times the scale of 1.5. The cube has no
        // rect, so it gives null.
        Assert.Equal(new Vector2(225, 187.5f), f.Host.Ui.ScreenCentreOf(button));
        Assert.Null(f.Host.Ui.ScreenCentreOf(world));
    }
}
