using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Two keys that move an on-screen slider as a drag would, while the slider is shown: one towards its largest
/// value, one towards its smallest. The slider's own change calls run, so what it drives follows.
/// </summary>
public sealed class SliderKeys : Behaviour
{
    /// <summary>The slider the keys move.</summary>
    public UiSlider slider = null!;
    /// <summary>The key that raises the value.</summary>
    public Key more;
    /// <summary>The key that lowers it.</summary>
    public Key less;
    /// <summary>Share of the slider's range the keys cover in a second.</summary>
    public float rate = 0.5f;

    protected override void OnFrame()
    {
        if (!slider.Owner.ActiveInHierarchy || ControlModeRequests.LevelHolds()) return;
        var input = Host.Input;
        float way = (input.KeyHeld(more) ? 1f : 0f) - (input.KeyHeld(less) ? 1f : 0f);
        if (way == 0) return;
        float step = way * rate * (slider.MaxValue - slider.MinValue) * Host.Time.DeltaTime;
        float next = Math.Clamp(slider.Value + step, slider.MinValue, slider.MaxValue);
        if (next != slider.Value) slider.Value = next;
    }
}
