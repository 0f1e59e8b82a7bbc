using System.Numerics;

namespace Rivercross.Platform.Physics;

/// <summary>
/// The set of touching (or overlapping) collider pairs of this step, compared with the previous step's:
/// new pairs began, missing pairs ended. Pairs between bodies that were not scanned (static or asleep)
/// carry over while both colliders stay in the world. Events come out sorted by collider ids.
/// </summary>
internal sealed class PairTracker
{
    Dictionary<long, PhysicsPair> previous = new(256), current = new(256);
    public readonly List<PhysicsPair> Began = new(64), Ended = new(64);

    /// <summary>Starts collecting this step's pairs.</summary>
    public void Begin() => current.Clear();

    /// <summary>True if the pair was already found this step.</summary>
    public bool Contains(long key) => current.ContainsKey(key);

    /// <summary>Records a pair found this step; <paramref name="normal"/> points from <paramref name="b"/> to <paramref name="a"/>.</summary>
    public void Add(ColliderState a, ColliderState b, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (a.Id > b.Id) { (a, b) = (b, a); normal = -normal; relativeVelocity = -relativeVelocity; }
        long key = PhysicsPair.KeyOf(a, b);
        if (current.ContainsKey(key)) return;
        // A pair that goes on keeps what it began with (its end notifies the objects its start notified).
        if (previous.TryGetValue(key, out var old)) { current[key] = old; return; }
        current[key] = new PhysicsPair
        {
            Key = key, A = a, B = b, Point = point, Normal = normal, RelativeVelocity = relativeVelocity,
            BodyObjectA = a.Body?.Component?.Owner, BodyObjectB = b.Body?.Component?.Owner,
        };
    }

    /// <summary>Carries over unscanned pairs and works out which pairs began and ended.</summary>
    public void Finish()
    {
        foreach (var kv in previous)
        {
            if (current.ContainsKey(kv.Key)) continue;
            var p = kv.Value;
            if (p.A.Body is { } ba && p.B.Body is { } bb && !ba.IsAwakeMover && !bb.IsAwakeMover) current[kv.Key] = p;
        }
        Began.Clear();
        Ended.Clear();
        foreach (var kv in current) if (!previous.ContainsKey(kv.Key)) Began.Add(kv.Value);
        foreach (var kv in previous) if (!current.ContainsKey(kv.Key)) Ended.Add(kv.Value);
        SortByKey(Began);
        SortByKey(Ended);
        (previous, current) = (current, previous);
    }

    /// <summary>Insertion sort by key: a step's changes are few, and List.Sort with a comparer allocates.</summary>
    static void SortByKey(List<PhysicsPair> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].Key > item.Key) { list[j + 1] = list[j]; j--; }
            list[j + 1] = item;
        }
    }

    /// <summary>Forgets every pair without events (a new scene).</summary>
    public void Clear()
    {
        previous.Clear();
        current.Clear();
        Began.Clear();
        Ended.Clear();
    }
}
