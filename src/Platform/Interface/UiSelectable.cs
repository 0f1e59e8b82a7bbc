using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Interface;

/// <summary>
/// A UI element that takes pointer presses: a press on a raycast-target graphic on its object or below it goes to it;
/// it keeps that pointer (drags) until release. Disabled, inactive or non-interactable elements take none.
/// </summary>
public abstract class UiSelectable : Behaviour
{
    /// <summary>Takes input when true; a non-interactable element shows <see cref="DisabledColor"/>.</summary>
    public bool Interactable = true;
    /// <summary>The graphic that shows the state tint; the graphic on the same object when null.</summary>
    public UiGraphic? TargetGraphic;
    /// <summary>Tint when idle.</summary>
    public Color NormalColor = Color.White;
    /// <summary>Tint while held.</summary>
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    /// <summary>Tint when not interactable.</summary>
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The pointer holding this element, or null.</summary>
    public UiPointer? PressingPointer { get; internal set; }

    /// <summary>True while a pointer or touch holds the element.</summary>
    public bool IsPressed => PressingPointer != null;

    /// <summary>True when it can take a press now: live and interactable.</summary>
    public bool CanTakeInput => IsLive && Interactable;

    /// <summary>The tint for its current state.</summary>
    public Color CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    /// <summary>The graphic that shows the tint: <see cref="TargetGraphic"/> or the one on this object.</summary>
    public UiGraphic? Graphic => TargetGraphic ?? Owner.GetComponent<UiGraphic>();

    /// <summary>True if it follows drags itself; a press on one that does not may be handed to a scroll view above it.</summary>
    protected internal virtual bool TakesDrags => true;

    /// <summary>A pointer went down on it.</summary>
    protected internal virtual void HandlePress(UiPointer pointer) { }
    /// <summary>The pointer holding it moved.</summary>
    protected internal virtual void HandleDrag(UiPointer pointer) { }
    /// <summary>The pointer holding it went up (or was taken away); <paramref name="over"/> says whether it was still over it.</summary>
    protected internal virtual void HandleRelease(UiPointer pointer, bool over) { }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Host.Ui.Cancel(this);

    /// <summary>Runs bound handlers, reporting what they throw as a behaviour error of this element.</summary>
    internal void Raise(Action call)
    {
        if (Host.RethrowErrors) { call(); return; }
        try { call(); }
        catch (Exception e) { Host.ReportError(e, this); }
    }
}
