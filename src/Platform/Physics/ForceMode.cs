namespace Rivercross.Platform.Physics;

/// <summary>How a force is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons over the step.</summary>
    Force,
    /// <summary>An acceleration, ignoring mass.</summary>
    Acceleration,
    /// <summary>An impulse in newton-seconds.</summary>
    Impulse,
    /// <summary>A velocity change, ignoring mass.</summary>
    VelocityChange,
}
