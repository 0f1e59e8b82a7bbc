using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Shell;

/// <summary>
/// Clicks when the pointer goes down on this HUD button. It sits on the button before the button's own behaviours,
/// so it hears the press even when the press hides the button in the same frame.
/// </summary>
public sealed class ClickSound : Behaviour
{
    /// <summary>Camera the pointer ray is cast through.</summary>
    public Camera? cam;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (cam == null || !Host.Input.PointerDown) return;
        if (PointerRay.Cast(cam, out _, out var hit) && hit.Object == Owner) SoundDesk.Click(Host);
    }
}
