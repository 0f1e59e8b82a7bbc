namespace Rivercross.Platform.Core;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    SceneObject? owner;

    /// <summary>The scene object this component is on.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException("component is not attached");

    /// <summary>The owner's transform.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>The host the owner lives in.</summary>
    public Host Host => Owner.Host;

    /// <summary>True once the component was removed or its object destroyed.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>True when the component takes part in the scene: not removed, object active, and enabled where it has a flag.</summary>
    public virtual bool IsLive => !IsRemoved && Owner.ActiveInHierarchy;

    internal void Bind(SceneObject o) => owner = o;

    /// <summary>Called right after the component is added and registered.</summary>
    protected internal virtual void Attached() { }

    /// <summary>Called when the component is removed or its object destroyed.</summary>
    protected internal virtual void Detached() { }

    /// <summary>Called when the owner's parent changes.</summary>
    protected internal virtual void ParentChanged() { }

    /// <summary>Shortcut for the owner's component of a type.</summary>
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
}
