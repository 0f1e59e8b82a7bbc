using System.Numerics;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Level the embankment": taps start, then drives the bulldozer along each row of heaps so the blade's probe
/// meets them one after another, turns round at the row's end, and finishes any heap it missed head-on.
/// </summary>
public sealed class EmbankmentDriver : ScriptedDriver
{
    const float CruiseSpeed = 6f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var leveller = host.Registry.LiveOf<smoothSand>().First();
        var steering = new Steering(leveller.Owner.GetComponent<CarController>()!);
        var route = Route(leveller, steering.Position);
        int next = 0;
        var stuck = new StuckWatch();

        while (!Ended(host))
        {
            int left = leveller.Con.Count(h => h.ActiveSelf);
            if (next >= route.Count)
            {
                // a heap was missed: line up on the nearest one from a little way off and drive through it
                var heap = leveller.Con.Where(h => h.ActiveSelf).OrderBy(h => Vector2.Distance(Flat(h.Transform.Position), steering.Position)).FirstOrDefault();
                if (heap == null) { yield return InputFrame.Idle; continue; }
                var at = Flat(heap.Transform.Position);
                var from = at + Vector2.Normalize(steering.Position - at + new Vector2(0.01f, 0)) * 18f;
                route.Add(from);
                route.Add(at);
            }
            var target = route[next];
            Status = $"heaps left {left}, waypoint {next + 1} of {route.Count}";
            if (Reached(steering, target)) { next++; continue; }

            if (stuck.Check(host, steering))
            {
                foreach (var f in BackOff(host, steering)) yield return f;
                continue;
            }
            yield return steering.Towards(target, CruiseSpeed);
        }
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    static bool Reached(Steering s, Vector2 target)
    {
        float d = Vector2.Distance(s.Position, target);
        return d < 5f || (d < 14f && MathF.Abs(s.HeadingError(target)) > 100f);
    }

    // Each row of heaps is driven end to end; rows alternate direction with a wide turn between them.
    static List<Vector2> Route(smoothSand leveller, Vector2 start)
    {
        var rows = leveller.Con.Where(h => h.ActiveSelf)
            .GroupBy(h => MathF.Round(h.Transform.Position.Z / 4f))
            .Select(g => g.Select(h => Flat(h.Transform.Position)).ToList())
            .OrderBy(r => MathF.Abs(r[0].Y - start.Y))
            .ToList();
        var route = new List<Vector2>();
        float dir = rows.Count > 0 && rows[0].Average(p => p.X) > start.X ? 1 : -1;
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r].OrderBy(p => p.X * dir).ToList();
            float z = row.Average(p => p.Y);
            route.Add(new Vector2(row[0].X - dir * 16f, z));
            route.AddRange(row);
            var end = new Vector2(row[^1].X + dir * 12f, z);
            route.Add(end);
            if (r + 1 < rows.Count)
            {
                float nextZ = rows[r + 1].Average(p => p.Y);
                route.Add(new Vector2(end.X + dir * 14f, (z + nextZ) / 2));
            }
            dir = -dir;
        }
        return route;
    }

    // Backs away in reverse for a moment: gear pad, gas with the wheel turned, gear pad again.
    static IEnumerable<InputFrame> BackOff(Host host, Steering s)
    {
        yield return InputFrame.Holding(Key.G);
        yield return InputFrame.Idle;
        for (int i = 0; i < 90; i++) yield return InputFrame.Holding(Key.W, Key.A);
        yield return InputFrame.Holding(Key.S);
        for (int i = 0; i < 30; i++) yield return InputFrame.Holding(Key.S);
        yield return InputFrame.Holding(Key.G);
        yield return InputFrame.Idle;
    }

    /// <summary>Notices a vehicle that has held the gas for two seconds without getting anywhere.</summary>
    sealed class StuckWatch
    {
        double since = double.NaN;
        Vector2 where;

        public bool Check(Host host, Steering s)
        {
            double now = host.Time.Time;
            if (double.IsNaN(since) || Vector2.Distance(where, s.Position) > 1.5f)
            {
                since = now;
                where = s.Position;
                return false;
            }
            if (now - since < 2.5) return false;
            since = double.NaN;
            return true;
        }
    }
}
