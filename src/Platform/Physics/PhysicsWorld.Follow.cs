using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>How far round a moved static collider sleeping bodies are woken.</summary>
    const float WakeMargin = 0.05f;

    // Bodies whose transforms changed since the world last followed them; a ray cast catches up with these only.
    readonly List<BodyState> moved = new(64);
    readonly List<IDynamicTreeProxy> wakeCandidates = new(32);

    /// <summary>A body's transform changed (told once until the world reads the pose again).</summary>
    internal void PoseMoved(BodyState b)
    {
        if (b.Moved || b.Watching != this) return;
        b.Moved = true;
        moved.Add(b);
    }

    /// <summary>Objects were activated or deactivated: the next query brings the world in line first.</summary>
    internal void ActivationChanged() => activationVersion++;

    /// <summary>Starts telling this world when the body's transform changes.</summary>
    void Watch(BodyState b)
    {
        var t = b.Object.Transform;
        b.Watching = this;
        b.NextWatcher = t.Watcher as BodyState;
        t.Watcher = b;
    }

    void Unwatch(BodyState b)
    {
        var t = b.Object.Transform;
        if (t.Watcher == b) t.Watcher = b.NextWatcher;
        else
            for (var p = t.Watcher as BodyState; p != null; p = p.NextWatcher)
                if (p.NextWatcher == b) { p.NextWatcher = b.NextWatcher; break; }
        b.NextWatcher = null;
        b.Watching = null;
    }

    /// <summary>Puts the bodies whose transforms changed since the last sync where their transforms are.</summary>
    void FollowMoved()
    {
        for (int i = 0; i < moved.Count; i++)
        {
            var b = moved[i];
            b.Moved = false;
            if (b.Native != null && b.Watching == this) FollowTransform(b, stepping: false, lastStep);
        }
        moved.Clear();
    }

    /// <summary>Forgets the moved bodies once a full sync has followed every body.</summary>
    void ClearMoved()
    {
        for (int i = 0; i < moved.Count; i++) moved[i].Moved = false;
        moved.Clear();
    }

    /// <summary>Between steps a kinematic body stands where its transform is, for ray casts; the step starts from where the last one left it.</summary>
    static void PoseForQueries(BodyState b, Vector3 position, Quaternion orientation)
    {
        var n = b.Native!;
        // Where the last step's integration left it, give or take a micrometre: nothing to do.
        if (Vector3.DistanceSquared(n.Position.ToV(), position) < 1e-12f && n.Orientation.ToQ() == orientation) return;
        if (!b.PosedForQueries)
        {
            b.PosedForQueries = true;
            b.StepPosition = n.Position;
            b.StepOrientation = n.Orientation;
        }
        n.Position = position.ToJ();
        n.Orientation = orientation.ToJ();
    }

    /// <summary>Puts a kinematic body posed for queries back where the last step left it.</summary>
    static void BackToStepPose(BodyState b)
    {
        if (!b.PosedForQueries) return;
        b.PosedForQueries = false;
        var n = b.Native!;
        n.Position = b.StepPosition;
        n.Orientation = b.StepOrientation;
    }

    /// <summary>The box round a body's shapes where they are now.</summary>
    static JBoundingBox BoundsOf(Jitter2.Dynamics.RigidBody n)
    {
        var box = JBoundingBox.SmallBox;
        var shapes = n.Shapes;
        for (int i = 0; i < shapes.Count; i++) JBoundingBox.CreateMerged(box, shapes[i].WorldBoundingBox, out box);
        return box;
    }

    /// <summary>Wakes the sleeping bodies in a box (round a static collider that moved from or to there).</summary>
    void WakeIn(in JBoundingBox box)
    {
        if (box.Min.X > box.Max.X) return;
        var m = new JVector(WakeMargin, WakeMargin, WakeMargin);
        var grown = new JBoundingBox(box.Min - m, box.Max + m);
        wakeCandidates.Clear();
        var sink = new ProxySink(wakeCandidates);
        world.DynamicTree.Query(ref sink, in grown);
        for (int i = 0; i < wakeCandidates.Count; i++)
        {
            if (wakeCandidates[i] is not Jitter2.Collision.Shapes.RigidBodyShape { RigidBody: { } other }) continue;
            if (other.MotionType == Jitter2.Dynamics.MotionType.Dynamic && !other.IsActive) other.SetActivationState(true);
        }
    }
}
