namespace Rivercross.Platform.Timing;

/// <summary>Yielded by a timed sequence: resume after this many seconds of real time (ignores the time scale).</summary>
public sealed class WaitRealtime
{
    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; }

    /// <summary>A wait of <paramref name="seconds"/> of real time.</summary>
    public WaitRealtime(float seconds) => Seconds = seconds;
}
