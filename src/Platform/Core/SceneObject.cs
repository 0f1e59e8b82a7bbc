using Rivercross.Platform.Rendering;

namespace Rivercross.Platform.Core;

/// <summary>A named object in the scene: a transform, a tag, a layer, an active flag and components.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    internal SceneObject(Host host, string name)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The host this object lives in.</summary>
    public Host Host { get; }

    /// <summary>The object's name, used by finds and paths.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("Untagged" unless set).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0–31; cameras show the layers in their mask.</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>Components in the order they were added.</summary>
    public ListView<Component> Components => new(components);

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active (and it is not destroyed).</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent) if (!t.Owner.activeSelf) return false;
            return true;
        }
    }

    /// <summary>True once the object has been destroyed (or its destruction took effect).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while a destroy is waiting for the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Survives scene loads (the background music).</summary>
    public bool SurvivesLoad { get; private set; }

    /// <summary>Marks this root object to survive scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        SurvivesLoad = true;
    }

    /// <summary>Sets the active flag; behaviours below are enabled or disabled accordingly.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool before = ActiveInHierarchy;
        activeSelf = value;
        bool after = ActiveInHierarchy;
        if (before == after) return;
        Host.Physics.ActivationChanged();
        Host.Lifecycle.HierarchyActivationChanged(this, after);
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>; <paramref name="init"/> runs before it wakes.</summary>
    public T AddComponent<T>(Action<T>? init = null) where T : Component, new()
    {
        var c = new T();
        c.Bind(this);
        components.Add(c);
        init?.Invoke(c);
        Host.Registry.Add(c);
        c.Attached();
        if (c is Behaviour b) Host.Lifecycle.Added(b);
        return c;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsRemoved) return t;
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsRemoved) list.Add(t);
        return list;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object and below it.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    static void Collect<T>(SceneObject o, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !o.activeSelf) return;
        foreach (var c in o.components) if (c is T t && !c.IsRemoved) list.Add(t);
        foreach (var child in o.Transform.Children) Collect(child.Owner, list, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Owner.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Calls the named method on every behaviour of this object that has it.</summary>
    public void SendMessage(string method, object? arg = null) => Messages.Send(this, method, arg, hasArg: arg != null);

    /// <summary>Calls the named method on this object and each ancestor, on every behaviour that has it.</summary>
    public void SendMessageUpwards(string method, object? arg = null)
    {
        for (var t = Transform; t != null; t = t.Parent) Messages.Send(t.Owner, method, arg, hasArg: arg != null);
    }

    /// <summary>Creates a child object.</summary>
    public SceneObject AddChild(string name) => Host.Create(name, this);

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => Host.Destroy(this);

    /// <summary>A child by name (direct children only), or null.</summary>
    public SceneObject? Child(string name) => Transform.Find(name)?.Owner;

    /// <summary>The first camera component on this object, or null.</summary>
    public Camera? Camera => GetComponent<Camera>();

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void ParentChanged()
    {
        foreach (var c in components) c.ParentChanged();
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
