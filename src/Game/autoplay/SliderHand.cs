using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;

namespace Rivercross.Game.Autoplay;

/// <summary>Works an on-screen slider as a finger would: takes hold of its handle, slides it, lets go.</summary>
public static class SliderHand
{
    /// <summary>The screen point (real pixels, origin bottom-left) on the slider's track that stands for a value.</summary>
    public static Vector2 PointOf(UiSlider slider, float value)
    {
        var r = slider.Owner.GetComponent<RectTransform>()!.ScreenRect;
        float n = slider.MaxValue == slider.MinValue ? 0 : Math.Clamp((value - slider.MinValue) / (slider.MaxValue - slider.MinValue), 0f, 1f);
        return slider.Direction switch
        {
            SliderDirection.LeftToRight => new Vector2(r.X + n * r.Width, r.Center.Y),
            SliderDirection.RightToLeft => new Vector2(r.XMax - n * r.Width, r.Center.Y),
            SliderDirection.BottomToTop => new Vector2(r.Center.X, r.Y + n * r.Height),
            _ => new Vector2(r.Center.X, r.YMax - n * r.Height),
        };
    }

    /// <summary>
    /// Holds the handle and slides it towards <paramref name="target"/> by <paramref name="pixelsPerFrame"/> (pixels of
    /// the canvas's layout, which grow with the window as the slider does) until it gets there or
    /// <paramref name="enough"/> says stop, then lets go.
    /// </summary>
    public static IEnumerable<InputFrame> Slide(UiSlider slider, float target, float pixelsPerFrame, Func<bool>? enough = null)
    {
        // the hand moves the handle as far along the track each frame at every window size
        pixelsPerFrame *= slider.Owner.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        var at = PointOf(slider, slider.Value);
        var end = PointOf(slider, target);
        yield return new InputFrame { Pointer = at, PointerHeld = false };
        yield return new InputFrame { Pointer = at, PointerHeld = true };
        while (Vector2.Distance(at, end) > 0.01f && !(enough?.Invoke() ?? false))
        {
            var step = end - at;
            float d = step.Length();
            at = d <= pixelsPerFrame ? end : at + step / d * pixelsPerFrame;
            yield return new InputFrame { Pointer = at, PointerHeld = true };
        }
        yield return new InputFrame { Pointer = at, PointerHeld = false };
    }

    /// <summary>Presses and releases the pointer on a UI element's centre, as a tap.</summary>
    public static IEnumerable<InputFrame> Tap(Host host, SceneObject element)
    {
        var at = host.Ui.ScreenCentreOf(element) ?? Vector2.Zero;
        yield return new InputFrame { Pointer = at, PointerHeld = false };
        yield return new InputFrame { Pointer = at, PointerHeld = true };
        yield return new InputFrame { Pointer = at, PointerHeld = true };
        yield return new InputFrame { Pointer = at, PointerHeld = false };
    }
}
