using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>
/// The physics of the current scene over one Jitter2 world: rigid bodies, colliders, triggers, contacts,
/// ray casts, wheels and character controllers. Stepped at a fixed rate by the host, single-threaded and
/// deterministic. Each step first brings the world in line with the scene (what became live or not,
/// what moved), then steps, writes dynamic poses back and reports trigger and contact changes.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly Host host;
    World world = null!;
    readonly List<ColliderState> colliders = new();
    readonly List<BodyState> bodies = new();
    readonly List<BodyState> inWorld = new();
    readonly List<WheelCollider> wheels = new();
    readonly Dictionary<ulong, ColliderState> shapeOwners = new();
    readonly PairTracker triggers = new();
    readonly PairTracker contacts = new();
    readonly List<IDynamicTreeProxy> candidates = new(64);
    readonly TriggerFilter triggerFilter = new();
    readonly CharacterMover mover;
    int nextColliderId, nextBodyId;
    int structureVersion, syncedVersion = -1, activationVersion, syncedActivation = -1;
    long syncedFrame = -1;
    Vector3 gravity = new(0, -9.81f, 0);
    float lastStep = 1f / 60f;

    internal PhysicsWorld(Host host)
    {
        this.host = host;
        rayPre = RayPre;
        rayPost = RayPost;
        sweepPre = SweepPre;
        mover = new CharacterMover(this);
        NewWorld();
    }

    /// <summary>Gravity in m/s².</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set { gravity = value; world.Gravity = value.ToJ(); }
    }

    /// <summary>Fraction of a step since the last physics step, for drawing interpolated poses.</summary>
    public float Interpolation { get; internal set; }

    /// <summary>Number of bodies in the world (rigid bodies, static colliders and characters).</summary>
    public int BodyCount => inWorld.Count;

    internal World Native => world;

    void NewWorld()
    {
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 1,
            BroadPhaseFilter = triggerFilter,
            Gravity = gravity.ToJ(),
        };
    }

    /// <summary>A fresh world for a new scene; components that survive the load come back at the next step.</summary>
    internal void Reset()
    {
        foreach (var b in inWorld) { Unwatch(b); b.PosedForQueries = false; }
        ClearMoved();
        world.Dispose();
        NewWorld();
        inWorld.Clear();
        shapeOwners.Clear();
        triggers.Clear();
        contacts.Clear();
        colliders.RemoveAll(static c => !c.Registered);
        bodies.RemoveAll(static b => !b.Registered);
        foreach (var c in colliders) { c.Body = null; c.Shapes.Clear(); c.HasShapes = false; ForgetBody(c.OwnBody); }
        foreach (var b in bodies) ForgetBody(b);
        structureVersion++;
    }

    static void ForgetBody(BodyState b)
    {
        b.Native = null;
        b.Colliders.Clear();
        b.ShapesDirty = true;
    }

    /// <summary>One fixed step: sync with the scene, drive wheels, step, write poses back, report events.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0 || !float.IsFinite(dt)) return;
        lastStep = dt;
        Sync(stepping: true, dt);
        for (int i = 0; i < wheels.Count; i++) WheelSimulation.PreStep(this, wheels[i], dt);
        world.Step(dt, false);
        WriteBack();
        ScanContacts();
        ScanTriggers();
        Dispatch();
    }

    internal void ColliderAdded(Collider c)
    {
        var own = new BodyState(null, c, nextBodyId++);
        var st = new ColliderState(c, nextColliderId++, own);
        c.Native = st;
        colliders.Add(st);
        structureVersion++;
    }

    internal void ColliderRemoved(Collider c)
    {
        if (c.Native is ColliderState st) st.Registered = false;
        structureVersion++;
    }

    internal void ColliderChanged(Collider c) => structureVersion++;

    internal void BodyAdded(RigidBody b)
    {
        var st = new BodyState(b, null, nextBodyId++);
        b.Native = st;
        bodies.Add(st);
        structureVersion++;
    }

    internal void BodyRemoved(RigidBody b)
    {
        if (b.Native is BodyState st) st.Registered = false;
        structureVersion++;
    }

    internal void BodyChanged(RigidBody b) => structureVersion++;

    /// <summary>The state of the rigid body a wheel drives (looked up again only when the hierarchy may have changed).</summary>
    internal BodyState? BodyOfWheel(WheelCollider w, WheelState st)
    {
        var parent = w.Transform.Parent;
        if (st.ResolvedVersion != structureVersion || st.ResolvedParent != parent)
        {
            st.ResolvedVersion = structureVersion;
            st.ResolvedParent = parent;
            st.Body = w.Owner.GetComponentInParent<RigidBody>();
        }
        return st.Body?.Native as BodyState;
    }

    internal void WheelAdded(WheelCollider w) { w.State = new WheelState(); wheels.Add(w); }

    internal void WheelRemoved(WheelCollider w) => wheels.Remove(w);
}
