using System.Collections;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Timing;

/// <summary>A running timed sequence: an iterator resumed by the host after each wait.</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal double ResumeAt;
    internal bool RealTime;

    internal Sequence(Behaviour owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Name = name;
        Stack.Push(routine);
    }

    /// <summary>The behaviour that runs it.</summary>
    public Behaviour Owner { get; }

    /// <summary>The method name it was started under, if any.</summary>
    public string? Name { get; }

    /// <summary>True once it ran to its end or was stopped.</summary>
    public bool Done { get; internal set; }

    /// <summary>Stops the sequence.</summary>
    public void Stop() => Done = true;
}
