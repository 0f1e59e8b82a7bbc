using System.Numerics;
using Rivercross.Game.Missions.Transport;
using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Truck delivery": taps start, drives up the centre avenue's northbound lane through the town and over the
/// bridge, waits out the crossing on the north bank, turns right at the junction and rolls through the yard's gate
/// into the bay.
/// </summary>
public sealed class TruckDeliveryDriver : ScriptedDriver
{
    /// <summary>The truck's route through the town's lanes.</summary>
    public static IReadOnlyList<Vector2> Route => TownRoutes.Lanes(new Vector2(3.5f, -128), new Vector2(3.5f, 196.5f), new Vector2(24, 196.5f), new Vector2(75, 200));

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var driver = host.Registry.LiveOf<Level2>().First().Owner.GetComponent<VehicleDriver>()!;
        var drive = new TownDriving(host, driver, Route) { HalfLength = 4.3f, Cruise = 10f };
        var crossing = host.Find("TownSite/parkingcube");
        var bay = host.Find("TownSite/Parking")!;
        while (!Ended(host))
        {
            if (drive.Held) { Status = "held"; yield return drive.Stand(); continue; }
            float limit = 10f;
            if (crossing != null && crossing.ActiveSelf && drive.Near(Flat(crossing), 25)) limit = 4f;
            if (drive.Near(Flat(bay), 40)) limit = 4f;
            Status = drive.Blocker != null ? "waiting for " + drive.Blocker : "driving";
            yield return drive.Drive(limit);
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    static Vector2 Flat(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Z);
}
