namespace Rivercross.Platform.Core;

/// <summary>Every live component of the host, listed under its own type and each base type.</summary>
public sealed class ComponentRegistry
{
    static readonly List<Component> Empty = new();
    readonly Dictionary<Type, List<Component>> byType = new();

    internal void Add(Component c)
    {
        for (var t = c.GetType(); t != null && t != typeof(object); t = t.BaseType)
        {
            if (!byType.TryGetValue(t, out var list)) byType[t] = list = new List<Component>();
            list.Add(c);
        }
    }

    internal void Remove(Component c)
    {
        for (var t = c.GetType(); t != null && t != typeof(object); t = t.BaseType)
            if (byType.TryGetValue(t, out var list)) list.Remove(c);
    }

    /// <summary>All registered components of type <typeparamref name="T"/> (or derived), in creation order. Do not modify.</summary>
    public List<Component> Of<T>() where T : Component => byType.TryGetValue(typeof(T), out var list) ? list : Empty;

    /// <summary>A snapshot of the live components of type <typeparamref name="T"/>.</summary>
    public List<T> LiveOf<T>() where T : Component
    {
        var result = new List<T>();
        foreach (var c in Of<T>()) if (c.IsLive) result.Add((T)c);
        return result;
    }
}
