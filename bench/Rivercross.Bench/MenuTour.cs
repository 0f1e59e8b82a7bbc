using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Bench;

/// <summary>
/// The scripted tour of a menu: the pointer wanders over the whole screen on a slow figure, hovering every button,
/// and the wheel scrolls down and back up now and then. It never clicks, so the menu stays on screen.
/// </summary>
public sealed class MenuTour : IInputSource
{
    int frame;

    /// <inheritdoc/>
    public void Poll(RawInput raw, Host host)
    {
        frame++;
        float t = frame / 60f;
        float w = host.ScreenWidth, h = host.ScreenHeight;
        raw.ClearHeld();
        raw.Pointer = new Vector2(w * (0.5f + 0.45f * MathF.Sin(t * 0.9f)), h * (0.5f + 0.45f * MathF.Sin(t * 1.3f + 0.7f)));
        raw.PointerHeld = false;
        raw.Wheel = (frame % 240) switch { 60 => -1f, 180 => 1f, _ => 0f };
    }
}
