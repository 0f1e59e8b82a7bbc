using System.Numerics;

namespace Rivercross.Platform.Interface;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by dragging along the track. A press on the
/// handle keeps the grip offset; a press elsewhere on the track jumps there. The handle and fill rects (if set) are
/// re-anchored to show the value. Setting <see cref="Value"/> notifies <see cref="OnValueChanged"/> when it changes;
/// builders that set a first value use <see cref="SetValueWithoutNotify"/>.
/// </summary>
public sealed class UiSlider : UiSelectable
{
    /// <summary>Value at the start of the track.</summary>
    public float MinValue;
    /// <summary>Value at the end of the track.</summary>
    public float MaxValue = 1f;
    /// <summary>Round values to whole numbers.</summary>
    public bool WholeNumbers;
    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction = SliderDirection.LeftToRight;
    /// <summary>The handle; its parent's rect is the track when it has one (else the slider's own rect).</summary>
    public RectTransform? HandleRect;
    /// <summary>The fill, stretched from the start of its parent to the value.</summary>
    public RectTransform? FillRect;
    /// <summary>Handlers run with the new value whenever it changes.</summary>
    public readonly List<Action<float>> OnValueChanged = new();

    float value;
    float grip;

    /// <summary>Creates a slider with the default pressed tint turned off for its track.</summary>
    public UiSlider() => PressedColor = NormalColor;

    /// <summary>The value, clamped (and rounded for whole numbers); setting it notifies on change.</summary>
    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as 0–1 along the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without running the handlers.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        if (!IsRemoved) UpdateVisuals();
        if (changed && notify && !IsRemoved)
            foreach (var a in OnValueChanged.ToArray()) Raise(() => a(v));
    }

    /// <inheritdoc/>
    protected internal override void OnStart() => UpdateVisuals();

    /// <inheritdoc/>
    protected internal override void HandlePress(UiPointer pointer)
    {
        grip = 0;
        if (HandleRect != null && HandleRect.ScreenRect.Contains(pointer.Position))
        {
            var t = Track();
            var handle = HandleRect.ScreenRect;
            grip = Along(pointer.Position, t) - Along(handle.Center, t);
        }
        else SetFrom(pointer.Position);
    }

    /// <inheritdoc/>
    protected internal override void HandleDrag(UiPointer pointer) => SetFrom(pointer.Position);

    void SetFrom(Vector2 screen)
    {
        var t = Track();
        NormalizedValue = Along(screen, t) - grip;
    }

    // Position along the track, 0 at the start of the value range and 1 at its end.
    float Along(Vector2 p, Rect t) => Direction switch
    {
        SliderDirection.LeftToRight => t.Width <= 0 ? 0 : (p.X - t.X) / t.Width,
        SliderDirection.RightToLeft => t.Width <= 0 ? 0 : (t.XMax - p.X) / t.Width,
        SliderDirection.BottomToTop => t.Height <= 0 ? 0 : (p.Y - t.Y) / t.Height,
        _ => t.Height <= 0 ? 0 : (t.YMax - p.Y) / t.Height,
    };

    Rect Track()
    {
        var area = HandleRect?.Owner.Transform.Parent?.Owner.GetComponent<RectTransform>();
        return (area ?? Rect)?.ScreenRect ?? default;
    }

    RectTransform? Rect => Owner.GetComponent<RectTransform>();

    void UpdateVisuals()
    {
        float n = Math.Clamp(NormalizedValue, 0f, 1f);
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        float pos = reversed ? 1 - n : n;
        if (HandleRect != null)
        {
            if (horizontal) { HandleRect.AnchorMin.X = pos; HandleRect.AnchorMax.X = pos; }
            else { HandleRect.AnchorMin.Y = pos; HandleRect.AnchorMax.Y = pos; }
        }
        if (FillRect != null)
        {
            float a = reversed ? pos : 0, b = reversed ? 1 : pos;
            if (horizontal) { FillRect.AnchorMin.X = a; FillRect.AnchorMax.X = b; }
            else { FillRect.AnchorMin.Y = a; FillRect.AnchorMax.Y = b; }
        }
    }
}
