using System.Numerics;

namespace Rivercross.Platform.Rendering;

/// <summary>A named animation: keyframe curves of local position, rotation (Euler degrees), scale and the active flag of named child paths.</summary>
public sealed class AnimationClip
{
    readonly List<AnimationBinding> bindings = new();
    float? length;

    /// <summary>A clip of a name.</summary>
    public AnimationClip(string name) => Name = name;

    /// <summary>The name the player plays it by ("Take 001", "walk").</summary>
    public string Name { get; }

    /// <summary>What happens at the end.</summary>
    public AnimationWrapMode WrapMode { get; set; } = AnimationWrapMode.Once;

    /// <summary>Length in seconds: as set, or else the time of the last key of any curve.</summary>
    public float Length
    {
        get
        {
            if (length.HasValue) return length.Value;
            float l = 0f;
            foreach (var b in bindings) l = MathF.Max(l, b.Curve.Length);
            return l;
        }
        set => length = MathF.Max(0f, value);
    }

    /// <summary>Every curve of the clip.</summary>
    public IReadOnlyList<AnimationBinding> Bindings => bindings;

    /// <summary>Sets (or replaces) the curve of a value on the object at a path ("" for the player's own object, "arm/bucket" below it).</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        bindings.RemoveAll(b => b.Path == path && b.Property == property);
        bindings.Add(new AnimationBinding(path, property, curve));
        return this;
    }

    /// <summary>Adds keys at a time for the values given: local position, local Euler degrees, local scale, active flag.</summary>
    public AnimationClip Key(string path, float time, Vector3? position = null, Vector3? euler = null, Vector3? scale = null, bool? active = null)
    {
        if (position is { } p) { KeyOf(path, AnimatedProperty.PositionX, time, p.X); KeyOf(path, AnimatedProperty.PositionY, time, p.Y); KeyOf(path, AnimatedProperty.PositionZ, time, p.Z); }
        if (euler is { } e) { KeyOf(path, AnimatedProperty.RotationX, time, e.X); KeyOf(path, AnimatedProperty.RotationY, time, e.Y); KeyOf(path, AnimatedProperty.RotationZ, time, e.Z); }
        if (scale is { } s) { KeyOf(path, AnimatedProperty.ScaleX, time, s.X); KeyOf(path, AnimatedProperty.ScaleY, time, s.Y); KeyOf(path, AnimatedProperty.ScaleZ, time, s.Z); }
        if (active is { } a) KeyOf(path, AnimatedProperty.Active, time, a ? 1f : 0f);
        return this;
    }

    void KeyOf(string path, AnimatedProperty property, float time, float value)
    {
        foreach (var b in bindings)
            if (b.Path == path && b.Property == property) { b.Curve.Add(time, value); return; }
        bindings.Add(new AnimationBinding(path, property, new AnimationCurve().Add(time, value)));
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
