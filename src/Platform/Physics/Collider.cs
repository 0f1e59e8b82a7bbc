using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>A collision shape on a scene object: solid or a trigger, with an offset centre and an enabled flag.</summary>
public abstract class Collider : Component
{
    bool enabled = true;

    /// <summary>Disabled colliders take no part in physics (a trigger reports an exit for what was inside).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Host.Physics.ActivationChanged();
        }
    }

    /// <summary>A trigger reports overlaps and makes no contact response.</summary>
    public bool IsTrigger;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center;

    /// <summary>Friction coefficient of the surface.</summary>
    public float Friction = 0.6f;

    /// <summary>Restitution of the surface.</summary>
    public float Bounciness;

    /// <inheritdoc/>
    public override bool IsLive => enabled && base.IsLive;

    /// <summary>The rigid body this collider belongs to (on this object or an ancestor), or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => Owner.GetComponentInParent<RigidBody>();

    /// <summary>The scene object this collider is on (alias of <see cref="Component.Owner"/>).</summary>
    public SceneObject Object => Owner;

    /// <summary>Physics-side state, owned by the world.</summary>
    internal object? Native;

    /// <inheritdoc/>
    protected internal override void Attached() => Host.Physics.ColliderAdded(this);

    /// <inheritdoc/>
    protected internal override void Detached() => Host.Physics.ColliderRemoved(this);

    /// <inheritdoc/>
    protected internal override void ParentChanged() => Host.Physics.ColliderChanged(this);
}
