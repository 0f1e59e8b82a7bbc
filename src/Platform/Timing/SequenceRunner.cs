/*
 * Steps iterators that yield waits, each held in a Sequence with a stack of nested iterators.
 * Start runs a routine at once up to its first wait, and each Update resumes those whose ResumeAt
 * has passed; both go through Advance, which turns the yielded value into the next wait. Stopping
 * only sets Done, and Update removes finished entries after its pass.
 */
using System.Collections;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Timing;

/// <summary>Runs the timed sequences of all behaviours in game time.</summary>
public sealed class SequenceRunner
{
    readonly Host host;
    /// <summary>
    /// May still hold Done entries until Update sweeps them, so Count can include these while
    /// IsRunning skips them.
    /// </summary>
    readonly List<Sequence> running = new();

    internal SequenceRunner(Host host) => this.host = host;

    /// <summary>Number of sequences still running.</summary>
    public int Count => running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator routine, string? name)
    {
        var s = new Sequence(owner, routine, name);
        // For a removed or inactive owner the routine never takes its first step; the caller gets
        // a sequence that is already Done.
        if (owner.IsRemoved || !owner.Owner.ActiveInHierarchy) { s.Done = true; return s; }
        running.Add(s);
        Advance(s);
        return s;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var s in running) if (s.Owner == owner) s.Done = true;
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var s in running) if (s.Owner == owner && s.Name == name) s.Done = true;
    }

    internal void StopPrefix(Behaviour owner, string prefix)
    {
        foreach (var s in running) if (s.Owner == owner && s.Name != null && s.Name.StartsWith(prefix, StringComparison.Ordinal)) s.Done = true;
    }

    /// <summary>True if the behaviour has a running sequence under that name.</summary>
    public bool IsRunning(Behaviour owner, string name)
    {
        foreach (var s in running) if (!s.Done && s.Owner == owner && s.Name == name) return true;
        return false;
    }

    internal void Clear() => running.Clear();

    internal void DropUnowned() => running.RemoveAll(static s => s.Owner.IsRemoved);

    /// <summary>Resumes every sequence whose wait has passed.</summary>
    internal void Update()
    {
        // Sequences started during the pass are appended beyond n; Start has already advanced
        // them, so they wait for the next Update.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = running[i];
            if (s.Done) continue;
            if (s.Owner.IsRemoved) { s.Done = true; continue; }
            double now = s.RealTime ? host.Time.RealTime : host.Time.Time;
            // The small tolerance keeps rounding in the clock sum from delaying a resume by a
            // frame.
            if (now + 1e-9 < s.ResumeAt) continue;
            Advance(s);
        }
        running.RemoveAll(static s => s.Done);
    }

    void Advance(Sequence s)
    {
        while (!s.Done)
        {
            if (s.Stack.Count == 0) { s.Done = true; return; }
            var it = s.Stack.Peek();
            bool more;
            try { more = it.MoveNext(); }
            catch (Exception e)
            {
                s.Done = true;
                host.ReportError(e, s.Owner);
                return;
            }
            // The iterator may have stopped its own sequence during MoveNext; what it yielded is
            // then ignored.
            if (s.Done) return;
            // A finished nested iterator hands back to its parent within the same call, without
            // losing a frame.
            if (!more) { s.Stack.Pop(); continue; }
            switch (it.Current)
            {
                case null:
                    s.RealTime = false;
                    s.ResumeAt = double.NegativeInfinity;
                    return;
                case Wait w:
                    s.RealTime = false;
                    // Yielding Wait(0.5f) at game time 2 gives ResumeAt 2.5.
                    s.ResumeAt = host.Time.Time + w.Seconds;
                    return;
                case WaitRealtime r:
                    s.RealTime = true;
                    s.ResumeAt = host.Time.RealTime + r.Seconds;
                    return;
                case IEnumerator nested:
                    s.Stack.Push(nested);
                    continue;
                case Sequence other:
                    s.Stack.Push(WaitFor(other));
                    continue;
                default:
                    s.ResumeAt = double.NegativeInfinity;
                    return;
            }
        }
    }

    /// <summary>
    /// Checks once per Update; if the other is already Done, the waiting sequence continues at
    /// once.
    /// </summary>
    static IEnumerator WaitFor(Sequence other)
    {
        while (!other.Done) yield return null;
    }
}
