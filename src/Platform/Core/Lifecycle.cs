/*
 * Drives each behaviour through waking, enabling, starting, disabling and destruction, using the
 * flags Awoken, EnableCalled and Started so that no stage repeats out of turn. Added sorts a
 * behaviour into the callback lists and queues its start; waking happens at once inside a frame,
 * or in FlushCreated when building or between frames. Host.BeginFrame runs FlushCreated before
 * RunStarts, because only awoken behaviours can start. The host then walks the callback lists,
 * skipping entries that are not started or not live. On removal it calls Destroyed first, then
 * Removed.
 */
namespace Rivercross.Platform.Core;

/// <summary>Wakes, enables, starts and calls behaviours; keeps one list per overridden callback.</summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Bit flags, so one int holds a type's set: overriding OnFrame and OnGui gives 1 | 8 = 9.
    /// </summary>
    internal const int HookFrame = 1, HookLate = 2, HookPhysics = 4, HookGui = 8;

    readonly Host host;
    readonly List<Behaviour> pendingCreate = new();
    readonly List<Behaviour> pendingStart = new();
    internal readonly List<Behaviour> Frame = new();
    internal readonly List<Behaviour> Late = new();
    internal readonly List<Behaviour> PhysicsStep = new();
    internal readonly List<Behaviour> Gui = new();
    /// <summary>
    /// Shared by every host in the process, hence the lock in HooksOf.
    /// </summary>
    static readonly Dictionary<Type, int> HookCache = new();

    internal Lifecycle(Host host) => this.host = host;

    internal void Added(Behaviour b)
    {
        b.Hooks = HooksOf(b.GetType());
        if ((b.Hooks & HookFrame) != 0) Frame.Add(b);
        if ((b.Hooks & HookLate) != 0) Late.Add(b);
        if ((b.Hooks & HookPhysics) != 0) PhysicsStep.Add(b);
        if ((b.Hooks & HookGui) != 0) Gui.Add(b);
        pendingStart.Add(b);
        if (host.InFrame && !host.Building) Wake(b);
        else pendingCreate.Add(b);
    }

    internal void Removed(Behaviour b)
    {
        if ((b.Hooks & HookFrame) != 0) Frame.Remove(b);
        if ((b.Hooks & HookLate) != 0) Late.Remove(b);
        if ((b.Hooks & HookPhysics) != 0) PhysicsStep.Remove(b);
        if ((b.Hooks & HookGui) != 0) Gui.Remove(b);
        pendingStart.Remove(b);
        pendingCreate.Remove(b);
    }

    /// <summary>Wakes and enables behaviours created while building or between frames.</summary>
    internal void FlushCreated()
    {
        // A wake may destroy objects at once (between frames), which takes their behaviours out of the pending list,
        // or create new ones: each round wakes the list as it was, so none is skipped.
        while (pendingCreate.Count > 0)
        {
            var round = pendingCreate.ToArray();
            pendingCreate.Clear();
            foreach (var b in round) Wake(b);
        }
    }

    /// <summary>
    /// A behaviour on an inactive object is left unwoken and is not queued again; Activate wakes it
    /// later.
    /// </summary>
    void Wake(Behaviour b)
    {
        if (b.IsRemoved || b.Awoken || !b.Owner.ActiveInHierarchy) return;
        // Set before OnCreated, so an EnabledChanged during that call is acted on; the
        // EnableCalled check below then prevents a second OnEnabled.
        b.Awoken = true;
        host.Call(b, static x => x.OnCreated());
        if (b.Enabled && !b.IsRemoved && b.Owner.ActiveInHierarchy && !b.EnableCalled)
        {
            b.EnableCalled = true;
            host.Call(b, static x => x.OnEnabled());
        }
    }

    internal void RunStarts()
    {
        // Count is read again each turn, so a behaviour added and woken by an OnStart starts in
        // this same pass.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.Started || !b.Awoken || !b.IsLive) continue;
            b.Started = true;
            host.Call(b, static x => x.OnStart());
        }
        // Entries that are asleep, disabled or inactive stay queued and are tried again next
        // frame.
        pendingStart.RemoveAll(static b => b.Started || b.IsRemoved);
    }

    internal void EnabledChanged(Behaviour b)
    {
        // Before waking there is nothing to pair up: Wake reads Enabled itself.
        if (!b.Awoken) return;
        if (b.Enabled && b.Owner.ActiveInHierarchy && !b.EnableCalled)
        {
            b.EnableCalled = true;
            host.Call(b, static x => x.OnEnabled());
        }
        else if (!b.Enabled && b.EnableCalled)
        {
            b.EnableCalled = false;
            host.Call(b, static x => x.OnDisabled());
        }
    }

    internal void HierarchyActivationChanged(SceneObject root, bool active)
    {
        if (active) Activate(root);
        else Deactivate(root);
    }

    void Activate(SceneObject o)
    {
        // An object switched off itself keeps its whole subtree inactive, whatever its parent
        // does.
        if (!o.ActiveSelf) return;
        foreach (var c in o.Components.ToArray())
        {
            if (c is not Behaviour b || b.IsRemoved) continue;
            if (!b.Awoken)
            {
                // Added may have queued it already, so the check avoids a duplicate.
                if (host.Building) { if (!pendingCreate.Contains(b)) pendingCreate.Add(b); }
                else Wake(b);
            }
            else if (b.Enabled && !b.EnableCalled)
            {
                b.EnableCalled = true;
                host.Call(b, static x => x.OnEnabled());
            }
        }
        foreach (var child in o.Transform.Children.ToArray()) Activate(child.Owner);
    }

    void Deactivate(SceneObject o)
    {
        foreach (var c in o.Components.ToArray())
        {
            if (c is not Behaviour b || b.IsRemoved) continue;
            // Deactivation stops the behaviour's sequences; clearing only Enabled does not.
            host.Sequences.StopAll(b);
            if (b.EnableCalled)
            {
                b.EnableCalled = false;
                host.Call(b, static x => x.OnDisabled());
            }
        }
        foreach (var child in o.Transform.Children.ToArray())
            if (child.Owner.ActiveSelf) Deactivate(child.Owner);
    }

    internal void Destroyed(Behaviour b)
    {
        host.Sequences.StopAll(b);
        if (b.EnableCalled)
        {
            b.EnableCalled = false;
            host.Call(b, static x => x.OnDisabled());
        }
        if (b.Awoken) host.Call(b, static x => x.OnDestroyed());
    }

    internal void Clear()
    {
        pendingCreate.Clear();
        pendingStart.Clear();
        Frame.Clear(); Late.Clear(); PhysicsStep.Clear(); Gui.Clear();
    }

    static int HooksOf(Type t)
    {
        lock (HookCache)
        {
            if (HookCache.TryGetValue(t, out var h)) return h;
            h = 0;
            if (Overrides(t, nameof(Behaviour.OnFrame))) h |= HookFrame;
            if (Overrides(t, nameof(Behaviour.OnLateFrame))) h |= HookLate;
            if (Overrides(t, nameof(Behaviour.OnPhysicsStep))) h |= HookPhysics;
            if (Overrides(t, nameof(Behaviour.OnGui))) h |= HookGui;
            HookCache[t] = h;
            return h;
        }
    }

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
