using Rivercross.Platform.Core;

namespace Rivercross.Platform.Input;

/// <summary>One step of a <see cref="ScriptedInput"/> queue: it runs when reached and may hold the queue for frames.</summary>
internal sealed class ScriptStep
{
    readonly Func<ScriptStep, Host, float, bool> run;

    /// <summary>A step; <paramref name="run"/> gets the step, the host and the frame's real delta and returns true once it is done.</summary>
    public ScriptStep(string description, Func<ScriptStep, Host, float, bool> run)
    {
        Description = description;
        this.run = run;
    }

    /// <summary>What the step does, for failure messages.</summary>
    public string Description { get; }
    /// <summary>Polls seen since the step was reached (0 in the frame it is reached).</summary>
    public int Frames;
    /// <summary>Real seconds since the step was reached.</summary>
    public float Elapsed;
    /// <summary>Scratch state of the step.</summary>
    public object? State;

    /// <summary>Runs the step for this frame; true when done.</summary>
    public bool Run(Host host, float dt) => run(this, host, dt);
}
