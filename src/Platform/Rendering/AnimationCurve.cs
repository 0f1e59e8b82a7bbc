namespace Rivercross.Platform.Rendering;

/// <summary>A value over time: keyframes in time order, straight lines between them, held before the first and after the last.</summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keys = new();

    /// <summary>A curve through the given keys (in any order).</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var k in keys) Add(k.Time, k.Value);
    }

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>Time of the last key (0 when empty).</summary>
    public float Length => keys.Count == 0 ? 0f : keys[^1].Time;

    /// <summary>Adds (or replaces) the key at a time.</summary>
    public AnimationCurve Add(float time, float value)
    {
        int i = 0;
        while (i < keys.Count && keys[i].Time < time) i++;
        if (i < keys.Count && keys[i].Time == time) keys[i] = new Keyframe(time, value);
        else keys.Insert(i, new Keyframe(time, value));
        return this;
    }

    /// <summary>The value at a time.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int lo = 0, hi = keys.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (keys[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = keys[lo]; var b = keys[hi];
        float span = b.Time - a.Time;
        return span <= 0 ? b.Value : a.Value + (b.Value - a.Value) * (time - a.Time) / span;
    }
}
