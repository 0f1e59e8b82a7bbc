using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Tweening;

/// <summary>
/// One move, scale or rotation of a scene object towards a target, set up fluently:
/// <c>host.Tweens.MoveTo(obj, y: 5f).Time(2f).Ease(EaseType.Linear).Loop(LoopType.PingPong)</c>.
/// Unset: ease-out exponential, 1 s, no delay, no loop, world space. Starting values are read when the delay ends.
/// </summary>
public sealed class Tween
{
    readonly float?[] given;
    readonly bool relative;
    float duration = 1f;
    float speed;
    float delay;
    EaseType ease = EaseType.OutExpo;
    LoopType loop = LoopType.None;
    bool local;
    string? method;
    SceneObject? callTarget;
    object? callArg;

    bool begun;
    double elapsed;
    double waited;
    // Frame deltas summed in floats fall short of whole seconds; this much short still counts as there.
    const double Slack = 1e-5;
    Vector3 from, to;

    internal Tween(SceneObject obj, TweenKind kind, float? x, float? y, float? z, bool relative)
    {
        Object = obj;
        Kind = kind;
        given = new[] { x, y, z };
        this.relative = relative;
    }

    /// <summary>The object it drives.</summary>
    public SceneObject Object { get; }
    /// <summary>What it drives: position, scale or rotation.</summary>
    public TweenKind Kind { get; }
    /// <summary>True once it ended: reached its end (no loop), was stopped, replaced, or its object was destroyed.</summary>
    public bool IsDone { get; private set; }
    /// <summary>True once its delay has passed and it drives its object.</summary>
    public bool HasBegun => begun;
    /// <summary>Seconds it takes from start to end (known once it has begun when a speed is set).</summary>
    public float Duration => duration;
    /// <summary>The easing curve.</summary>
    public EaseType EaseType => ease;
    /// <summary>The loop type.</summary>
    public LoopType LoopType => loop;
    /// <summary>True when it drives local values (else world).</summary>
    public bool IsLocal => local;
    internal bool KeepOthers { get; private set; }

    /// <summary>Takes this many seconds from start to end.</summary>
    public Tween Time(float seconds) { duration = MathF.Max(0f, seconds); speed = 0f; return this; }
    /// <summary>Goes at this many units (or degrees) per second instead of a fixed time: time = distance / speed.</summary>
    public Tween Speed(float unitsPerSecond) { speed = MathF.Max(0f, unitsPerSecond); return this; }
    /// <summary>Waits this many seconds of game time before starting.</summary>
    public Tween Delay(float seconds) { delay = MathF.Max(0f, seconds); return this; }
    /// <summary>Follows this easing curve.</summary>
    public Tween Ease(EaseType type) { ease = type; return this; }
    /// <summary>Loops this way at the end (a looping tween never completes).</summary>
    public Tween Loop(LoopType type) { loop = type; return this; }
    /// <summary>Drives local position or rotation (relative to the parent) instead of world ones; scale is always local.</summary>
    public Tween Local(bool isLocal = true) { local = isLocal; return this; }
    /// <summary>Drives world position or rotation (the default).</summary>
    public Tween World() { local = false; return this; }
    /// <summary>At the end, calls a method by name on the behaviours of a target object (the tweened object when null), with an optional argument.</summary>
    public Tween OnComplete(string methodName, SceneObject? target = null, object? arg = null)
    {
        method = methodName;
        callTarget = target;
        callArg = arg;
        return this;
    }
    /// <summary>Runs alongside tweens of the same kind already on the object instead of replacing them.</summary>
    public Tween Alongside() { KeepOthers = true; return this; }
    /// <summary>Ends it where it is, without the completion call.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Advances by a step of game time; returns true when it ended normally this step.</summary>
    internal bool Advance(float dt)
    {
        if (IsDone) return false;
        if (Object.IsDestroyed) { IsDone = true; return false; }
        if (!Object.ActiveInHierarchy) return false;
        if (!begun)
        {
            waited += dt;
            if (waited < delay - Slack) return false;
            dt = (float)Math.Max(0, waited - delay);
            Begin();
        }
        elapsed += dt;
        if (duration <= 0f || (loop == LoopType.None && elapsed >= duration - Slack))
        {
            Apply(1f);
            IsDone = true;
            return true;
        }
        double u = elapsed / duration;
        if (loop != LoopType.None)
        {
            double cycle = Math.Floor(u + Slack);
            u = Math.Max(0, u - cycle);
            if (loop == LoopType.PingPong && ((long)cycle & 1) == 1) u = 1 - u;
        }
        Apply((float)u);
        return false;
    }

    internal void Complete()
    {
        if (method == null) return;
        var target = callTarget ?? Object;
        if (!target.IsDestroyed) target.SendMessage(method, callArg);
    }

    void Begin()
    {
        begun = true;
        from = Read();
        for (int i = 0; i < 3; i++)
        {
            float f = Get(from, i);
            float v = given[i] is { } g
                ? relative ? f + g : Kind == TweenKind.Rotate ? f + MathUtil.DeltaAngle(f, g) : g
                : f;
            to = Set(to, i, v);
        }
        if (speed > 0f) duration = Vector3.Distance(from, to) / speed;
    }

    void Apply(float u)
    {
        float k = Easing.Evaluate(ease, u);
        var value = Read();
        for (int i = 0; i < 3; i++)
            if (given[i] != null) value = Set(value, i, Get(from, i) + (Get(to, i) - Get(from, i)) * k);
        Write(value);
    }

    Vector3 Read()
    {
        var t = Object.Transform;
        return Kind switch
        {
            TweenKind.Move => local ? t.LocalPosition : t.Position,
            TweenKind.Scale => t.LocalScale,
            _ => local ? t.LocalEulerAngles : t.EulerAngles,
        };
    }

    void Write(Vector3 v)
    {
        var t = Object.Transform;
        switch (Kind)
        {
            case TweenKind.Move: if (local) t.LocalPosition = v; else t.Position = v; break;
            case TweenKind.Scale: t.LocalScale = v; break;
            default: if (local) t.LocalEulerAngles = v; else t.EulerAngles = v; break;
        }
    }

    static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    static Vector3 Set(Vector3 v, int i, float value) => i switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
