using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>The physics of the current scene over Jitter2 (placeholder: no simulation yet).</summary>
public sealed class PhysicsWorld
{
    readonly Host host;

    internal PhysicsWorld(Host host) => this.host = host;

    /// <summary>Gravity in m/s².</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Fraction of a step since the last physics step, for drawing interpolated poses.</summary>
    public float Interpolation { get; internal set; }

    internal void Step(float dt) { }
    internal void Reset() { }
    internal void ColliderAdded(Collider c) { }
    internal void ColliderRemoved(Collider c) { }
    internal void ColliderChanged(Collider c) { }
    internal void BodyAdded(RigidBody b) { }
    internal void BodyRemoved(RigidBody b) { }
    internal void BodyChanged(RigidBody b) { }
    internal void WheelAdded(WheelCollider w) { }
    internal void WheelRemoved(WheelCollider w) { }
    internal void CharacterAdded(CharacterController c) { }
    internal void CharacterRemoved(CharacterController c) { }
    internal Vector3 GetVelocity(RigidBody b) => Vector3.Zero;
    internal void SetVelocity(RigidBody b, Vector3 v) { }
    internal Vector3 GetAngularVelocity(RigidBody b) => Vector3.Zero;
    internal void SetAngularVelocity(RigidBody b, Vector3 v) { }
    internal void AddForce(RigidBody b, Vector3 f, ForceMode mode, Vector3? point) { }
    internal void AddTorque(RigidBody b, Vector3 t, ForceMode mode) { }
    internal void WakeUp(RigidBody b) { }
    internal void MoveCharacter(CharacterController c, Vector3 motion) => c.Transform.Position += motion;
    internal bool SimpleMoveCharacter(CharacterController c, Vector3 speed) { c.Transform.Position += speed * host.Time.DeltaTime; return true; }

    /// <summary>Casts a ray; the nearest hit (triggers too unless <paramref name="hitTriggers"/> is false).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = true, int layerMask = -1)
    {
        hit = default;
        return false;
    }

    /// <summary>Casts a ray.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = true, int layerMask = -1) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, hitTriggers, layerMask);
}
