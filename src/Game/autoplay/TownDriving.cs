using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Drives a town vehicle of the vehicle controller along a route with the desktop keys, as a player on the arrow
/// buttons would: W the gas button, S the brake, Space the handbrake, A and D the steering arrows. It follows the
/// route by aiming at a point a little way along it, slows for bends and stops, and stops for any car or person in
/// its way until the way is clear.
/// </summary>
public sealed class TownDriving
{
    readonly Host host;
    readonly VehicleDriver driver;
    readonly RigidBody body;
    readonly List<Vector2> route;
    int leg;

    /// <summary>Drives <paramref name="driver"/>'s vehicle along <paramref name="route"/> (points on the ground plane, x and z).</summary>
    public TownDriving(Host host, VehicleDriver driver, IEnumerable<Vector2> route)
    {
        this.host = host;
        this.driver = driver;
        body = driver.Owner.GetComponent<RigidBody>()!;
        this.route = route.ToList();
    }

    /// <summary>Top speed on the straight, m/s.</summary>
    public float Cruise = 9f;
    /// <summary>How far ahead on the route the vehicle aims, metres.</summary>
    public float LookAhead = 9f;
    /// <summary>Half the vehicle's length, for keeping clear of what is ahead.</summary>
    public float HalfLength = 5.75f;
    /// <summary>Tags of what the vehicle stops for.</summary>
    public string[] Obstacles = ["cars", "civilian", "passanger"];

    /// <summary>The vehicle's position on the ground plane.</summary>
    public Vector2 Position => new(driver.Transform.Position.X, driver.Transform.Position.Z);

    /// <summary>The vehicle is within <paramref name="distance"/> of a point on the ground plane.</summary>
    public bool Near(Vector2 point, float distance) => Vector2.Distance(Position, point) < distance;

    /// <summary>True while the vehicle is held (parked or stopped at a crossing).</summary>
    public bool Held => body.IsKinematic;

    /// <summary>What stands in the way, if anything, for the status line.</summary>
    public string? Blocker { get; private set; }

    /// <summary>The keys for one frame: along the route at up to <paramref name="limit"/> m/s.</summary>
    public InputFrame Drive(float limit)
    {
        var p = Position;
        while (leg < route.Count - 2 && Progress(p, leg) >= 1f) leg++;
        var aim = AimPoint(p);
        var f = driver.Transform.Forward;
        float have = MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
        var d = aim - p;
        float want = MathF.Atan2(d.X, d.Y) * MathUtil.Rad2Deg;
        float error = MathUtil.DeltaAngle(have, want);
        float steer = Math.Clamp(error / 25f, -1f, 1f);

        float speed = MathF.Min(limit, Cruise);
        // slow for the bend ahead
        float bend = BendAhead(p);
        if (bend > 30) speed = MathF.Min(speed, bend > 70 ? 4.5f : 6f);
        Blocker = Blocking();
        if (Blocker != null) speed = 0;
        return Keys(steer, speed);
    }

    /// <summary>The keys for one frame of standing still.</summary>
    public InputFrame Stand() => Keys(0, 0);

    InputFrame Keys(float steer, float speed)
    {
        var frame = new InputFrame();
        if (steer > 0.04f && driver.Steer < steer) frame.Keys.Add(Key.D);
        if (steer < -0.04f && driver.Steer > steer) frame.Keys.Add(Key.A);
        float v = driver.ForwardSpeed;
        if (speed <= 0.01f)
        {
            // brake to a stand, then hold it with the handbrake (the brake would reverse)
            if (v > 0.6f) frame.Keys.Add(Key.S);
            else frame.Keys.Add(Key.Space);
        }
        else if (v < speed) frame.Keys.Add(Key.W);
        else if (v > speed + 1.2f) frame.Keys.Add(Key.S);
        return frame;
    }

    // how far along leg i the vehicle is: 0 at its start, 1 at its end
    float Progress(Vector2 p, int i)
    {
        var a = route[i];
        var ab = route[i + 1] - a;
        return ab.LengthSquared() < 1e-6f ? 1f : Vector2.Dot(p - a, ab) / ab.LengthSquared();
    }

    Vector2 AimPoint(Vector2 p)
    {
        // the point LookAhead metres along the route from the nearest point of the current leg
        float left = LookAhead;
        var from = Project(p, leg);
        for (int i = leg; i < route.Count - 1; i++)
        {
            var to = route[i + 1];
            float len = Vector2.Distance(from, to);
            if (len >= left) return from + (to - from) / MathF.Max(len, 1e-4f) * left;
            left -= len;
            from = to;
        }
        return route[^1];
    }

    Vector2 Project(Vector2 p, int i)
    {
        if (i >= route.Count - 1) return route[^1];
        var a = route[i];
        var ab = route[i + 1] - a;
        float t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return a + ab * t;
    }

    // the largest change of heading between the legs within the next stretch of road
    float BendAhead(Vector2 p)
    {
        float worst = 0;
        float reach = 10f + driver.ForwardSpeed * 2f;
        float run = Vector2.Distance(p, route[Math.Min(leg + 1, route.Count - 1)]);
        for (int i = leg + 1; i < route.Count - 1 && run < reach; i++)
        {
            var a = route[i] - route[i - 1];
            var b = route[i + 1] - route[i];
            if (a.LengthSquared() > 1e-4f && b.LengthSquared() > 1e-4f)
                worst = MathF.Max(worst, MathF.Abs(MathUtil.DeltaAngle(MathF.Atan2(a.X, a.Y) * MathUtil.Rad2Deg, MathF.Atan2(b.X, b.Y) * MathUtil.Rad2Deg)));
            run += b.Length();
        }
        return worst;
    }

    readonly List<SceneObject> found = new();

    // anything of the obstacle tags in a corridor ahead as long as the stopping distance, or crossing into it
    string? Blocking()
    {
        var t = driver.Transform;
        var pos = t.Position;
        var fwd = t.Forward;
        var right = t.Right;
        float v = MathF.Max(0, driver.ForwardSpeed);
        float reach = HalfLength + 4f + v * 1.6f;
        foreach (var tag in Obstacles)
            foreach (var o in host.FindAllWithTag(tag, found))
            {
                var d = o.Transform.Position - pos;
                float ahead = Vector3.Dot(d, fwd), side = Vector3.Dot(d, right);
                if (ahead < 0 || ahead > reach) continue;
                // a car just off our line that is heading across it counts too
                float width = tag == "cars" ? 3.4f + (Crossing(o, fwd) ? 3.5f : 0f) : 2.2f;
                if (MathF.Abs(side) < width) return o.Name + " " + MathF.Round(ahead) + " m";
            }
        return null;
    }

    static bool Crossing(SceneObject car, Vector3 fwd) => MathF.Abs(Vector3.Dot(car.Transform.Forward, fwd)) < 0.5f;
}
