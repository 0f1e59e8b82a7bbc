/*
 * Carries out velocity, force, torque, wake-up and draw-pose requests for rigid bodies through the
 * BodyState held in each component's Native. Live picks the path: a body with a Jitter2
 * counterpart is acted on directly, while one with only a record reads and stores velocities in
 * its pending fields. With no record at all, reads give zero and writes are dropped. Forces and
 * torques are scaled by lastStep, so they depend on the step length the world last held.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Rivercross.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The body's state, with its settings applied, when it is in the world; else null.</summary>
    BodyState? Live(RigidBody b, out BodyState? state)
    {
        // A null return can still come with a non-null state, which is how callers know to use the
        // pending velocities. Settings are applied first, so the callers' Kind tests follow them.
        state = b.Native as BodyState;
        if (state?.Native == null) return null;
        ApplySettings(state, lastStep, force: false);
        return state;
    }

    internal Vector3 GetVelocity(RigidBody b) => Live(b, out var st) is { } s ? s.Native!.Velocity.ToV() : st?.PendingVelocity ?? Vector3.Zero;

    internal void SetVelocity(RigidBody b, Vector3 v)
    {
        // A NaN or infinity written here would spread through the solver to touching bodies.
        if (!Core.MathUtil.IsFinite(v)) return;
        if (Live(b, out var st) is { } s)
        {
            if (s.Kind != BodyKind.Dynamic) return;
            s.Native!.Velocity = v.ToJ();
            // A sleeping body is not integrated, so the new velocity would have no effect without
            // waking it.
            s.Native.SetActivationState(true);
        }
        else if (st != null) st.PendingVelocity = v;
    }

    internal Vector3 GetAngularVelocity(RigidBody b) => Live(b, out var st) is { } s ? s.Native!.AngularVelocity.ToV() : st?.PendingAngularVelocity ?? Vector3.Zero;

    internal void SetAngularVelocity(RigidBody b, Vector3 v)
    {
        if (!Core.MathUtil.IsFinite(v)) return;
        if (Live(b, out var st) is { } s)
        {
            if (s.Kind != BodyKind.Dynamic) return;
            s.Native!.AngularVelocity = (b.FreezeRotation ? Vector3.Zero : v).ToJ();
            s.Native.SetActivationState(true);
        }
        else if (st != null) st.PendingAngularVelocity = v;
    }

    internal void AddForce(RigidBody b, Vector3 f, ForceMode mode, Vector3? point)
    {
        if (!Core.MathUtil.IsFinite(f) || f == Vector3.Zero) return;
        // The floor keeps the division by mass below finite for a zero mass.
        float mass = MathF.Max(b.Mass, 1e-4f);
        // Each mode becomes an impulse. With mass 2 and lastStep 0.02, a value of 10 changes speed
        // by 0.1 as Force, 0.2 as Acceleration, 5 as Impulse and 10 as VelocityChange.
        var impulse = mode switch
        {
            ForceMode.Force => f * lastStep,
            ForceMode.Acceleration => f * (mass * lastStep),
            ForceMode.Impulse => f,
            _ => f * mass,
        };
        if (Live(b, out var st) is { } s)
        {
            if (s.Kind != BodyKind.Dynamic) return;
            var j = impulse.ToJ();
            // An impulse away from the centre of mass also turns the body; the pending path
            // ignores the point and keeps only the linear part.
            if (point is { } p)
            {
                var jp = p.ToJ();
                s.Native!.ApplyImpulse(j, jp);
            }
            else s.Native!.ApplyImpulse(j);
        }
        else if (st != null && !b.IsKinematic) st.PendingVelocity += impulse / mass;
    }

    internal void AddTorque(RigidBody b, Vector3 t, ForceMode mode)
    {
        if (!Core.MathUtil.IsFinite(t) || t == Vector3.Zero || b.FreezeRotation) return;
        // Torque has no pending path, so it is dropped while the body is out of the world.
        if (Live(b, out _) is not { } s || s.Kind != BodyKind.Dynamic) return;
        var n = s.Native!;
        var inv = n.Data.InverseInertiaWorld;
        var jt = t.ToJ();
        // Only Force and Impulse pass through the inverse inertia; the other modes already state
        // an angular change.
        JVector dw = mode switch
        {
            ForceMode.Force => JVector.Transform(jt * lastStep, inv),
            ForceMode.Acceleration => jt * lastStep,
            ForceMode.Impulse => JVector.Transform(jt, inv),
            _ => jt,
        };
        n.AngularVelocity += dw;
        n.SetActivationState(true);
    }

    internal void WakeUp(RigidBody b)
    {
        if (Live(b, out _) is { } s && s.Kind != BodyKind.Static) s.Native!.SetActivationState(true);
    }

    /// <summary>The drawn pose of a body between the last two steps (its transform pose when not interpolated or not dynamic).</summary>
    internal void GetDrawPose(RigidBody b, out Vector3 position, out Quaternion rotation)
    {
        var t = b.Transform;
        if (b.Native is not BodyState { Native: not null, Kind: BodyKind.Dynamic } s || !b.Interpolate)
        {
            position = t.Position;
            rotation = t.Rotation;
            return;
        }
        // At 0.25, a body that went from x = 2 to x = 4 is drawn at 2.5.
        float f = Interpolation;
        position = Vector3.Lerp(s.PreviousPosition, s.PosePosition, f);
        rotation = Quaternion.Slerp(s.PreviousRotation, s.PoseRotation, f);
    }
}
