using System.Numerics;
using Jitter2.LinearMath;
using Rivercross.Platform.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Rivercross.Platform.Physics;

/// <summary>How a body moves in the world.</summary>
internal enum BodyKind { Dynamic, Kinematic, Static }

/// <summary>The world's record of one Jitter2 body: a rigid body component, or the own body of a static collider or a character.</summary>
internal sealed class BodyState : ITransformWatcher
{
    /// <summary>The rigid body component, or null for a collider's own body.</summary>
    public readonly RigidBody? Component;
    /// <summary>The collider owning this body when <see cref="Component"/> is null.</summary>
    public readonly Collider? OwnerCollider;
    public readonly List<ColliderState> Colliders = new();
    public readonly int Id;

    public JBody? Native;
    public bool ShapesDirty = true;
    public bool Registered = true;
    public BodyKind Kind;

    // The component's settings last applied to the native body.
    public float AppliedMass = float.NaN, AppliedDrag = float.NaN, AppliedAngularDrag = float.NaN, AppliedSleep = float.NaN;
    public bool AppliedKinematic, AppliedGravity, AppliedFreeze;
    public Vector3 AppliedCenterOfMass;
    /// <summary>Centre of mass offset in the body frame (scaled), the shapes are shifted by minus this.</summary>
    public Vector3 ComOffset;

    // The pose last written to (or read from) the transform; a different transform pose means someone moved it.
    public Vector3 PosePosition;
    public Quaternion PoseRotation = Quaternion.Identity;
    public Vector3 PreviousPosition;
    public Quaternion PreviousRotation = Quaternion.Identity;

    public Vector3 PendingVelocity, PendingAngularVelocity;
    /// <summary>Velocities at the start of the step, for the impact speed of new contacts.</summary>
    public Vector3 StepVelocity, StepAngularVelocity;

    // Following the transform between steps: the world told of a change, the next body on the same transform,
    // and whether the body waits in the world's list of moved bodies.
    public PhysicsWorld? Watching;
    public BodyState? NextWatcher;
    public bool Moved;

    /// <summary>True while a kinematic body stands where its transform is for ray casts, away from where the last step left it.</summary>
    public bool PosedForQueries;
    /// <summary>Where the last step left a kinematic body posed for queries; the next step starts from there.</summary>
    public JVector StepPosition;
    public JQuaternion StepOrientation;

    public BodyState(RigidBody? component, Collider? ownerCollider, int id)
    {
        Component = component;
        OwnerCollider = ownerCollider;
        Id = id;
    }

    /// <summary>The scene object whose transform this body follows.</summary>
    public SceneObject Object => Component != null ? Component.Owner : OwnerCollider!.Owner;

    /// <summary>True when the body is in the world, awake and not static: the trigger and contact scans start from such bodies.</summary>
    public bool IsAwakeMover => Native != null && Kind != BodyKind.Static && Native.IsActive;

    void ITransformWatcher.PoseChanged()
    {
        for (var b = this; b != null; b = b.NextWatcher) b.Watching?.PoseMoved(b);
    }
}
