using System.Numerics;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Taxi": taps start, walks the driver to the taxi's door with the joystick keys (W forward, A and D to
/// turn), then drives the right-hand lanes — up the centre avenue to the first pick-up, right into main street to
/// the second, left up the east avenue to the third, left into the north street for two drop-offs and left down
/// the west avenue to the last — easing into each stop and waiting while the taxi stands in its bay.
/// </summary>
public sealed class TaxiDriver : ScriptedDriver
{
    /// <summary>The taxi's route through the town's lanes, in order.</summary>
    public static IReadOnlyList<Vector2> Route => TownRoutes.Lanes(
        new Vector2(3.5f, -128), new Vector2(3.5f, -3.5f), new Vector2(103.5f, -3.5f), new Vector2(103.5f, 103.5f),
        new Vector2(-103.5f, 103.5f), new Vector2(-103.5f, 10f));

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        foreach (var f in WalkToTheTaxi(host)) yield return f;

        var loading = host.Registry.LiveOf<CarLoading>().First();
        var driver = loading.Owner.GetComponent<VehicleDriver>()!;
        var drive = new TownDriving(host, driver, Route) { HalfLength = 2.4f };
        while (!Ended(host))
        {
            if (drive.Held)
            {
                Status = "held at a stop";
                yield return drive.Stand();
                continue;
            }
            var next = TownTaxi.SpotNames.Select(host.FindIncludingInactive).FirstOrDefault(s => s != null && s.ActiveInHierarchy);
            float limit = next != null && Distance(drive.Position, next) < 30 ? 4f : 10f;
            Status = (next?.Name ?? "done") + (drive.Blocker != null ? ", waiting for " + drive.Blocker : "");
            yield return drive.Drive(limit);
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    /// <summary>Turns the driver towards the taxi's door and walks on while facing it, until the driver has got in.</summary>
    public static IEnumerable<InputFrame> WalkToTheTaxi(Host host)
    {
        var walker = host.Registry.LiveOf<taxiPicker>().First().Owner;
        var door = host.Find("TownSite/taxiDoor")!;
        while (walker.ActiveInHierarchy && !Ended(host))
        {
            var p = walker.Transform.Position;
            var to = door.Transform.Position - p;
            var f = walker.Transform.Forward;
            float error = MathUtil.DeltaAngle(MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg, MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg);
            var frame = new InputFrame();
            if (error > 4f) frame.Keys.Add(Key.D);
            if (error < -4f) frame.Keys.Add(Key.A);
            if (MathF.Abs(error) < 35f) frame.Keys.Add(Key.W);
            yield return frame;
        }
    }

    static float Distance(Vector2 p, SceneObject target) => Vector2.Distance(p, new Vector2(target.Transform.Position.X, target.Transform.Position.Z));
}
