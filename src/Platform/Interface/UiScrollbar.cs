namespace Rivercross.Platform.Interface;

/// <summary>
/// A scroll bar: <see cref="Value"/> 0–1 places a handle of fractional <see cref="Size"/> along its track.
/// Dragging the handle moves it; a press elsewhere on the track centres the handle there.
/// </summary>
public sealed class UiScrollbar : UiSelectable
{
    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction = SliderDirection.LeftToRight;
    /// <summary>The handle; its parent's rect is the track when it has one (else the scroll bar's own rect).</summary>
    public RectTransform? HandleRect;
    /// <summary>Handlers run with the new value whenever it changes.</summary>
    public readonly List<Action<float>> OnValueChanged = new();

    float value;
    float size = 0.2f;
    float grip;

    /// <summary>Creates a scroll bar.</summary>
    public UiScrollbar() => PressedColor = NormalColor;

    /// <summary>Position 0–1; setting it notifies on change.</summary>
    public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>Handle length as a fraction of the track, 0–1.</summary>
    public float Size { get => size; set { size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); } }

    /// <summary>Sets the value without running the handlers.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        v = float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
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
        var t = Track();
        float at = Along(pointer.Position, t);
        float start = value * (1 - size);
        grip = at >= start && at <= start + size ? at - start : size * 0.5f;
        SetFrom(at);
    }

    /// <inheritdoc/>
    protected internal override void HandleDrag(UiPointer pointer) => SetFrom(Along(pointer.Position, Track()));

    void SetFrom(float at)
    {
        float free = 1 - size;
        Value = free <= 0 ? 0 : (at - grip) / free;
    }

    float Along(System.Numerics.Vector2 p, Rect t) => Direction switch
    {
        SliderDirection.LeftToRight => t.Width <= 0 ? 0 : (p.X - t.X) / t.Width,
        SliderDirection.RightToLeft => t.Width <= 0 ? 0 : (t.XMax - p.X) / t.Width,
        SliderDirection.BottomToTop => t.Height <= 0 ? 0 : (p.Y - t.Y) / t.Height,
        _ => t.Height <= 0 ? 0 : (t.YMax - p.Y) / t.Height,
    };

    Rect Track()
    {
        var area = HandleRect?.Owner.Transform.Parent?.Owner.GetComponent<RectTransform>();
        return (area ?? Owner.GetComponent<RectTransform>())?.ScreenRect ?? default;
    }

    void UpdateVisuals()
    {
        if (HandleRect == null || IsRemoved) return;
        float a = value * (1 - size), b = a + size;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (reversed) (a, b) = (1 - b, 1 - a);
        if (Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft) { HandleRect.AnchorMin.X = a; HandleRect.AnchorMax.X = b; }
        else { HandleRect.AnchorMin.Y = a; HandleRect.AnchorMax.Y = b; }
    }
}
