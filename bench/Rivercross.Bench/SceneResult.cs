namespace Rivercross.Bench;

/// <summary>The figures of one scene's run (times in ms, memory in MB).</summary>
public sealed record SceneResult
{
    /// <summary>Scene key ("12", "gallery").</summary>
    public string Key { get; init; } = "";
    /// <summary>Scene title.</summary>
    public string Name { get; init; } = "";
    /// <summary>True for a level played by its driver.</summary>
    public bool IsLevel { get; init; }
    /// <summary>How the headless play ended.</summary>
    public string Result { get; init; } = "";
    /// <summary>Frames drawn and timed in the window.</summary>
    public int WindowFrames { get; init; }
    /// <summary>Median drawn frame in the window.</summary>
    public double WindowMedian { get; init; }
    /// <summary>99th percentile drawn frame in the window.</summary>
    public double WindowP99 { get; init; }
    /// <summary>Bytes allocated per drawn frame in the window (game, host and renderer).</summary>
    public double WindowBytesPerFrame { get; init; }
    /// <summary>Scene build plus its first drawn frame, loaded from a running menu.</summary>
    public double LoadMs { get; init; }
    /// <summary>Game seconds played headless.</summary>
    public double GameSeconds { get; init; }
    /// <summary>Game seconds per wall second headless.</summary>
    public double Speed { get; init; }
    /// <summary>Median update + physics of one headless frame.</summary>
    public double UpdateMedian { get; init; }
    /// <summary>99th percentile update + physics of one headless frame.</summary>
    public double UpdateP99 { get; init; }
    /// <summary>Bytes allocated per headless frame, mean over play after the first second.</summary>
    public double BytesPerFrame { get; init; }
    /// <summary>Bytes allocated by the median headless frame.</summary>
    public double BytesMedian { get; init; }
    /// <summary>Gen-0 collections per simulated minute headless.</summary>
    public double Gen0PerMinute { get; init; }
    /// <summary>Peak resident memory of the process while the scene was drawn, MB.</summary>
    public double PeakRssMb { get; init; }
}
