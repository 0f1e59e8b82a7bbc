namespace Rivercross.Platform.Timing;

/// <summary>Yielded by a timed sequence: resume after this many seconds of game time.</summary>
public sealed class Wait
{
    /// <summary>Seconds of game time to wait.</summary>
    public float Seconds { get; }

    /// <summary>A wait of <paramref name="seconds"/> of game time.</summary>
    public Wait(float seconds) => Seconds = seconds;
}
