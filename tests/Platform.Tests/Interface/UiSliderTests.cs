/*
 * Tests how a slider turns pointer drags into values, and values into a handle position. The first
 * test has no handle, so the press itself sets the value from its place on the track; the second
 * grips a handle, so only the distance moved counts. Both set a start value without notifying,
 * step the host through a scripted drag and read the result.
 */
using System.Numerics;
using Rivercross.Platform.Interface;

namespace Rivercross.Platform.Tests.Interface;

public class UiSliderTests
{
    // Track 200 reference pixels wide from x = 100 on an 800 × 480 screen, range 0–2 starting at 1;
    // the drag runs from 5 % to 95 % of the track.
    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, 0.1f, 1.9f)]
    [InlineData(SliderDirection.RightToLeft, false, 1.9f, 0.1f)]
    [InlineData(SliderDirection.LeftToRight, true, 0f, 2f)]
    public void DraggingAlongTheTrackSetsTheValueAndReportsEachChange(SliderDirection dir, bool whole, float first, float last)
    {
        var f = new UiFixture();
        UiSlider s = null!;
        var changes = new List<float>();
        f.Host.Build(() =>
        {
            s = f.Element("slider", 100, 100, 200, 20).AddComponent<UiSlider>(x =>
            {
                x.MinValue = 0;
                x.MaxValue = 2;
                x.Direction = dir;
                x.WholeNumbers = whole;
                x.SetValueWithoutNotify(1);
            });
            s.OnValueChanged.Add(changes.Add);
        });
        // The press lands 10 px into the 200 px track: 0.05 × 2 = 0.1, or 1.9 from right to left;
        // whole numbers round these ends to 0 and 2.
        f.Input.Drag(new Vector2(110, 110), new Vector2(290, 110), 0.25f);
        f.Host.Step(30);
        Assert.Equal(last, s.Value, 3);
        Assert.Equal(first, changes[0], 3);
        Assert.Equal(last, changes[^1], 3);
        Assert.True(changes.Count >= 2);
        // The drag runs one way and never returns to a value, so a duplicate would mean a report
        // without a change.
        Assert.Equal(changes.Count, changes.Distinct().Count());
    }

    [Fact]
    public void TheHandleFollowsTheValueAndAGripOnItDoesNotJump()
    {
        var f = new UiFixture();
        UiSlider s = null!;
        f.Host.Build(() =>
        {
            var track = f.Element("slider", 100, 100, 200, 20);
            var handle = f.Host.Create("handle", track).AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(20, 20));
            handle.Owner.AddComponent<UiImage>();
            s = track.AddComponent<UiSlider>(x => { x.HandleRect = handle; x.SetValueWithoutNotify(0.25f); });
        });
        f.Host.Step(1);
        // A quarter of the 200 px track from x = 100 puts the centre at 150.
        Assert.Equal(150, f.Host.Find("handle")!.GetComponent<RectTransform>()!.ScreenRect.Center.X, 3);
        // Grab the handle 5 px right of its centre and move 40 px: the value moves by 40 / 200, not to the pointer.
        f.Input.Drag(new Vector2(155, 110), new Vector2(195, 110), 0.1f);
        f.Host.Step(20);
        // 0.25 + 40 / 200 = 0.45; a handle jumping to the pointer would give (195 - 100) / 200 =
        // 0.475.
        Assert.Equal(0.45f, s.Value, 3);
    }
}
