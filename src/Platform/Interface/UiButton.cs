namespace Rivercross.Platform.Interface;

/// <summary>
/// A push button: <see cref="OnClick"/> runs when a pointer is released over it after going down on it.
/// <see cref="PointerDown"/> and <see cref="PointerUp"/> (and <see cref="UiSelectable.IsPressed"/>) serve hold buttons such as pedals.
/// </summary>
public sealed class UiButton : UiSelectable
{
    /// <summary>Handlers run on a click, in order.</summary>
    public readonly List<Action> OnClick = new();

    /// <summary>Raised when a pointer goes down on the button.</summary>
    public event Action? PointerDown;
    /// <summary>Raised when the pointer holding the button goes up, wherever it is.</summary>
    public event Action? PointerUp;

    /// <inheritdoc/>
    protected internal override bool TakesDrags => false;

    /// <summary>Runs the click handlers as a click would (if the button can take input).</summary>
    public void Click()
    {
        if (!CanTakeInput) return;
        foreach (var a in OnClick.ToArray()) Raise(a);
    }

    /// <inheritdoc/>
    protected internal override void HandlePress(UiPointer pointer)
    {
        if (PointerDown != null) Raise(PointerDown);
    }

    /// <inheritdoc/>
    protected internal override void HandleRelease(UiPointer pointer, bool over)
    {
        if (PointerUp != null) Raise(PointerUp);
        if (over) Click();
    }
}
