using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>
/// Collide-and-slide for character controllers: an upright capsule swept through the world's solid shapes,
/// sliding along what it meets, stepping up low ledges, refusing slopes steeper than its limit, and pushed
/// out of anything it ends up inside. Every collider touched is reported once per move.
/// </summary>
internal sealed class CharacterMover
{
    const int MaxSlides = 5;
    const int MaxPushOuts = 3;
    /// <summary>How far inside the skin the capsule may be before it is lifted out (rounding of the sweeps).</summary>
    const float SkinTolerance = 1e-3f;

    readonly PhysicsWorld world;
    readonly List<IDynamicTreeProxy> nearby = new();
    readonly List<(Collider Collider, Vector3 Point, Vector3 Normal)> touched = new();
    readonly CapsuleShape probe = new(0.5f, 1f);
    float radius, halfLength, skin, minGroundY;
    bool grounded;

    public CharacterMover(PhysicsWorld world) => this.world = world;

    /// <summary>Moves a controller by <paramref name="motion"/>; returns whether it ended on the ground.</summary>
    public bool Move(CharacterController c, Vector3 motion, float dt)
    {
        var t = c.Transform;
        if (!c.IsLive || !MathUtil.IsFinite(motion))
        {
            if (c.IsLive) return c.IsGrounded;
            t.Position += MathUtil.IsFinite(motion) ? motion : Vector3.Zero;
            return false;
        }
        var st = c.Native as ColliderState;
        var ignore = st?.OwnBody;
        var s = Vector3.Abs(t.LossyScale);
        radius = MathF.Max(c.Radius * MathF.Max(s.X, s.Z), 0.01f);
        halfLength = MathF.Max(c.Height * s.Y - 2 * radius, 0f) * 0.5f;
        skin = MathF.Max(c.SkinWidth, 0.001f);
        minGroundY = MathF.Cos(Math.Clamp(c.SlopeLimit, 0f, 89f) * MathUtil.Deg2Rad);
        probe.Radius = radius;
        probe.Length = halfLength * 2;
        touched.Clear();
        grounded = false;

        var start = t.TransformPoint(c.Center);
        var centre = start;
        // A capsule that starts touching (or inside) something gets a sweep that hits at once in every direction
        // with no normal, which blocks every move: first lift it to the skin's distance from what it rests on.
        KeepSkin(ignore, ref centre);
        var horizontal = new Vector3(motion.X, 0, motion.Z);
        var vertical = new Vector3(0, motion.Y, 0);
        bool stepped = false;

        // Horizontal first (stepping up ledges), then vertical (landing, or bumping a ceiling).
        var remaining = horizontal;
        for (int i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-12f; i++)
        {
            if (!Sweep(ignore, ref centre, ref remaining, out var normal, out var contact)) break;
            if (normal.Y < minGroundY && !stepped && c.StepOffset > 0 && TryStep(ignore, c.StepOffset, contact, ref centre, ref remaining))
            {
                stepped = true;
                continue;
            }
            remaining = Slide(remaining, normal);
        }
        remaining = vertical;
        for (int i = 0; i < MaxSlides && remaining.LengthSquared() > 1e-12f; i++)
        {
            if (!Sweep(ignore, ref centre, ref remaining, out var normal, out _)) break;
            remaining = Slide(remaining, normal);
            if (normal.Y >= minGroundY && motion.Y <= 0) remaining = Vector3.Zero;
        }
        PushOut(ignore, ref centre);
        if (!grounded && motion.Y <= 0)
        {
            // Resting on the ground with no downward motion this time: a short probe finds it.
            var down = new Vector3(0, -2 * skin, 0);
            var probeCentre = centre;
            if (Sweep(ignore, ref probeCentre, ref down, out var n, out _, record: false) && n.Y >= minGroundY) grounded = true;
        }

        var delta = centre - start;
        t.Position += delta;
        c.IsGrounded = grounded;
        c.Velocity = dt > 0 ? delta / dt : Vector3.Zero;
        Report(c, motion);
        return grounded;
    }

    /// <summary>Sweeps the capsule along <paramref name="motion"/>; on a hit moves up to it, keeps the rest in <paramref name="motion"/>.</summary>
    bool Sweep(BodyState? ignore, ref Vector3 centre, ref Vector3 motion, out Vector3 normal, out Vector3 contact, bool record = true)
    {
        normal = Vector3.Zero;
        contact = Vector3.Zero;
        float len = motion.Length();
        if (len < 1e-7f) return false;
        var dir = motion / len;
        if (!world.SweepCapsule(probe, ignore, centre, dir, len + skin, out var proxy, out var pointB, out var n, out var lambda))
        {
            centre += motion;
            motion = Vector3.Zero;
            return false;
        }
        float advance = MathF.Max(lambda - skin, 0f);
        if (advance > len) advance = len;
        centre += dir * advance;
        motion = dir * (len - advance);
        contact = pointB;
        normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir;
        if (Vector3.Dot(normal, dir) > 0) normal = -normal;
        if (normal.Y >= minGroundY) grounded = true;
        if (record && ColliderState.Of(proxy) is { } hit) Touch(hit.Collider, pointB, normal);
        return true;
    }

    /// <summary>
    /// Climbs a ledge whose edge (the contact) is no higher than the step offset above the capsule's bottom:
    /// lifts the bottom just above the edge, which then cannot be hit, moves on, and settles back down.
    /// </summary>
    bool TryStep(BodyState? ignore, float stepOffset, Vector3 contact, ref Vector3 centre, ref Vector3 remaining)
    {
        float bottom = centre.Y - halfLength - radius;
        float rise = contact.Y - bottom;
        if (rise <= 0 || rise > stepOffset) return false;
        var raised = centre;
        var up = new Vector3(0, rise + skin, 0);
        if (Sweep(ignore, ref raised, ref up, out _, out _, record: false)) return false;
        var across = remaining;
        Sweep(ignore, ref raised, ref across, out _, out _, record: false);
        var down = new Vector3(0, -(rise + skin), 0);
        Sweep(ignore, ref raised, ref down, out _, out _, record: false);
        centre = raised;
        remaining = across;
        return true;
    }

    Vector3 Slide(Vector3 motion, Vector3 normal)
    {
        if (normal.Y < minGroundY && normal.Y > -0.01f)
        {
            // Too steep to walk: treat it as a wall, never climbing along it.
            var wall = new Vector3(normal.X, 0, normal.Z);
            if (wall.LengthSquared() > 1e-8f) normal = Vector3.Normalize(wall);
            var slid = motion - normal * Vector3.Dot(motion, normal);
            if (slid.Y > 0) slid.Y = 0;
            return slid;
        }
        return motion - normal * Vector3.Dot(motion, normal);
    }

    /// <summary>Pushes the capsule out of solid shapes it overlaps (moved into it by something else, or a sweep's rounding).</summary>
    void PushOut(BodyState? ignore, ref Vector3 centre) => Depenetrate(ignore, ref centre, 0f, skin * 0.5f, record: true);

    /// <summary>Moves the capsule out to the skin's distance from shapes it is closer to than that (without reporting them).</summary>
    void KeepSkin(BodyState? ignore, ref Vector3 centre)
    {
        probe.Radius = radius + skin;
        Depenetrate(ignore, ref centre, SkinTolerance, 0f, record: false);
        probe.Radius = radius;
    }

    /// <summary>
    /// Pushes the probe out of the solid shapes it overlaps deeper than <paramref name="tolerance"/>, by the depth
    /// plus <paramref name="extra"/>; with <paramref name="record"/> they count as touched and ground below grounds it.
    /// </summary>
    void Depenetrate(BodyState? ignore, ref Vector3 centre, float tolerance, float extra, bool record)
    {
        for (int pass = 0; pass < MaxPushOuts; pass++)
        {
            var ori = JQuaternion.Identity;
            var pos = centre.ToJ();
            probe.CalculateBoundingBox(ori, pos, out var box);
            nearby.Clear();
            var sink = new ProxySink(nearby);
            world.Native.DynamicTree.Query(ref sink, in box);
            bool moved = false;
            for (int i = 0; i < nearby.Count; i++)
            {
                if (!world.IsSolidFor(nearby[i], ignore, out var st)) continue;
                var shape = (RigidBodyShape)nearby[i];
                var body = shape.RigidBody;
                var oriB = body.Orientation;
                var posB = body.Position;
                if (!NarrowPhase.Collision(in probe, in shape, in ori, in oriB, in pos, in posB, out _, out var pb, out var n, out var depth)) continue;
                if (depth <= tolerance || n.LengthSquared() < 1e-12f) continue;
                var push = -n.ToV() * (depth + extra);
                centre += push;
                pos = centre.ToJ();
                moved = true;
                if (!record) continue;
                var nn = Vector3.Normalize(-n.ToV());
                if (nn.Y >= minGroundY) grounded = true;
                Touch(st!.Collider, pb.ToV(), nn);
            }
            if (!moved) return;
        }
    }

    void Touch(Collider collider, Vector3 point, Vector3 normal)
    {
        for (int i = 0; i < touched.Count; i++) if (touched[i].Collider == collider) return;
        touched.Add((collider, point, normal));
    }

    void Report(CharacterController c, Vector3 motion)
    {
        if (touched.Count == 0) return;
        var dir = motion.LengthSquared() > 1e-12f ? Vector3.Normalize(motion) : Vector3.Zero;
        var owner = c.Owner;
        for (int i = 0; i < touched.Count; i++)
        {
            var (col, point, normal) = touched[i];
            var hit = new ControllerHit { Collider = col, Controller = c, Point = point, Normal = normal, MoveDirection = dir };
            world.NotifyControllerHit(owner, hit);
        }
    }
}
