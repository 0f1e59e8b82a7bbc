using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>A rigid body: the colliders on its object and on children without their own body are its shapes.</summary>
public sealed class RigidBody : Component
{
    /// <summary>Mass in kilograms.</summary>
    public float Mass = 1f;
    /// <summary>Kinematic bodies follow their transform and are not pushed.</summary>
    public bool IsKinematic;
    /// <summary>Gravity acts on the body.</summary>
    public bool UseGravity = true;
    /// <summary>Linear drag per second.</summary>
    public float Drag;
    /// <summary>Angular drag per second.</summary>
    public float AngularDrag = 0.05f;
    /// <summary>Centre of mass in local space.</summary>
    public Vector3 CenterOfMass;
    /// <summary>Draw between physics steps (smooth motion).</summary>
    public bool Interpolate;
    /// <summary>Lock rotation (walkers, robots).</summary>
    public bool FreezeRotation;
    /// <summary>Lowest speed that keeps the body awake.</summary>
    public float SleepThreshold = 0.1f;

    /// <summary>Physics-side state, owned by the world.</summary>
    internal object? Native;

    /// <summary>Linear velocity in m/s.</summary>
    public Vector3 Velocity { get => Host.Physics.GetVelocity(this); set => Host.Physics.SetVelocity(this, value); }

    /// <summary>Angular velocity in rad/s.</summary>
    public Vector3 AngularVelocity { get => Host.Physics.GetAngularVelocity(this); set => Host.Physics.SetAngularVelocity(this, value); }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.TransformPoint(CenterOfMass);

    /// <summary>Adds a force (or an impulse, acceleration or velocity change) at the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Host.Physics.AddForce(this, force, mode, null);

    /// <summary>Adds a force at a world point.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force) => Host.Physics.AddForce(this, force, mode, point);

    /// <summary>Adds a torque.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Host.Physics.AddTorque(this, torque, mode);

    /// <summary>Moves a kinematic body to a pose for the next step.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns a kinematic body for the next step.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>The pose to draw: between the last two steps when <see cref="Interpolate"/> is on, else the transform's.</summary>
    public void GetInterpolatedPose(out Vector3 position, out Quaternion rotation) => Host.Physics.GetDrawPose(this, out position, out rotation);

    /// <summary>Wakes the body.</summary>
    public void WakeUp() => Host.Physics.WakeUp(this);

    /// <inheritdoc/>
    protected internal override void Attached() => Host.Physics.BodyAdded(this);

    /// <inheritdoc/>
    protected internal override void Detached() => Host.Physics.BodyRemoved(this);

    /// <inheritdoc/>
    protected internal override void ParentChanged() => Host.Physics.BodyChanged(this);
}
