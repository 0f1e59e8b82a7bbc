using System.Numerics;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Puts the town's traffic and walkers on its loops: two cars round each block, numbered from 1 in loop order (the
/// order a vehicle's <c>traficCars</c> list takes them in), and walkers on each block's pavement. Cars and walkers
/// wait for any car body ahead of them, so they queue behind each other and stop for the player's vehicle.
/// </summary>
public static class TownSiteTraffic
{
    /// <summary>What was put on the loops.</summary>
    public sealed record Population(SceneObject[] Cars, SceneObject[] Civilians);

    /// <summary>Adds <paramref name="carsPerLoop"/> cars to each traffic loop and <paramref name="walkersPerLoop"/> civilians to each walkers' loop.</summary>
    public static Population Populate(Host host, TownSite site, int carsPerLoop = 2, int walkersPerLoop = 2)
    {
        var holder = host.Create("traffic", site.Root);
        var cars = new List<SceneObject>();
        var civilians = new List<SceneObject>();
        for (int k = 1; k <= TownSite.LoopCount; k++)
        {
            var loop = site.TrafficPath(k);
            for (int i = 0; i < carsPerLoop; i++)
            {
                // spread the cars evenly round the loop, each heading for the corner after its start
                var (at, next) = Along(loop, (float)i / carsPerLoop);
                var car = TrafficCarPrefab.Build(host, holder, cars.Count + 1, loop, at, c => c.counter = next);
                car.Transform.LookAt(loop.Transform.GetChild(next).Position);
                cars.Add(car.Owner);
            }
            var walk = site.CivilianPath(k);
            for (int i = 0; i < walkersPerLoop; i++)
            {
                var (at, next) = Along(walk, (i + 0.35f) / walkersPerLoop);
                var person = PersonPrefab.Build(host, holder, "civilian" + (civilians.Count + 1), "civilian", civilians.Count, walk, at, 0, walking: true);
                person.counter = next;
                person.Transform.LookAt(walk.Transform.GetChild(next).Position);
                civilians.Add(person.Owner);
            }
        }
        return new Population(cars.ToArray(), civilians.ToArray());
    }

    /// <summary>The point a fraction of the way round a closed loop (starting from its last point), and the index of the point after it.</summary>
    public static (Vector3 At, int Next) Along(SceneObject loop, float fraction)
    {
        var t = loop.Transform;
        int n = t.ChildCount;
        var pts = new Vector3[n + 1];
        pts[0] = t.GetChild(n - 1).Position;
        for (int i = 0; i < n; i++) pts[i + 1] = t.GetChild(i).Position;
        float total = 0;
        for (int i = 0; i < n; i++) total += Vector3.Distance(pts[i], pts[i + 1]);
        float goal = fraction % 1f * total;
        for (int i = 0; i < n; i++)
        {
            float len = Vector3.Distance(pts[i], pts[i + 1]);
            if (goal <= len) return (Vector3.Lerp(pts[i], pts[i + 1], len > 0 ? goal / len : 0), i);
            goal -= len;
        }
        return (pts[0], 0);
    }
}
