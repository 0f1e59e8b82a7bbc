/*
 * Makes the native bodies match the scene, for queries and for steps. EnsureSynced settles for
 * FollowMoved when versions and frame are unchanged since the last Sync, and otherwise runs Sync.
 * Sync works in a fixed order: create rigid bodies, assign each collider to a body, remove bodies
 * no longer wanted, then apply settings, rebuild shapes and follow transforms. ShapesDirty links
 * the phases: attaching, detaching and changed settings or sizes set it, and RebuildShapes clears
 * it in the last loop.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Rivercross.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Teleports instead of sweeping a kinematic body farther than this in one step.</summary>
    const float KinematicTeleportDistance = 5f;

    /// <summary>Brings the world in line with the scene before a ray cast, if anything may have changed this frame.</summary>
    void EnsureSynced()
    {
        // A new frame fails this test, so the first query of a frame runs a full Sync; settings
        // and shape sizes are compared there and not on the short path.
        if (syncedVersion == structureVersion && syncedActivation == activationVersion && syncedFrame == host.Time.FrameCount)
        {
            // Only what moved since the last sync: statics and kinematics moved by code, tweens or a moving parent.
            if (moved.Count > 0) FollowMoved();
            return;
        }
        Sync(stepping: false, lastStep);
    }

    /// <summary>
    /// Adds what became live, removes what did not stay live, rebuilds changed shapes, applies body settings and
    /// makes kinematic bodies and static colliders follow their transforms.
    /// </summary>
    void Sync(bool stepping, float dt)
    {
        // Stamped before the work, so a version that advances during the loops leaves the world
        // marked as out of date.
        syncedVersion = structureVersion;
        syncedActivation = activationVersion;
        syncedFrame = host.Time.FrameCount;

        // Comes before the colliders because DesiredBody accepts a rigid body only once its native
        // body exists.
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            bool live = b.Registered && b.Component!.IsLive;
            if (live && b.Native == null) CreateNative(b);
        }

        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var desired = DesiredBody(c);
            if (desired != c.Body)
            {
                Detach(c);
                if (desired != null) Attach(c, desired);
            }
            else if (desired != null) CheckShapes(c, desired);
        }
        // Must follow the loop above, where DesiredBody returned null for these colliders and
        // Detach released their shapes.
        colliders.RemoveAll(static c => !c.Registered);

        // Runs backwards because RemoveNative takes the entry out by index. A body without a
        // component lives as long as it has colliders, so the collider loop must be done by now.
        for (int i = inWorld.Count - 1; i >= 0; i--)
        {
            var b = inWorld[i];
            bool keep = b.Component != null ? b.Registered && b.Component.IsLive : b.Colliders.Count > 0;
            if (!keep) RemoveNative(b, i);
        }
        bodies.RemoveAll(static b => !b.Registered && b.Native == null);

        for (int i = 0; i < inWorld.Count; i++)
        {
            var b = inWorld[i];
            // Settings go before shapes because a change of kind or centre of mass marks the
            // shapes dirty.
            if (b.Component != null) ApplySettings(b, dt, force: false);
            if (b.ShapesDirty) RebuildShapes(b);
            FollowTransform(b, stepping, dt);
            if (stepping && b.Kind != BodyKind.Static)
            {
                // Taken after FollowTransform, so a kinematic body's new velocity is included;
                // ScanContacts uses these for the impact speed.
                b.StepVelocity = b.Native!.Velocity.ToV();
                b.StepAngularVelocity = b.Native.AngularVelocity.ToV();
            }
        }
        ClearMoved();
    }

    /// <summary>
    /// Null keeps the collider out of the world. Otherwise it belongs to the rigid body found by
    /// the parent lookup, if that is registered and has a native body, and failing that to its own
    /// body, as a character controller does in every case.
    /// </summary>
    BodyState? DesiredBody(ColliderState c)
    {
        var col = c.Collider;
        if (!c.Registered || !col.IsLive) return null;
        if (col is CharacterController) return c.OwnBody;
        // The rigid body above a collider changes only with the hierarchy: look it up again when a body or
        // collider was added, removed or reparented, or when the collider's own parent changed.
        var parent = col.Transform.Parent;
        if (c.ResolvedVersion != structureVersion || c.ResolvedParent != parent)
        {
            c.ResolvedVersion = structureVersion;
            c.ResolvedParent = parent;
            c.ResolvedBody = col.Owner.GetComponentInParent<RigidBody>();
        }
        var rb = c.ResolvedBody;
        if (rb?.Native is BodyState bs && bs.Native != null && bs.Registered) return bs;
        return c.OwnBody;
    }

    /// <summary>
    /// Shapes are not built here: the dirty mark has RebuildShapes do it later in the same Sync. A
    /// collider's own body gets its native body here, when first needed.
    /// </summary>
    void Attach(ColliderState c, BodyState b)
    {
        if (b.Native == null) CreateNative(b);
        b.Colliders.Add(c);
        b.ShapesDirty = true;
        c.Body = b;
    }

    void Detach(ColliderState c)
    {
        var b = c.Body;
        if (b == null) return;
        b.Colliders.Remove(c);
        b.ShapesDirty = true;
        c.Body = null;
        if (b.Native != null) foreach (var s in c.Shapes) if (s.RigidBody == b.Native) b.Native.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        // Last, because it empties the list the loop above walks.
        ForgetShapes(c);
    }

    /// <summary>
    /// Clears the bookkeeping and leaves the native body alone; callers take the shapes off it or
    /// remove it whole.
    /// </summary>
    void ForgetShapes(ColliderState c)
    {
        foreach (var s in c.Shapes) shapeOwners.Remove(s.ShapeId);
        c.Shapes.Clear();
        c.HasShapes = false;
    }

    void CreateNative(BodyState b)
    {
        var n = world.CreateRigidBody();
        n.Tag = b;
        b.Native = n;
        b.ShapesDirty = true;
        var t = b.Object.Transform;
        var rot = t.Rotation;
        if (b.Component != null)
        {
            // Scaled to world units but not rotated: a centre of (0, 0.5, 0) at scale 2 gives (0,
            // 1, 0).
            b.ComOffset = b.Component.CenterOfMass * t.LossyScale;
            b.AppliedCenterOfMass = b.Component.CenterOfMass;
            b.Kind = b.Component.IsKinematic ? BodyKind.Kinematic : BodyKind.Dynamic;
        }
        else
        {
            b.ComOffset = Vector3.Zero;
            b.Kind = b.OwnerCollider is CharacterController ? BodyKind.Kinematic : BodyKind.Static;
        }
        n.Position = (t.Position + Vector3.Transform(b.ComOffset, rot)).ToJ();
        n.Orientation = rot.ToJ();
        b.PosePosition = b.PreviousPosition = t.Position;
        b.PoseRotation = b.PreviousRotation = rot;
        SetKind(b, b.Kind);
        // NaN differs from every value, so ApplySettings sees these as changed; the true-or-false
        // settings have no such value and need force.
        b.AppliedMass = b.AppliedDrag = b.AppliedAngularDrag = b.AppliedSleep = float.NaN;
        if (b.Component != null)
        {
            b.AppliedKinematic = b.Component.IsKinematic;
            ApplySettings(b, lastStep, force: true);
            if (b.Kind == BodyKind.Dynamic)
            {
                n.Velocity = b.PendingVelocity.ToJ();
                n.AngularVelocity = b.PendingAngularVelocity.ToJ();
            }
        }
        b.PendingVelocity = b.PendingAngularVelocity = Vector3.Zero;
        inWorld.Add(b);
        Watch(b);
    }

    /// <summary>
    /// The index must be b's place in inWorld. Pending velocities are zeroed so that a dynamic body
    /// that comes back starts at rest unless new ones are set.
    /// </summary>
    void RemoveNative(BodyState b, int index)
    {
        foreach (var c in b.Colliders) { c.Body = null; ForgetShapes(c); }
        b.Colliders.Clear();
        if (b.Native != null)
        {
            if (b.Kind == BodyKind.Dynamic)
            {
                b.PendingVelocity = Vector3.Zero;
                b.PendingAngularVelocity = Vector3.Zero;
            }
            world.Remove(b.Native);
        }
        b.Native = null;
        b.ShapesDirty = true;
        b.PosedForQueries = false;
        Unwatch(b);
        inWorld.RemoveAt(index);
    }

    void SetKind(BodyState b, BodyKind kind)
    {
        var n = b.Native!;
        b.Kind = kind;
        b.PosedForQueries = false;
        n.MotionType = kind switch
        {
            BodyKind.Dynamic => MotionType.Dynamic,
            BodyKind.Kinematic => MotionType.Kinematic,
            _ => MotionType.Static,
        };
        if (kind != BodyKind.Static)
        {
            n.Velocity = JVector.Zero;
            n.AngularVelocity = JVector.Zero;
        }
        // Kinematic movers stay awake so that the trigger scan always sees them.
        n.DeactivationTime = kind == BodyKind.Kinematic ? TimeSpan.FromDays(1) : TimeSpan.FromSeconds(1);
        if (kind != BodyKind.Static) n.SetActivationState(true);
    }

    /// <summary>Applies the rigid body's settings that changed since they were last applied.</summary>
    void ApplySettings(BodyState b, float dt, bool force)
    {
        var rb = b.Component!;
        var n = b.Native!;
        if (rb.IsKinematic != b.AppliedKinematic)
        {
            b.AppliedKinematic = rb.IsKinematic;
            SetKind(b, rb.IsKinematic ? BodyKind.Kinematic : BodyKind.Dynamic);
            b.ShapesDirty = true;
        }
        if (rb.Mass != b.AppliedMass)
        {
            b.AppliedMass = rb.Mass;
            // With dirty shapes the mass waits for RebuildShapes, which derives the inertia from
            // the new shapes. The floor turns a mass of 0 into 0.0001.
            if (b.Kind == BodyKind.Dynamic && !b.ShapesDirty) n.SetMassInertia(MathF.Max(rb.Mass, 1e-4f));
        }
        if (force || rb.UseGravity != b.AppliedGravity)
        {
            b.AppliedGravity = rb.UseGravity;
            n.AffectedByGravity = rb.UseGravity;
        }
        if (rb.Drag != b.AppliedDrag || rb.AngularDrag != b.AppliedAngularDrag)
        {
            b.AppliedDrag = rb.Drag;
            b.AppliedAngularDrag = rb.AngularDrag;
            // Drag per second becomes a share per step: drag 2 at dt 0.02 gives 0.04, and drag 100
            // would give 2 and is cut to 1.
            n.Damping = (Math.Clamp(rb.Drag * dt, 0f, 1f), Math.Clamp(rb.AngularDrag * dt, 0f, 1f));
        }
        if (force || rb.FreezeRotation != b.AppliedFreeze)
        {
            b.AppliedFreeze = rb.FreezeRotation;
            n.AllowedMotion = rb.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        }
        if (rb.SleepThreshold != b.AppliedSleep)
        {
            b.AppliedSleep = rb.SleepThreshold;
            float s = Math.Clamp(rb.SleepThreshold, 0.001f, 10f);
            n.DeactivationThreshold = (s, s);
        }
        if (rb.CenterOfMass != b.AppliedCenterOfMass)
        {
            b.AppliedCenterOfMass = rb.CenterOfMass;
            var t = rb.Transform;
            b.ComOffset = rb.CenterOfMass * t.LossyScale;
            // The native position is the centre of mass, so it shifts while the transform stays;
            // shapes are placed relative to it and need a rebuild.
            n.Position = (t.Position + Vector3.Transform(b.ComOffset, t.Rotation)).ToJ();
            b.ShapesDirty = true;
        }
    }

    /// <summary>Where a collider's shapes sit in its body's frame, and the collider's world scale.</summary>
    static void ShapePose(ColliderState c, BodyState b, out Vector3 offset, out Quaternion rotation, out Vector3 scale)
    {
        var ct = c.Collider.Transform;
        scale = ct.LossyScale;
        var centre = c.Collider is CharacterController cc ? cc.Center : c.Collider.Center;
        if (c.Collider.Owner == b.Object)
        {
            // Example: centre (0, 1, 0), scale 2 and ComOffset (0, 0.5, 0) give (0, 1.5, 0).
            offset = centre * scale - b.ComOffset;
            rotation = Quaternion.Identity;
            return;
        }
        var bt = b.Object.Transform;
        var inv = Quaternion.Inverse(bt.Rotation);
        // For a collider on another object the world centre is turned into the body's frame. Seen
        // from an unrotated body at x 10, a centre at x 12 lies at 2, less ComOffset.
        offset = Vector3.Transform(ct.TransformPoint(centre) - bt.Position, inv) - b.ComOffset;
        rotation = Quaternion.Normalize(inv * ct.Rotation);
    }

    /// <summary>Marks the body for a rebuild when a collider's size or scale changed, or moves its shapes in place.</summary>
    void CheckShapes(ColliderState c, BodyState b)
    {
        if (b.ShapesDirty) return;
        var p = ShapeBuilder.ParamsOf(c.Collider);
        var mesh = (c.Collider as MeshCollider)?.Mesh;
        ShapePose(c, b, out var offset, out var rotation, out var scale);
        if (p != c.BuiltParams || scale != c.BuiltScale || mesh != c.BuiltMesh || (mesh != null && mesh.Version != c.BuiltMeshVersion))
        {
            b.ShapesDirty = true;
            return;
        }
        if (offset == c.BuiltOffset && rotation == c.BuiltRotation) return;
        if (Vector3.DistanceSquared(offset, c.BuiltOffset) < 1e-12f && MathF.Abs(Quaternion.Dot(rotation, c.BuiltRotation)) > 1 - 1e-9f) return;
        // A static body is rebuilt; other bodies try to shift their shapes in place and fall back
        // to a rebuild.
        if (b.Kind == BodyKind.Static || !ShapeBuilder.TryMove(c, offset, rotation)) { b.ShapesDirty = true; return; }
        c.BuiltOffset = offset;
        c.BuiltRotation = rotation;
        if (b.Kind == BodyKind.Dynamic) b.Native!.SetMassInertia(MathF.Max(b.Component!.Mass, 1e-4f));
        b.Native!.SetActivationState(true);
    }

    /// <summary>
    /// Shapes go on with Preserve so that mass and inertia are worked out once, at the end. Each
    /// collider's Built values are stored for CheckShapes to compare next time, and shapeOwners is
    /// refilled for the contact scan.
    /// </summary>
    void RebuildShapes(BodyState b)
    {
        var n = b.Native!;
        b.ShapesDirty = false;
        n.ClearShapes(MassInertiaUpdateMode.Preserve);
        bool convex = b.Kind != BodyKind.Static;
        foreach (var c in b.Colliders)
        {
            ForgetShapes(c);
            ShapePose(c, b, out var offset, out var rotation, out var scale);
            ShapeBuilder.Build(c, offset, rotation, scale, convex);
            c.BuiltOffset = offset;
            c.BuiltRotation = rotation;
            c.BuiltScale = scale;
            c.BuiltParams = ShapeBuilder.ParamsOf(c.Collider);
            c.BuiltMesh = (c.Collider as MeshCollider)?.Mesh;
            c.BuiltMeshVersion = c.BuiltMesh?.Version ?? 0;
            c.HasShapes = true;
            foreach (var s in c.Shapes)
            {
                n.AddShape(s, MassInertiaUpdateMode.Preserve);
                shapeOwners[s.ShapeId] = c;
            }
        }
        if (b.Colliders.Count > 0)
        {
            var first = b.Colliders[0].Collider;
            n.Friction = Math.Max(first.Friction, 0f);
            n.Restitution = Math.Clamp(first.Bounciness, 0f, 1f);
        }
        if (b.Kind == BodyKind.Dynamic || b.Component != null) n.SetMassInertia(MathF.Max(b.Component?.Mass ?? 1f, 1e-4f));
        if (b.Kind != BodyKind.Static) n.SetActivationState(true);
    }

    /// <summary>Static colliders and kinematic bodies go where their transforms are; a dynamic body moved by code is teleported.</summary>
    void FollowTransform(BodyState b, bool stepping, float dt)
    {
        var n = b.Native!;
        var t = b.Object.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        switch (b.Kind)
        {
            case BodyKind.Dynamic:
            case BodyKind.Static:
            {
                // WriteBack stores the pose it wrote, so a difference here means something other
                // than the solver moved the transform.
                if (pos == b.PosePosition && rot == b.PoseRotation) return;
                bool isStatic = b.Kind == BodyKind.Static;
                // Sleeping bodies resting on (or now in the way of) a static collider moved by code wake up.
                var before = isStatic ? BoundsOf(n) : default;
                n.Position = (pos + Vector3.Transform(b.ComOffset, rot)).ToJ();
                n.Orientation = rot.ToJ();
                b.PosePosition = b.PreviousPosition = pos;
                b.PoseRotation = b.PreviousRotation = rot;
                if (!isStatic) n.SetActivationState(true);
                else
                {
                    // Both places count: bodies that lost their support and bodies now in the way.
                    WakeIn(before);
                    WakeIn(BoundsOf(n));
                }
                return;
            }
            case BodyKind.Kinematic:
            {
                b.PreviousPosition = b.PosePosition;
                b.PreviousRotation = b.PoseRotation;
                b.PosePosition = pos;
                b.PoseRotation = rot;
                var target = pos + Vector3.Transform(b.ComOffset, rot);
                if (!stepping)
                {
                    PoseForQueries(b, target, rot);
                    return;
                }
                // A query may have moved the body already; without this the velocity below would
                // cover just the rest of the move.
                BackToStepPose(b);
                var current = n.Position.ToV();
                var delta = target - current;
                // Beyond 5 units the body jumps with no velocity, so it does not sweep through
                // what lies between.
                if (delta.LengthSquared() > KinematicTeleportDistance * KinematicTeleportDistance)
                {
                    n.Position = target.ToJ();
                    n.Orientation = rot.ToJ();
                    n.Velocity = JVector.Zero;
                    n.AngularVelocity = JVector.Zero;
                    return;
                }
                // Reaches the target in one step: 0.1 units at dt 0.02 gives a speed of 5.
                n.Velocity = (delta / dt).ToJ();
                var q = rot * Quaternion.Conjugate(n.Orientation.ToQ());
                // q and -q are the same rotation; a positive W picks the shorter way, so a turn of
                // 270 degrees becomes 90 the other way.
                if (q.W < 0) q = -q;
                float sinHalf = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z);
                if (sinHalf < 1e-7f) { n.AngularVelocity = JVector.Zero; return; }
                float angle = 2f * MathF.Atan2(sinHalf, q.W);
                // Axis times angle over time: a quarter turn about Y has sinHalf 0.7071 and angle
                // 1.5708, which at dt 0.02 gives 78.54 radians per second.
                n.AngularVelocity = (new Vector3(q.X, q.Y, q.Z) * (angle / (sinHalf * dt))).ToJ();
                return;
            }
        }
    }
}
