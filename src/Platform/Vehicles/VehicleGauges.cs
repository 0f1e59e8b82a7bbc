using System.Globalization;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;

namespace Rivercross.Platform.Vehicles;

/// <summary>The vehicle controller's dashboard: an rpm bar (a filled UI image) and the speed value as a UI text.</summary>
public sealed class VehicleGauges : Behaviour
{
    /// <summary>The vehicle shown.</summary>
    public VehicleDriver? Vehicle;
    /// <summary>Bar filled in proportion to the engine's revs.</summary>
    public UiImage? RpmBar;
    /// <summary>Text that shows the speed value.</summary>
    public UiText? SpeedText;
    /// <summary>Text that shows the gear ("R", "N", "1"…).</summary>
    public UiText? GearText;

    /// <inheritdoc/>
    protected internal override void OnLateFrame()
    {
        var v = Vehicle;
        if (v == null) return;
        if (RpmBar != null) RpmBar.FillAmount = Math.Clamp(v.EngineRpm / v.MaxRpm, 0f, 1f);
        if (SpeedText != null) SpeedText.Text = ((int)MathF.Round(v.Speed)).ToString(CultureInfo.InvariantCulture);
        if (GearText != null) GearText.Text = v.Gear switch { < 0 => "R", 0 => "N", _ => v.Gear.ToString(CultureInfo.InvariantCulture) };
    }
}
