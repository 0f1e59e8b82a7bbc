using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Base of the level drivers: a script written as an iterator that yields one <see cref="InputFrame"/> per frame.
/// The script starts when the first frame polls, and restarts when a scene load replaces the scene.
/// </summary>
public abstract class ScriptedDriver : IAutoplayDriver
{
    IEnumerator<InputFrame>? script;
    int generation = -1;

    /// <inheritdoc/>
    public IInputSource? Inner { get; set; }

    /// <inheritdoc/>
    public string Status { get; protected set; } = "waiting";

    /// <summary>The script of the level, one yielded frame per host frame.</summary>
    protected abstract IEnumerable<InputFrame> Play(Host host);

    /// <inheritdoc/>
    public void Poll(RawInput raw, Host host)
    {
        if (Inner != null) Inner.Poll(raw, host);
        else
        {
            raw.ClearHeld();
            raw.PointerHeld = false;
        }
        if (generation != host.SceneGeneration)
        {
            generation = host.SceneGeneration;
            script = Play(host).GetEnumerator();
        }
        var frame = script != null && script.MoveNext() ? script.Current : InputFrame.Idle;
        if (frame.Pointer is { } p)
        {
            raw.Pointer = p;
            raw.PointerHeld = frame.PointerHeld;
        }
        foreach (var k in frame.Keys) raw.Keys[(int)k] = true;
    }

    /// <summary>Presses the pointer on an object as a camera shows it for one frame, then lets go.</summary>
    protected static IEnumerable<InputFrame> Tap(Camera camera, SceneObject target)
    {
        var s = camera.WorldToScreenPoint(target.Transform.Position);
        var at = new Vector2(s.X, s.Y);
        yield return new InputFrame { Pointer = at, PointerHeld = false };
        yield return new InputFrame { Pointer = at, PointerHeld = true };
        yield return new InputFrame { Pointer = at, PointerHeld = false };
    }

    /// <summary>Holds nothing for a number of frames.</summary>
    protected static IEnumerable<InputFrame> Wait(int frames)
    {
        for (int i = 0; i < frames; i++) yield return InputFrame.Idle;
    }

    /// <summary>Taps the start panel's button once the level shows it, and waits until the level runs.</summary>
    protected IEnumerable<InputFrame> StartLevel(Host host)
    {
        Status = "starting";
        LevelStart? start = null;
        while ((start = host.Registry.LiveOf<LevelStart>().FirstOrDefault()) == null || !start.LSB.ActiveInHierarchy)
            yield return InputFrame.Idle;
        foreach (var f in Wait(10)) yield return f;
        foreach (var f in Tap(start.cam, start.LSB)) yield return f;
        while (host.Registry.LiveOf<TimeController>().Count == 0) yield return InputFrame.Idle;
    }

    /// <summary>True once an ending dialog has opened.</summary>
    protected static bool Ended(Host host) =>
        host.Registry.LiveOf<GameDialogs>().Any(d => d.Outcome != LevelOutcome.None);
}
