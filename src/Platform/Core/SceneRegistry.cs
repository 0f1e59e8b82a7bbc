namespace Rivercross.Platform.Core;

/// <summary>A scene the host can load: its index (or developer key), display name and builder.</summary>
public sealed record SceneEntry(int Index, string Key, string Name, Action<Host> Build);

/// <summary>The table of scenes by index, plus developer scenes by key.</summary>
public sealed class SceneRegistry
{
    readonly SortedDictionary<int, SceneEntry> byIndex = new();
    readonly Dictionary<string, SceneEntry> byKey = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers a scene at an index.</summary>
    public void Register(int index, string name, Action<Host> build)
    {
        var e = new SceneEntry(index, index.ToString(System.Globalization.CultureInfo.InvariantCulture), name, build);
        byIndex[index] = e;
        byKey[e.Key] = e;
    }

    /// <summary>Registers a developer scene reachable only by key (not part of the index table).</summary>
    public void RegisterNamed(string key, string name, Action<Host> build) => byKey[key] = new SceneEntry(-1, key, name, build);

    /// <summary>The scene at an index, or null.</summary>
    public SceneEntry? Get(int index) => byIndex.TryGetValue(index, out var e) ? e : null;

    /// <summary>A scene by its index as text or its key, or null.</summary>
    public SceneEntry? Get(string key) => byKey.TryGetValue(key, out var e) ? e : null;

    /// <summary>Every indexed scene in index order.</summary>
    public IEnumerable<SceneEntry> Indexed => byIndex.Values;

    /// <summary>Every scene, indexed first, then developer scenes.</summary>
    public IEnumerable<SceneEntry> All => byIndex.Values.Concat(byKey.Values.Where(e => e.Index < 0));
}
