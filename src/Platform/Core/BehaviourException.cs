namespace Rivercross.Platform.Core;

/// <summary>A behaviour's exception, rethrown when the host is told to (tests).</summary>
public sealed class BehaviourException : Exception
{
    /// <summary>Wraps what a behaviour threw.</summary>
    public BehaviourException(Behaviour b, Exception inner)
        : base($"{inner.GetType().Name} in {b.GetType().Name}: {inner.Message}", inner) { }
}
