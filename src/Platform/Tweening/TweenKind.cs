namespace Rivercross.Platform.Tweening;

/// <summary>Which part of a transform a tween drives.</summary>
public enum TweenKind
{
    /// <summary>Position.</summary>
    Move,
    /// <summary>Scale (always the local scale).</summary>
    Scale,
    /// <summary>Rotation, as Euler degrees.</summary>
    Rotate,
}
