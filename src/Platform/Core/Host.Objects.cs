namespace Rivercross.Platform.Core;

public sealed partial class Host
{
    /// <summary>An active object by name, or by a path of names ("controllers/pause"); null if none.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Length > 0 && !nameOrPath.Contains('/'))
        {
            // a plain name, as most per-frame look-ups are: depth first without an iterator or a split
            for (int i = 0; i < Roots.Count; i++)
            {
                var found = FindNamed(Roots[i], nameOrPath, activeOnly: true);
                if (found != null) return found;
            }
            return null;
        }
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        bool fromRoot = nameOrPath.StartsWith('/');
        foreach (var o in Walk())
        {
            if (o.Name != parts[^1] || !o.ActiveInHierarchy) continue;
            Transform? t = o.Transform;
            bool ok = true;
            for (int i = parts.Length - 2; i >= 0 && ok; i--)
            {
                t = t?.Parent;
                ok = t != null && t.Owner.Name == parts[i];
            }
            if (ok && fromRoot && t?.Parent != null) ok = false;
            if (ok) return o;
        }
        return null;
    }

    /// <summary>Any object by name, active or not; null if none.</summary>
    public SceneObject? FindIncludingInactive(string name)
    {
        for (int i = 0; i < Roots.Count; i++)
        {
            var found = FindNamed(Roots[i], name, activeOnly: false);
            if (found != null) return found;
        }
        return null;
    }

    // Depth first in sibling order through every object that is not destroyed, as Walk goes.
    static SceneObject? FindNamed(SceneObject o, string name, bool activeOnly)
    {
        if (o.IsDestroyed) return null;
        if (o.Name == name && (!activeOnly || o.ActiveInHierarchy)) return o;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindNamed(t.GetChild(i).Owner, name, activeOnly);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active object with a tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < Roots.Count; i++)
        {
            var found = FindTagged(Roots[i], tag);
            if (found != null) return found;
        }
        return null;
    }

    // Depth first through active objects only, without an iterator: missions ask for "MainCamera" often.
    static SceneObject? FindTagged(SceneObject o, string tag)
    {
        if (o.IsDestroyed || !o.ActiveSelf) return null;
        if (o.Tag == tag) return o;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindTagged(t.GetChild(i).Owner, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every active object with a tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindAllWithTag(tag, list);
        return list;
    }

    /// <summary>Every active object with a tag, into a list the caller keeps (cleared first): nothing allocated per call.</summary>
    public List<SceneObject> FindAllWithTag(string tag, List<SceneObject> into)
    {
        into.Clear();
        for (int i = 0; i < Roots.Count; i++) CollectTagged(Roots[i], tag, into);
        return into;
    }

    // Depth first in sibling order; an inactive object's whole subtree is inactive, so it is skipped.
    static void CollectTagged(SceneObject o, string tag, List<SceneObject> into)
    {
        if (o.IsDestroyed || !o.ActiveSelf) return;
        if (o.Tag == tag) into.Add(o);
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectTagged(t.GetChild(i).Owner, tag, into);
    }

    /// <summary>Every object of the scene, depth first in sibling order.</summary>
    public IEnumerable<SceneObject> Walk()
    {
        var stack = new Stack<Transform>();
        for (int i = Roots.Count - 1; i >= 0; i--) stack.Push(Roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.Owner.IsDestroyed) continue;
            yield return t.Owner;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    /// <summary>Destroys an object (and its children) at the end of the frame, or after a delay in game time.</summary>
    public void Destroy(SceneObject o, float delaySeconds = 0)
    {
        if (o.IsDestroyed || o.IsDestroyPending) return;
        if (delaySeconds > 0) { delayedDestroy.Add((o, Time.Time + delaySeconds)); return; }
        o.IsDestroyPending = true;
        if (InFrame) pendingDestroy.Add(o);
        else DestroyNow(o);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component c)
    {
        if (c.IsRemoved) return;
        if (InFrame) pendingComponentRemovals.Add(c);
        else RemoveComponentNow(c);
    }

    readonly List<Component> pendingComponentRemovals = new();

    void RemoveComponentNow(Component c)
    {
        if (c.IsRemoved) return;
        if (c is Behaviour b) { Lifecycle.Destroyed(b); Lifecycle.Removed(b); }
        c.IsRemoved = true;
        c.Detached();
        Registry.Remove(c);
        c.Owner.RemoveComponent(c);
    }

    void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        foreach (var child in o.Transform.Children.ToArray()) DestroyNow(child.Owner);
        foreach (var c in o.Components.ToArray())
        {
            if (c is Behaviour b) { Lifecycle.Destroyed(b); Lifecycle.Removed(b); }
        }
        foreach (var c in o.Components.ToArray())
        {
            c.IsRemoved = true;
            c.Detached();
            Registry.Remove(c);
        }
        o.IsDestroyed = true;
        o.Transform.DetachForDestroy();
    }

    internal void FlushComponentRemovals()
    {
        foreach (var c in pendingComponentRemovals) RemoveComponentNow(c);
        pendingComponentRemovals.Clear();
    }
}
