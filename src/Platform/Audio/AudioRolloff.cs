namespace Rivercross.Platform.Audio;

/// <summary>How a positioned sound fades with distance from the listener.</summary>
public enum AudioRolloff
{
    /// <summary>Full volume up to the minimum distance, then falling like 1 / distance.</summary>
    Logarithmic,
    /// <summary>Falling in a straight line from full at the minimum distance to silence at the maximum.</summary>
    Linear,
}
