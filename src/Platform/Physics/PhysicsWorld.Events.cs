/*
 * Carries the result of a physics step back to the scene and turns touching shapes into enter and
 * exit calls. WriteBack copies body poses to transforms. ScanContacts takes solid pairs from the
 * solver's contacts, while ScanTriggers searches the tree itself; each fills its own pair set
 * between Begin and Finish. Dispatch then reads Ended and Began from both sets, so it belongs
 * after the scans. ScanContacts also depends on the velocities a stepping Sync stored and on the
 * shapeOwners map.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

public sealed partial class PhysicsWorld
{
    static readonly Action<Behaviour, Collider> CallTriggerEnter = static (b, c) => b.OnTriggerEnter(c);
    static readonly Action<Behaviour, Collider> CallTriggerExit = static (b, c) => b.OnTriggerExit(c);
    static readonly Action<Behaviour, Collision> CallCollisionEnter = static (b, c) => b.OnCollisionEnter(c);
    static readonly Action<Behaviour, Collision> CallCollisionExit = static (b, c) => b.OnCollisionExit(c);

    /// <summary>Writes the poses of awake dynamic bodies back to their transforms.</summary>
    void WriteBack()
    {
        for (int i = 0; i < inWorld.Count; i++)
        {
            var b = inWorld[i];
            if (b.Kind != BodyKind.Dynamic) continue;
            // Moved on before the sleep check, so a body that has stopped being active ends up
            // with equal previous and current poses instead of repeating its last move.
            b.PreviousPosition = b.PosePosition;
            b.PreviousRotation = b.PoseRotation;
            var n = b.Native!;
            if (!n.IsActive) continue;
            var rot = n.Orientation.ToQ();
            // The native position is the centre of mass, so the rotated offset comes off again:
            // native y 3 with an offset of (0, 1, 0) and no rotation puts the transform at y 2.
            var pos = n.Position.ToV() - Vector3.Transform(b.ComOffset, rot);
            var t = b.Object.Transform;
            t.Position = pos;
            t.Rotation = rot;
            // Read back from the transform rather than taken from pos and rot: FollowTransform
            // compares these for exact equality, and a value rounded on its way through the
            // transform would look like a move made by code and teleport the body.
            b.PosePosition = t.Position;
            b.PoseRotation = t.Rotation;
        }
    }

    /// <summary>Collects the solid contacts of this step from the world's active contacts.</summary>
    void ScanContacts()
    {
        contacts.Begin();
        var active = world.RawData.ActiveContacts;
        for (int i = 0; i < active.Length; i++)
        {
            ref var cd = ref active[i];
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!shapeOwners.TryGetValue(cd.Key.Key1, out var a) || !shapeOwners.TryGetValue(cd.Key.Key2, out var b)) continue;
            if (a.Body == null || b.Body == null || a.Body == b.Body) continue;
            ref var c = ref FirstContact(ref cd);
            var point = (cd.Body1.Data.Position + c.RelativePosition1).ToV();
            var normal = c.Normal.ToV();
            // Make a the collider of body 1; the velocities are those before the step (the impact, not the rest after it).
            if (a.Body.Native!.Handle != cd.Body1) (a, b) = (b, a);
            // The velocity of the touching point is linear plus spin: with spin (0, 0, 2) and arm
            // (1, 0, 0) the cross product adds (0, 2, 0).
            var v1 = a.Body!.StepVelocity + Vector3.Cross(a.Body.StepAngularVelocity, c.RelativePosition1.ToV());
            var v2 = b.Body!.StepVelocity + Vector3.Cross(b.Body.StepAngularVelocity, c.RelativePosition2.ToV());
            // Jitter2's contact normal points from body 1 towards body 2.
            contacts.Add(a, b, point, -normal, v1 - v2);
        }
        contacts.Finish();
    }

    /// <summary>
    /// Returns the lowest used slot by reference; with bits 1 and 3 set that is Contact1. Contact3
    /// is returned untested, so the caller must have checked that at least one bit is set.
    /// </summary>
    static ref ContactData.Contact FirstContact(ref ContactData cd)
    {
        if ((cd.UsageMask & ContactData.MaskContact0) != 0) return ref cd.Contact0;
        if ((cd.UsageMask & ContactData.MaskContact1) != 0) return ref cd.Contact1;
        if ((cd.UsageMask & ContactData.MaskContact2) != 0) return ref cd.Contact2;
        return ref cd.Contact3;
    }

    /// <summary>Finds trigger overlaps starting from every awake moving body's shapes.</summary>
    void ScanTriggers()
    {
        triggers.Begin();
        var tree = world.DynamicTree;
        for (int i = 0; i < inWorld.Count; i++)
        {
            var body = inWorld[i];
            if (!body.IsAwakeMover) continue;
            var n = body.Native!;
            for (int j = 0; j < body.Colliders.Count; j++)
            {
                var cs = body.Colliders[j];
                for (int k = 0; k < cs.Shapes.Count; k++)
                {
                    var shape = cs.Shapes[k];
                    candidates.Clear();
                    var sink = new ProxySink(candidates);
                    var box = shape.WorldBoundingBox;
                    tree.Query(ref sink, in box);
                    for (int m = 0; m < candidates.Count; m++)
                    {
                        var other = ColliderState.Of(candidates[m]);
                        if (other == null || other.Body == null || other.Body == body) continue;
                        if (!cs.IsTrigger && !other.IsTrigger) continue;
                        // One pair can turn up again through another shape of either collider or
                        // from the other body's own scan; the first hit is enough and spares the
                        // narrow test.
                        if (triggers.Contains(PhysicsPair.KeyOf(cs, other))) continue;
                        var os = (Jitter2.Collision.Shapes.RigidBodyShape)candidates[m];
                        var on = other.Body.Native!;
                        var oriA = n.Orientation; var oriB = on.Orientation;
                        var posA = n.Position; var posB = on.Position;
                        if (!NarrowPhase.Overlap(in shape, in os, in oriA, in oriB, in posA, in posB)) continue;
                        triggers.Add(cs, other, posA.ToV(), Vector3.Zero, Vector3.Zero);
                    }
                }
            }
        }
        triggers.Finish();
    }

    /// <summary>Reports this step's trigger and contact changes to the behaviours of the objects involved.</summary>
    void Dispatch()
    {
        // Exits go out before enters, and trigger changes before contact changes.
        var ended = triggers.Ended;
        for (int i = 0; i < ended.Count; i++) NotifyTrigger(ended[i], enter: false);
        var began = triggers.Began;
        for (int i = 0; i < began.Count; i++) NotifyTrigger(began[i], enter: true);
        var cEnded = contacts.Ended;
        for (int i = 0; i < cEnded.Count; i++) NotifyCollision(cEnded[i], enter: false);
        var cBegan = contacts.Began;
        for (int i = 0; i < cBegan.Count; i++) NotifyCollision(cBegan[i], enter: true);
    }

    /// <summary>
    /// Each side is told on the collider's object and, if different, on the body's object, so a
    /// collider on a child reaches both. The body object comes from the pair, as Detach may already
    /// have cleared the collider's Body.
    /// </summary>
    void NotifyTrigger(in PhysicsPair p, bool enter)
    {
        var call = enter ? CallTriggerEnter : CallTriggerExit;
        var a = p.A.Collider; var b = p.B.Collider;
        NotifyObject(a.Owner, b, call);
        if (p.BodyObjectA != null && p.BodyObjectA != a.Owner) NotifyObject(p.BodyObjectA, b, call);
        NotifyObject(b.Owner, a, call);
        if (p.BodyObjectB != null && p.BodyObjectB != b.Owner) NotifyObject(p.BodyObjectB, a, call);
    }

    /// <summary>
    /// Builds the Collision for a side only when something there can receive it. B gets normal and
    /// relative velocity negated, so (0, 1, 0) for A becomes (0, -1, 0) for B.
    /// </summary>
    void NotifyCollision(in PhysicsPair p, bool enter)
    {
        var call = enter ? CallCollisionEnter : CallCollisionExit;
        var a = p.A.Collider; var b = p.B.Collider;
        if (HasLiveBehaviour(a.Owner) || p.BodyObjectA != null && HasLiveBehaviour(p.BodyObjectA))
        {
            var forA = new Collision { Collider = b, Point = p.Point, Normal = p.Normal, RelativeVelocity = p.RelativeVelocity };
            NotifyObject(a.Owner, forA, call);
            if (p.BodyObjectA != null && p.BodyObjectA != a.Owner) NotifyObject(p.BodyObjectA, forA, call);
        }
        if (HasLiveBehaviour(b.Owner) || p.BodyObjectB != null && HasLiveBehaviour(p.BodyObjectB))
        {
            var forB = new Collision { Collider = a, Point = p.Point, Normal = -p.Normal, RelativeVelocity = -p.RelativeVelocity };
            NotifyObject(b.Owner, forB, call);
            if (p.BodyObjectB != null && p.BodyObjectB != b.Owner) NotifyObject(p.BodyObjectB, forB, call);
        }
    }

    static bool HasLiveBehaviour(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++) if (comps[i] is Behaviour b && b.IsLive) return true;
        return false;
    }

    void NotifyObject<T>(SceneObject target, T arg, Action<Behaviour, T> call)
    {
        // An earlier callback of the same dispatch may have destroyed the target.
        if (target.IsDestroyed) return;
        var comps = target.Components;
        // Count and IsLive are read again on each pass, because a callback can change the
        // components or switch one off.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && b.IsLive) host.Call(b, arg, call);
    }
}
