namespace Rivercross.Platform.Tweening;

/// <summary>The curve a tween follows from its start (0) to its end (1).</summary>
public enum EaseType
{
    /// <summary>Ease-out exponential: fast at first, settling gently; the default.</summary>
    OutExpo = 0,
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Quadratic ease-in.</summary>
    InQuad,
    /// <summary>Quadratic ease-out.</summary>
    OutQuad,
    /// <summary>Quadratic ease-in-out.</summary>
    InOutQuad,
    /// <summary>Cubic ease-in.</summary>
    InCubic,
    /// <summary>Cubic ease-out.</summary>
    OutCubic,
    /// <summary>Cubic ease-in-out.</summary>
    InOutCubic,
    /// <summary>Quartic ease-in.</summary>
    InQuart,
    /// <summary>Quartic ease-out.</summary>
    OutQuart,
    /// <summary>Quartic ease-in-out.</summary>
    InOutQuart,
    /// <summary>Quintic ease-in.</summary>
    InQuint,
    /// <summary>Quintic ease-out.</summary>
    OutQuint,
    /// <summary>Quintic ease-in-out.</summary>
    InOutQuint,
    /// <summary>Sine ease-in.</summary>
    InSine,
    /// <summary>Sine ease-out.</summary>
    OutSine,
    /// <summary>Sine ease-in-out.</summary>
    InOutSine,
    /// <summary>Exponential ease-in.</summary>
    InExpo,
    /// <summary>Exponential ease-in-out.</summary>
    InOutExpo,
    /// <summary>Circular ease-in.</summary>
    InCirc,
    /// <summary>Circular ease-out.</summary>
    OutCirc,
    /// <summary>Circular ease-in-out.</summary>
    InOutCirc,
    /// <summary>Pulls back a little before leaving.</summary>
    InBack,
    /// <summary>Overshoots a little before settling.</summary>
    OutBack,
    /// <summary>Pulls back, then overshoots.</summary>
    InOutBack,
    /// <summary>Bounces before leaving.</summary>
    InBounce,
    /// <summary>Bounces on arrival.</summary>
    OutBounce,
    /// <summary>Bounces at both ends.</summary>
    InOutBounce,
    /// <summary>Wobbles like a spring before leaving.</summary>
    InElastic,
    /// <summary>Wobbles like a spring on arrival.</summary>
    OutElastic,
    /// <summary>Wobbles at both ends.</summary>
    InOutElastic,
    /// <summary>A damped spring that overshoots and settles on the end.</summary>
    Spring,
}
