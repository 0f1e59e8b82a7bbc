namespace Rivercross.Platform.Tweening;

/// <summary>What a tween does when it reaches its end.</summary>
public enum LoopType
{
    /// <summary>Stops at the end and makes its completion call.</summary>
    None,
    /// <summary>Jumps back to the start and runs again, without end.</summary>
    Restart,
    /// <summary>Runs back to the start, then forward again, without end.</summary>
    PingPong,
}
