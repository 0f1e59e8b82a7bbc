using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>A ray-cast wheel with suspension and tyre friction that drives its parent rigid body.</summary>
public sealed class WheelCollider : Component
{
    /// <summary>Wheel radius.</summary>
    public float Radius = 0.4f;
    /// <summary>Suspension travel.</summary>
    public float SuspensionDistance = 0.3f;
    /// <summary>Spring rate in N/m.</summary>
    public float Spring = 35000f;
    /// <summary>Damper in N·s/m.</summary>
    public float Damper = 4500f;
    /// <summary>Rest position along the travel, 0 top to 1 bottom.</summary>
    public float TargetPosition = 0.5f;
    /// <summary>Forward friction coefficient.</summary>
    public float ForwardFriction = 1f;
    /// <summary>Sideways friction coefficient.</summary>
    public float SidewaysFriction = 1f;
    /// <summary>Wheel mass (for spin-up).</summary>
    public float WheelMass = 20f;
    /// <summary>Centre of the wheel's mount in local space.</summary>
    public Vector3 Center;
    /// <summary>Drive torque in N·m (positive forward).</summary>
    public float MotorTorque;
    /// <summary>Brake torque in N·m.</summary>
    public float BrakeTorque;
    /// <summary>Steer angle in degrees about the local up axis.</summary>
    public float SteerAngle;
    /// <summary>Enabled flag.</summary>
    public bool Enabled = true;

    /// <summary>Rotations per minute of the wheel.</summary>
    public float Rpm { get; internal set; }
    /// <summary>True when the wheel touches the ground.</summary>
    public bool IsGrounded { get; internal set; }
    /// <summary>The collider under the wheel, or null.</summary>
    public Collider? GroundCollider { get; internal set; }
    /// <summary>Current compression from the top of the travel (0 = fully compressed).</summary>
    public float SuspensionPosition { get; internal set; }
    /// <summary>Spin angle in degrees, for the drawn tyre.</summary>
    public float SpinAngle { get; internal set; }

    /// <summary>Simulation state, owned by the world.</summary>
    internal WheelState? State;

    /// <inheritdoc/>
    public override bool IsLive => Enabled && base.IsLive;

    /// <summary>The wheel's drawn pose: centre and rotation (steer and spin).</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var up = t.Up;
        position = t.TransformPoint(Center) - up * (SuspensionDistance * (IsGrounded ? SuspensionPosition / MathF.Max(SuspensionDistance, 1e-4f) : 1f));
        rotation = t.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathUtil.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle * MathUtil.Deg2Rad);
    }

    /// <inheritdoc/>
    protected internal override void Attached() => Host.Physics.WheelAdded(this);

    /// <inheritdoc/>
    protected internal override void Detached() => Host.Physics.WheelRemoved(this);
}
