using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Rivercross.Platform.Core;
using static Jitter2.Collision.DynamicTree;

namespace Rivercross.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Ray filters are cached delegates reading these fields, so a cast allocates nothing.
    readonly RayCastFilterPre rayPre;
    readonly RayCastFilterPost rayPost;
    readonly SweepCastFilterPre sweepPre;
    bool rayHitTriggers;
    int rayLayerMask;
    BodyState? rayIgnoreBody;

    /// <summary>Casts a ray; the nearest hit (triggers too unless <paramref name="hitTriggers"/> is false). Shapes the ray starts inside are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = true, int layerMask = -1)
    {
        hit = default;
        EnsureSynced();
        return CastRay(origin, direction, maxDistance, hitTriggers, layerMask, null, out hit);
    }

    /// <summary>Casts a ray.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = true, int layerMask = -1) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, hitTriggers, layerMask);

    /// <summary>The ray cast itself, against the world as it is (no sync); <paramref name="ignore"/> is a body whose shapes are skipped.</summary>
    internal bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, bool hitTriggers, int layerMask, BodyState? ignore, out RaycastHit hit)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-12f) || !MathUtil.IsFinite(origin) || !float.IsFinite(len) || !(maxDistance > 0)) return false;
        var dir = direction / len;
        rayHitTriggers = hitTriggers;
        rayLayerMask = layerMask;
        rayIgnoreBody = ignore;
        float max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        bool found = world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), max, rayPre, rayPost, out var proxy, out var normal, out var lambda);
        rayIgnoreBody = null;
        var st = ColliderState.Of(proxy);
        if (!found || st == null) return false;
        hit.Collider = st.Collider;
        hit.Distance = lambda;
        hit.Point = origin + dir * lambda;
        var n = normal.ToV();
        float nl = n.Length();
        hit.Normal = nl > 1e-12f ? n / nl : -dir;
        return true;
    }

    /// <summary>
    /// A short ray (a wheel's suspension) against solid, live shapes: the shapes whose boxes touch the segment are
    /// tested one by one, which for a segment of a metre is several times cheaper than a walk of the tree.
    /// </summary>
    internal bool CastShortRay(Vector3 origin, Vector3 dir, float length, BodyState? ignore, out RaycastHit hit)
    {
        hit = default;
        var end = origin + dir * length;
        var box = new JBoundingBox(Vector3.Min(origin, end).ToJ(), Vector3.Max(origin, end).ToJ());
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world.DynamicTree.Query(ref sink, in box);
        var o = origin.ToJ();
        var d = dir.ToJ();
        float best = length;
        ColliderState? found = null;
        var bestNormal = JVector.Zero;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!IsSolidFor(candidates[i], ignore, out var st)) continue;
            var shape = (Jitter2.Collision.Shapes.RigidBodyShape)candidates[i];
            if (!shape.RayCast(o, d, out var n, out var lambda)) continue;
            if (lambda <= 0f && n.LengthSquared() < 1e-12f) continue; // starts inside
            if (lambda >= best) continue;
            best = lambda;
            found = st;
            bestNormal = n;
        }
        if (found == null) return false;
        hit.Collider = found.Collider;
        hit.Distance = best;
        hit.Point = origin + dir * best;
        var nv = bestNormal.ToV();
        float nl = nv.Length();
        hit.Normal = nl > 1e-12f ? nv / nl : -dir;
        return true;
    }

    bool RayPre(IDynamicTreeProxy proxy)
    {
        var st = ColliderState.Of(proxy);
        if (st == null || st.Body == null || st.Body == rayIgnoreBody) return false;
        var c = st.Collider;
        if (!rayHitTriggers && c.IsTrigger) return false;
        if ((rayLayerMask & (1 << (c.Owner.Layer & 31))) == 0) return false;
        return c.IsLive;
    }

    // A ray that starts inside a shape reports it at distance 0 with no normal; skip it and look farther.
    static bool RayPost(RayCastResult r) => !(r.Lambda <= 0f && r.Normal.LengthSquared() < 1e-12f);

    bool SweepPre(IDynamicTreeProxy proxy)
    {
        var st = ColliderState.Of(proxy);
        if (st == null || st.Body == null || st.Body == rayIgnoreBody || st.Collider.IsTrigger) return false;
        return st.Collider.IsLive;
    }

    /// <summary>Sweeps an upright capsule against solid, live shapes (not <paramref name="ignore"/>'s).</summary>
    internal bool SweepCapsule(Jitter2.Collision.Shapes.CapsuleShape capsule, BodyState? ignore, Vector3 centre, Vector3 dir, float maxDistance,
        out IDynamicTreeProxy? proxy, out Vector3 pointB, out Vector3 normal, out float distance)
    {
        rayIgnoreBody = ignore;
        var ori = Jitter2.LinearMath.JQuaternion.Identity;
        var pos = centre.ToJ();
        var d = dir.ToJ();
        bool hit = world.DynamicTree.SweepCastCapsule(capsule.Radius, capsule.Length * 0.5f, in ori, in pos, in d, maxDistance, sweepPre, null,
            out proxy, out _, out var pb, out var n, out distance);
        rayIgnoreBody = null;
        pointB = pb.ToV();
        normal = n.ToV();
        return hit;
    }

    /// <summary>True for a live, solid shape of ours that is not <paramref name="ignore"/>'s.</summary>
    internal bool IsSolidFor(IDynamicTreeProxy proxy, BodyState? ignore, out ColliderState? state)
    {
        state = ColliderState.Of(proxy);
        return state != null && state.Body != null && state.Body != ignore && !state.Collider.IsTrigger && state.Collider.IsLive;
    }

    internal void NotifyControllerHit(SceneObject target, ControllerHit hit) => NotifyObject(target, hit, CallControllerHit);

    static readonly Action<Behaviour, ControllerHit> CallControllerHit = static (b, h) => b.OnControllerHit(h);

    internal void MoveCharacter(CharacterController c, Vector3 motion)
    {
        EnsureSynced();
        mover.Move(c, motion, host.Time.DeltaTime);
    }

    /// <summary>Moves at a horizontal speed for this frame, falling under gravity while off the ground.</summary>
    internal bool SimpleMoveCharacter(CharacterController c, Vector3 speed)
    {
        EnsureSynced();
        float dt = host.Time.DeltaTime;
        c.FallSpeed += gravity.Y * dt;
        var motion = new Vector3(speed.X * dt, c.FallSpeed * dt, speed.Z * dt);
        bool grounded = mover.Move(c, motion, dt);
        if (grounded) c.FallSpeed = 0;
        return grounded;
    }
}
