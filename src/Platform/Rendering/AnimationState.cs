namespace Rivercross.Platform.Rendering;

/// <summary>How one clip of an animation player is playing: time, speed, blend weight and wrap mode.</summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip, string name)
    {
        Clip = clip;
        Name = name;
        WrapMode = clip.WrapMode;
    }

    /// <summary>The clip.</summary>
    public AnimationClip Clip { get; }
    /// <summary>The name it is played by.</summary>
    public string Name { get; }
    /// <summary>True while it plays (also while it fades out).</summary>
    public bool Enabled { get; internal set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }
    /// <summary>Playback speed multiplier (1 = as made; negative plays backwards).</summary>
    public float Speed { get; set; } = 1f;
    /// <summary>Blend weight from 0 to 1.</summary>
    public float Weight { get; set; }
    /// <summary>What happens at the end (the clip's own mode unless changed here).</summary>
    public AnimationWrapMode WrapMode { get; set; }
    /// <summary>Length of the clip in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>Time over length: 0 at the start, 1 at the end (beyond 1 after loops).</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 1f;
        set => Time = value * Length;
    }

    internal float TargetWeight;
    internal float FadeRate;
    internal bool StopAtZero;

    /// <summary>Where in the clip to sample, after applying the wrap mode.</summary>
    internal float SampleTime()
    {
        float len = Length;
        if (len <= 0) return 0f;
        switch (WrapMode)
        {
            case AnimationWrapMode.Loop:
                float t = Time % len;
                return t < 0 ? t + len : t;
            case AnimationWrapMode.PingPong:
                float p = Time % (2 * len);
                if (p < 0) p += 2 * len;
                return p <= len ? p : 2 * len - p;
            default:
                return Math.Clamp(Time, 0f, len);
        }
    }
}
