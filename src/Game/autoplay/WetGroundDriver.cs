using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Scenes;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Wet the ground": taps start, then drives the sprinkler truck east and west across the patch field on
/// lanes two rows apart, the rain gun wetting a row either side, turning wide beyond the field's ends; at the end
/// it goes back to any patch still dry.
/// </summary>
public sealed class WetGroundDriver : ScriptedDriver
{
    const float Cruise = 6f, Turning = 4f, Lookahead = 7f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var spray = host.Registry.LiveOf<wetSand>().First();
        var truck = spray.Owner.GetComponentInParent<CarController>()!;
        var steering = new Steering(truck);
        var patches = host.Walk().Where(o => o.Tag == "rod").ToList();
        float west = patches.Min(p => p.Transform.Position.X), east = patches.Max(p => p.Transform.Position.X);
        var rows = patches.Select(p => p.Transform.Position.Z).Distinct().OrderBy(z => z).ToList();

        // lanes between rows 0–1, 2–3 and 4–5, and on row 6, driven first, third, second, fourth; the x and z of the
        // field become the route's "across" and "along" with along running east
        var lanes = new List<float> { (rows[0] + rows[1]) / 2, (rows[4] + rows[5]) / 2, (rows[2] + rows[3]) / 2, rows[6] };
        var route = RoutePath.Lanes(new Vector2(-steering.Position.Y, steering.Position.X), lanes.Select(z => -z).ToList(), west - 14f, east + 14f);
        while (!Ended(host) && !route.Finished)
        {
            Status = $"wetting, {TimeController.Percentage}% done, {route.Progress:P0} of the way";
            var p = steering.Position;
            var aim = route.Ahead(new Vector2(-p.Y, p.X), Lookahead);
            yield return steering.Towards(new Vector2(aim.Y, -aim.X), route.InTurn ? Turning : Cruise);
        }
        // anything still dry: drive over it
        while (!Ended(host))
        {
            var dry = patches.Where(o => o.GetComponent<MeshCollider>()!.Enabled)
                .OrderBy(o => Vector2.Distance(new Vector2(o.Transform.Position.X, o.Transform.Position.Z), steering.Position)).FirstOrDefault();
            if (dry == null) { yield return InputFrame.Idle; continue; }
            Status = $"back to {dry.Name}";
            yield return steering.Towards(new Vector2(dry.Transform.Position.X, dry.Transform.Position.Z), Turning);
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }
}
