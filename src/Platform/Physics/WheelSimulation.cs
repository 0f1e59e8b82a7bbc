using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>
/// Ray-cast wheels. Each step, before the world steps, a wheel casts from its mount down its suspension;
/// on the ground it pushes the body up with a spring and damper along the ground normal, then applies tyre
/// impulses at the contact: drive (motor torque / radius), brake (stopping the contact at most), a
/// sideways impulse that cancels slip, all within a friction circle scaled by the load. Impulses (not
/// forces) act on the body at once, so wheels applied one after another see each other's effect.
/// </summary>
internal static class WheelSimulation
{
    /// <summary>Rolling resistance as a fraction of the load.</summary>
    const float RollingResistance = 0.012f;
    /// <summary>The bump stop's stiffness as a multiple of the spring's, when the travel is used up.</summary>
    const float BumpStopFactor = 10f;

    public static void PreStep(PhysicsWorld world, WheelCollider wheel, float dt)
    {
        var st = wheel.State!;
        if (!wheel.IsLive) { Airborne(wheel, st, dt); return; }
        var bs = world.BodyOfWheel(wheel, st);
        var t = wheel.Transform;
        var up = t.Up;
        var mount = t.TransformPoint(wheel.Center);
        float radius = MathF.Max(wheel.Radius, 0.01f);
        float travel = MathF.Max(wheel.SuspensionDistance, 0f);
        if (bs?.Native == null || !world.CastShortRay(mount, -up, travel + radius, bs, out var hit))
        {
            Airborne(wheel, st, dt);
            return;
        }

        float length = hit.Distance - radius;
        float compression = travel - MathF.Max(length, 0f);
        wheel.IsGrounded = true;
        wheel.GroundCollider = hit.Collider;
        wheel.SuspensionPosition = Math.Clamp(length, 0f, travel);
        st.Compression = compression;

        var n = bs.Native;
        var steer = Quaternion.CreateFromAxisAngle(up, wheel.SteerAngle * MathUtil.Deg2Rad);
        var forward = ProjectOnPlane(Vector3.Transform(t.Forward, steer), hit.Normal);
        var side = Vector3.Cross(hit.Normal, forward);
        if (forward.LengthSquared() < 1e-8f || side.LengthSquared() < 1e-8f) { Airborne(wheel, st, dt); return; }
        forward = Vector3.Normalize(forward);
        side = Vector3.Normalize(side);

        var point = hit.Point;
        var com = n.Position.ToV();
        var r = point - com;
        var v = PointVelocity(n, r);
        float forwardSpeed = Vector3.Dot(v, forward);
        st.AngularVelocity = forwardSpeed / radius;
        Spin(wheel, st, dt);
        if (bs.Kind != BodyKind.Dynamic) return;

        // Suspension: spring on the compression, damper on the compression rate, never pulling down.
        float rate = -Vector3.Dot(v, up);
        float load = wheel.Spring * compression + wheel.Damper * rate;
        if (length < 0) load += wheel.Spring * BumpStopFactor * -length;
        load = MathF.Max(load, 0f);
        Apply(n, hit.Normal * (load * dt), point);

        // Tyre: drive and brake along the wheel, slip cancelled across it, inside the friction circle. The tyre
        // impulses act at the height of the centre of mass: wheels solved one after another would otherwise
        // rock the body about its roll axis and fight each other, and a hard turn would roll it over.
        point += up * Vector3.Dot(com - point, up);
        r = point - com;
        v = PointVelocity(n, r);
        forwardSpeed = Vector3.Dot(v, forward);
        float sideSpeed = Vector3.Dot(v, side);
        float massForward = EffectiveMass(n, r, forward);
        float massSide = EffectiveMass(n, r, side);
        if (massForward <= 0 || massSide <= 0) return;
        float drive = wheel.MotorTorque / radius * dt;
        // Brakes and rolling resistance oppose the speed the drive leaves, stopping the contact at most.
        float afterDrive = forwardSpeed + drive / massForward;
        float brake = MathF.Min(MathF.Max(wheel.BrakeTorque, 0f) / radius * dt + RollingResistance * load * dt, MathF.Abs(afterDrive) * massForward);
        float longitudinal = drive - MathF.Sign(afterDrive) * brake;
        float lateral = -sideSpeed * massSide;

        float grip = load * dt;
        float muF = MathF.Max(wheel.ForwardFriction, 1e-3f) * grip;
        float muS = MathF.Max(wheel.SidewaysFriction, 1e-3f) * grip;
        float usage = MathF.Sqrt(longitudinal * longitudinal / (muF * muF) + lateral * lateral / (muS * muS));
        if (usage > 1f) { longitudinal /= usage; lateral /= usage; }
        Apply(n, forward * longitudinal + side * lateral, point);
    }

    static void Airborne(WheelCollider wheel, WheelState st, float dt)
    {
        wheel.IsGrounded = false;
        wheel.GroundCollider = null;
        wheel.SuspensionPosition = MathF.Max(wheel.SuspensionDistance, 0f);
        st.Compression = 0;
        float r = MathF.Max(wheel.Radius, 0.01f);
        float inertia = MathF.Max(0.5f * wheel.WheelMass * r * r, 1e-3f);
        if (wheel.IsLive)
        {
            st.AngularVelocity += wheel.MotorTorque / inertia * dt;
            float slow = MathF.Max(wheel.BrakeTorque, 0f) / inertia * dt;
            st.AngularVelocity = MathF.Abs(st.AngularVelocity) <= slow ? 0 : st.AngularVelocity - MathF.Sign(st.AngularVelocity) * slow;
        }
        Spin(wheel, st, dt);
    }

    static void Spin(WheelCollider wheel, WheelState st, float dt)
    {
        wheel.Rpm = st.AngularVelocity * (60f / (2f * MathF.PI));
        float angle = wheel.SpinAngle + st.AngularVelocity * dt * MathUtil.Rad2Deg;
        wheel.SpinAngle = float.IsFinite(angle) ? angle % 360f : 0f;
    }

    static Vector3 ProjectOnPlane(Vector3 v, Vector3 n) => v - n * Vector3.Dot(v, n);

    static Vector3 PointVelocity(Jitter2.Dynamics.RigidBody n, Vector3 r) =>
        n.Velocity.ToV() + Vector3.Cross(n.AngularVelocity.ToV(), r);

    /// <summary>The mass the body offers to an impulse along <paramref name="d"/> at offset <paramref name="r"/> from its centre.</summary>
    static float EffectiveMass(Jitter2.Dynamics.RigidBody n, Vector3 r, Vector3 d)
    {
        var rd = Vector3.Cross(r, d).ToJ();
        var inv = n.Data.InverseInertiaWorld;
        float angular = Jitter2.LinearMath.JVector.Dot(rd, Jitter2.LinearMath.JVector.Transform(rd, inv));
        float k = 1f / MathF.Max(n.Mass, 1e-4f) + angular;
        return k > 0 ? 1f / k : 0f;
    }

    static void Apply(Jitter2.Dynamics.RigidBody n, Vector3 impulse, Vector3 point)
    {
        if (!(impulse.LengthSquared() > 1e-16f) || !MathUtil.IsFinite(impulse)) return;
        var j = impulse.ToJ();
        var p = point.ToJ();
        n.ApplyImpulse(j, p);
    }
}
