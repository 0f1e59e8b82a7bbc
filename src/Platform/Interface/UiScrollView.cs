using System.Numerics;

namespace Rivercross.Platform.Interface;

/// <summary>
/// A viewport (this object's rect) over a larger <see cref="Content"/> strip. Dragging moves the content; the
/// position 0–1 on each axis is kept in its scroll bar when one is set (so code that moves the bar moves the content)
/// and the content is placed from it every late frame: 0 puts the content's left (bottom) edge on the viewport's,
/// 1 its right (top) edge. Buttons inside hand their press over to the view once it is dragged further than
/// <see cref="UiSystem.DragThreshold"/>.
/// </summary>
public sealed class UiScrollView : UiSelectable
{
    /// <summary>The strip that moves.</summary>
    public RectTransform? Content;
    /// <summary>Scrolls sideways.</summary>
    public bool Horizontal = true;
    /// <summary>Scrolls up and down.</summary>
    public bool Vertical;
    /// <summary>Holds the horizontal position when set.</summary>
    public UiScrollbar? HorizontalScrollbar;
    /// <summary>Holds the vertical position when set.</summary>
    public UiScrollbar? VerticalScrollbar;
    /// <summary>Handlers run when a drag begins.</summary>
    public readonly List<Action> OnBeginDrag = new();
    /// <summary>Handlers run on every drag movement.</summary>
    public readonly List<Action> OnDrag = new();
    /// <summary>Handlers run when a drag ends.</summary>
    public readonly List<Action> OnEndDrag = new();

    Vector2 own;

    /// <summary>Creates a scroll view that shows no pressed tint.</summary>
    public UiScrollView() => PressedColor = NormalColor;

    /// <summary>Position 0–1 on each axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalScrollbar?.Value ?? own.X, VerticalScrollbar?.Value ?? own.Y);
        set
        {
            var v = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            own = v;
            if (HorizontalScrollbar != null) HorizontalScrollbar.Value = v.X;
            if (VerticalScrollbar != null) VerticalScrollbar.Value = v.Y;
        }
    }

    /// <inheritdoc/>
    protected internal override void HandlePress(UiPointer pointer)
    {
        foreach (var a in OnBeginDrag.ToArray()) Raise(a);
    }

    /// <inheritdoc/>
    protected internal override void HandleDrag(UiPointer pointer)
    {
        if (Content == null) return;
        var view = Owner.GetComponent<RectTransform>()?.ScreenRect ?? default;
        var content = Content.ScreenRect;
        var n = NormalizedPosition;
        float freeX = content.Width - view.Width, freeY = content.Height - view.Height;
        // Dragging the content right shows what lies to its left: the position goes down.
        if (Horizontal && freeX > 0) n.X -= pointer.Delta.X / freeX;
        if (Vertical && freeY > 0) n.Y -= pointer.Delta.Y / freeY;
        NormalizedPosition = n;
        Place();
        foreach (var a in OnDrag.ToArray()) Raise(a);
    }

    /// <inheritdoc/>
    protected internal override void HandleRelease(UiPointer pointer, bool over)
    {
        foreach (var a in OnEndDrag.ToArray()) Raise(a);
    }

    /// <inheritdoc/>
    protected internal override void OnLateFrame() => Place();

    /// <summary>Moves the content to show the current position.</summary>
    public void Place()
    {
        if (Content == null) return;
        var view = Owner.GetComponent<RectTransform>()?.ScreenRect ?? default;
        var content = Content.ScreenRect;
        float scale = Content.ParentScreenScale;
        if (scale <= 0) return;
        var n = NormalizedPosition;
        var shift = Vector2.Zero;
        if (Horizontal) shift.X = view.X - n.X * MathF.Max(0, content.Width - view.Width) - content.X;
        if (Vertical) shift.Y = view.Y - n.Y * MathF.Max(0, content.Height - view.Height) - content.Y;
        Content.AnchoredPosition += shift / scale;
    }
}
