using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>
/// Plays animation clips by name on its object and the children the clips name: play, cross-fade, stop,
/// in game time (a time scale of 0 freezes them). Curves set local position, Euler rotation, scale and active flags.
/// </summary>
public sealed class AnimationPlayer : Behaviour
{
    readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    readonly List<AnimationState> order = new();

    /// <summary>The default clip, played by <see cref="Play()"/> and on activation when <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip;
    /// <summary>Plays the default clip when the object becomes active.</summary>
    public bool PlayAutomatically = true;

    /// <summary>Every clip's state, in the order added.</summary>
    public IReadOnlyList<AnimationState> States => order;

    /// <summary>The state of a clip by name, or null.</summary>
    public AnimationState? this[string name] => states.TryGetValue(name, out var s) ? s : null;

    /// <summary>Adds a clip under its own name (or another), replacing one of that name; the first clip added becomes the default.</summary>
    public AnimationPlayer AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        if (states.Remove(name, out var old)) order.Remove(old);
        var s = new AnimationState(clip, name);
        states[name] = s;
        order.Add(s);
        Clip ??= clip;
        return this;
    }

    /// <summary>True while the named clip plays.</summary>
    public bool IsPlaying(string name) => states.TryGetValue(name, out var s) && s.Enabled;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlayingAny
    {
        get { foreach (var s in order) if (s.Enabled) return true; return false; }
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => Clip != null && Play(NameOf(Clip));

    /// <summary>Plays a clip by name from its start, stopping every other; false if there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!states.TryGetValue(name, out var target)) return false;
        foreach (var s in order) if (s != target) Halt(s);
        target.Enabled = true;
        target.Time = 0f;
        target.Weight = target.TargetWeight = 1f;
        target.FadeRate = 0f;
        target.StopAtZero = false;
        Apply();
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="seconds"/> while every other fades out; it starts from its beginning unless already playing.</summary>
    public bool CrossFade(string name, float seconds = 0.3f)
    {
        if (!states.TryGetValue(name, out var target)) return false;
        if (seconds <= 0f) return Play(name);
        float rate = 1f / seconds;
        foreach (var s in order)
        {
            if (s == target || !s.Enabled) continue;
            s.TargetWeight = 0f;
            s.FadeRate = rate;
            s.StopAtZero = true;
        }
        if (!target.Enabled) { target.Enabled = true; target.Time = 0f; target.Weight = 0f; }
        target.TargetWeight = 1f;
        target.FadeRate = rate;
        target.StopAtZero = false;
        return true;
    }

    /// <summary>Stops every clip where it is.</summary>
    public void Stop() { foreach (var s in order) Halt(s); }

    /// <summary>Stops one clip where it is.</summary>
    public void Stop(string name) { if (states.TryGetValue(name, out var s)) Halt(s); }

    /// <summary>Moves every playing clip's weights and times on by a step of game time and poses the objects.</summary>
    internal void Advance(float dt)
    {
        bool any = false;
        foreach (var s in order)
        {
            if (!s.Enabled) continue;
            any = true;
            if (s.FadeRate > 0f)
            {
                s.Weight = MathUtil.MoveTowards(s.Weight, s.TargetWeight, s.FadeRate * dt);
                if (s.Weight == s.TargetWeight) s.FadeRate = 0f;
            }
            s.Time += dt * s.Speed;
        }
        if (!any) return;
        Apply();
        foreach (var s in order)
        {
            if (!s.Enabled) continue;
            bool ended = s.WrapMode == AnimationWrapMode.Once && (s.Speed >= 0 ? s.Time >= s.Length : s.Time <= 0f);
            if (ended || (s.StopAtZero && s.Weight <= 0f)) Halt(s);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (PlayAutomatically && Clip != null) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Stop();

    string NameOf(AnimationClip clip)
    {
        foreach (var s in order) if (s.Clip == clip) return s.Name;
        AddClip(clip);
        return clip.Name;
    }

    static void Halt(AnimationState s)
    {
        s.Enabled = false;
        s.Weight = s.TargetWeight = 0f;
        s.FadeRate = 0f;
        s.StopAtZero = false;
    }

    readonly Dictionary<(string, AnimatedProperty), (float Sum, float Weight, float Best, float BestWeight)> blend = new();

    /// <summary>Blends the weighted samples of every playing clip and writes them to the transforms.</summary>
    void Apply()
    {
        blend.Clear();
        foreach (var s in order)
        {
            if (!s.Enabled || s.Weight <= 0f) continue;
            float t = s.SampleTime();
            var bindings = s.Clip.Bindings;
            for (int i = 0; i < bindings.Count; i++)
            {
                var b = bindings[i];
                float v = b.Curve.Evaluate(t);
                blend.TryGetValue((b.Path, b.Property), out var acc);
                acc.Sum += v * s.Weight;
                acc.Weight += s.Weight;
                if (s.Weight > acc.BestWeight) { acc.Best = v; acc.BestWeight = s.Weight; }
                blend[(b.Path, b.Property)] = acc;
            }
        }
        // each object once, in the order its first value came, with its values in their order
        paths.Clear();
        foreach (var kv in blend) if (!paths.Contains(kv.Key.Item1)) paths.Add(kv.Key.Item1);
        foreach (var path in paths)
        {
            var target = path.Length == 0 ? Transform : Transform.Find(path);
            if (target == null || target.Owner.IsDestroyed) continue;
            Pose(target, path);
        }
    }

    readonly List<string> paths = new();

    void Pose(Transform target, string path)
    {
        var pos = target.LocalPosition;
        var scale = target.LocalScale;
        Vector3? euler = null;
        bool posSet = false, scaleSet = false;
        bool? active = null;
        foreach (var (key, acc) in blend)
        {
            if (key.Item1 != path) continue;
            var prop = key.Item2;
            if (prop == AnimatedProperty.Active) { active = acc.Best >= 0.5f; continue; }
            int axis = ((int)prop) % 3;
            if (prop <= AnimatedProperty.PositionZ) { pos = With(pos, axis, Blend(Get(pos, axis), acc.Sum, acc.Weight)); posSet = true; }
            else if (prop <= AnimatedProperty.RotationZ)
            {
                var e = euler ?? target.LocalEulerAngles;
                float mean = acc.Sum / acc.Weight;
                float current = Get(e, axis);
                euler = With(e, axis, acc.Weight >= 1f ? mean : current + MathUtil.DeltaAngle(current, mean) * acc.Weight);
            }
            else { scale = With(scale, axis, Blend(Get(scale, axis), acc.Sum, acc.Weight)); scaleSet = true; }
        }
        if (posSet) target.LocalPosition = pos;
        if (euler is { } eu) target.LocalEulerAngles = eu;
        if (scaleSet) target.LocalScale = scale;
        if (active is { } a) target.Owner.SetActive(a);
    }

    /// <summary>A weighted mean of the samples, mixed with the current value while the total weight is below 1.</summary>
    static float Blend(float current, float sum, float weight) =>
        weight >= 1f ? sum / weight : current * (1f - weight) + sum;

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
