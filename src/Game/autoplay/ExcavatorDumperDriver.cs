using System.Numerics;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Excavator and dumper": taps start, taps DIG on the HUD, waits for the dig to load the dumper and hand
/// over the pads and the wheel, then drives the dumper down the haul road into the dump site.
/// </summary>
public sealed class ExcavatorDumperDriver : ScriptedDriver
{
    const float Cruise = 9f, Careful = 4f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var dig = host.Registry.LiveOf<excavatormovement>().First();
        var dumper = host.Registry.Of<VehicleController>().Cast<VehicleController>().First().dumper.GetComponent<CarController>()!;

        Status = "digging";
        while (!dig.joystick.ActiveInHierarchy && !Ended(host)) yield return InputFrame.Idle;
        foreach (var f in Wait(15)) yield return f;
        foreach (var f in Tap(dig.hcamera, dig.joystick)) yield return f;
        while (!dumper.Enabled && !Ended(host)) yield return InputFrame.Idle;

        Status = "to the dump site";
        var steering = new Steering(dumper);
        var site = host.Find("QuarrySite/des5Cube");
        var target = site == null ? steering.Position : new Vector2(site.Transform.Position.X, site.Transform.Position.Z);
        while (!Ended(host) && site != null && site.ActiveSelf)
        {
            float d = Vector2.Distance(steering.Position, target);
            yield return steering.Towards(target, d < 20 ? Careful : Cruise);
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }
}
