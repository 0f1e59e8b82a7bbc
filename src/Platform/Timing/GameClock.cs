namespace Rivercross.Platform.Timing;

/// <summary>Game time, frame delta, time scale, real time and frame count.</summary>
public sealed class GameClock
{
    float timeScale = 1f;

    /// <summary>Fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Longest frame delta taken into account, in seconds.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Game seconds since the program started (scaled).</summary>
    public double Time { get; internal set; }

    /// <summary>Scaled seconds of this frame (the fixed step inside physics-step callbacks).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Unscaled seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Real seconds since the program started.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Frames begun since the program started.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Game time at the start of the current physics step.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>0 freezes physics, waits and tweens; per-frame calls go on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0 ? value : timeScale;
    }
}
