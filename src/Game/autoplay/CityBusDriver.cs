using System.Numerics;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "City bus": taps start, then drives the route in the right-hand lanes — up the centre avenue over the
/// crossing to the first stop, right into main street to the second, left up the east avenue and left again into
/// the north street for the two drop-offs — easing into each stop and waiting while the bus is held.
/// </summary>
public sealed class CityBusDriver : ScriptedDriver
{
    /// <summary>The bus's route through the town's lanes, in order.</summary>
    public static IReadOnlyList<Vector2> Route => TownRoutes.Lanes(
        new Vector2(3.5f, -128), new Vector2(3.5f, -3.5f), new Vector2(103.5f, -3.5f), new Vector2(103.5f, 103.5f), new Vector2(-70, 103.5f));

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var loading = host.Registry.LiveOf<CarLoading>().First();
        var driver = loading.Owner.GetComponent<VehicleDriver>()!;
        var drive = new TownDriving(host, driver, Route);
        var stops = new[] { "busParking", "busParking2", "busParking3", "busParking4" }.Select(host.FindIncludingInactive).OfType<SceneObject>().ToArray();
        var crossing = host.Find("TownSite/parkingcube");

        while (!Ended(host))
        {
            if (drive.Held)
            {
                Status = "held at a stop";
                yield return drive.Stand();
                continue;
            }
            // ease in near the next stop or the crossing
            var next = stops.FirstOrDefault(s => s.ActiveInHierarchy);
            float limit = 9f;
            if (next != null && Ahead(drive, next) < 30) limit = 4f;
            if (crossing != null && crossing.ActiveSelf && Ahead(drive, crossing) < 25) limit = 4f;
            Status = (next?.Name ?? "done") + (drive.Blocker != null ? ", waiting for " + drive.Blocker : "");
            yield return drive.Drive(limit);
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    static float Ahead(TownDriving drive, SceneObject target) =>
        Vector2.Distance(drive.Position, new Vector2(target.Transform.Position.X, target.Transform.Position.Z));
}
