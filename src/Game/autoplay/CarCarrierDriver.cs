using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Car carrier": taps start, drives the first car from the depot up the centre avenue and over the bridge,
/// left into the carrier lot, round in the lot and straight up the long ramp to the upper deck; takes the second
/// car from its corner of the lot round to the short ramp; then swings the loaded carrier wide out of the lot onto
/// the bridge and over it to the destination. Slow on the ramps, and each vehicle waits for anything in its way.
/// </summary>
public sealed class CarCarrierDriver : ScriptedDriver
{
    /// <summary>The first car's way: the lanes to the lot, the turn in the lot, the long ramp and the upper deck.</summary>
    public static IReadOnlyList<Vector2> FirstCarRoute => [
        .. TownRoutes.Lanes(new Vector2(3.5f, -128), new Vector2(3.5f, 203.5f), new Vector2(-44f, 203.5f)),
        new(-50, 209), new(-55, 212), new(-60, 210.5f), new(-63.5f, 205), new(-62, 199.5f), new(-56, 196.5f), new(-45, 196.5f), new(-10, 196.5f)];

    /// <summary>The second car's way: from its corner round to the short ramp and the lower deck.</summary>
    public static IReadOnlyList<Vector2> SecondCarRoute => [
        new(-62, 216), new(-62, 206), new(-60, 200.5f), new(-55, 197), new(-48, 196.5f), new(-10, 196.5f)];

    /// <summary>The loaded carrier's way: a wide right turn onto the bridge's southbound lane, and over it.</summary>
    public static IReadOnlyList<Vector2> TruckRoute => [
        new(-19, 196.5f), new(-13, 195), new(-8.5f, 191.5f), new(-6, 187), new(-4.5f, 182), new(-3.5f, 175), new(-3.5f, 90)];

    /// <summary>East of this, in the lot's row before the ramps, the cars creep.</summary>
    const float RampFrom = -48f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var dialogs = host.Registry.LiveOf<GameDialogs>().First();
        SceneObject? driven = null;
        TownDriving? drive = null;
        bool isTruck = false;
        while (!Ended(host))
        {
            if (dialogs.car != driven)
            {
                driven = dialogs.car;
                var driver = driven.GetComponent<VehicleDriver>()!;
                isTruck = driven.Name == "finalTruck";
                var route = driven.Name switch { "car1" => FirstCarRoute, "car2" => SecondCarRoute, _ => TruckRoute };
                drive = new TownDriving(host, driver, route) { HalfLength = isTruck ? 8f : 2.4f, LookAhead = isTruck ? 9f : 6f };
            }
            if (drive!.Held)
            {
                Status = driven!.Name + " held";
                yield return drive.Stand();
                continue;
            }
            var p = drive.Position;
            // creep through the lot and up the ramps; the truck goes steady round its turn
            float limit = isTruck ? 6f : p.Y > 190 && p.X < -20 ? (p.X > RampFrom && p.Y < 198 ? 3f : 5f) : 10f;
            Status = driven!.Name + (drive.Blocker != null ? ", waiting for " + drive.Blocker : "");
            yield return drive.Drive(limit);
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }
}
