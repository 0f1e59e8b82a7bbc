using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Tweening;

/// <summary>
/// Runs move / scale / rotate tweens in game time (a time scale of 0 freezes them), after the timed sequences.
/// A new tween replaces the running tweens of the same kind on the same object (without their completion calls)
/// unless it is marked <see cref="Tween.Alongside"/>; tweens of destroyed objects end silently, and those of
/// inactive objects wait until the object is active again.
/// </summary>
public sealed class TweenRunner
{
    readonly Host host;
    readonly List<Tween> tweens = new();
    readonly List<Tween> added = new();

    internal TweenRunner(Host host) => this.host = host;

    /// <summary>Number of tweens not yet ended.</summary>
    public int Count => tweens.Count(t => !t.IsDone);

    /// <summary>Moves to a position (world unless <see cref="Tween.Local"/>).</summary>
    public Tween MoveTo(SceneObject obj, Vector3 target) => Add(obj, TweenKind.Move, target.X, target.Y, target.Z, false);
    /// <summary>Moves the given axes to their targets; the others keep their values.</summary>
    public Tween MoveTo(SceneObject obj, float? x = null, float? y = null, float? z = null) => Add(obj, TweenKind.Move, x, y, z, false);
    /// <summary>Moves by an offset.</summary>
    public Tween MoveBy(SceneObject obj, Vector3 offset) => Add(obj, TweenKind.Move, offset.X, offset.Y, offset.Z, true);
    /// <summary>Moves by an offset on the given axes.</summary>
    public Tween MoveBy(SceneObject obj, float? x = null, float? y = null, float? z = null) => Add(obj, TweenKind.Move, x, y, z, true);
    /// <summary>Scales the local scale to a target.</summary>
    public Tween ScaleTo(SceneObject obj, Vector3 target) => Add(obj, TweenKind.Scale, target.X, target.Y, target.Z, false);
    /// <summary>Scales the given axes of the local scale to their targets; the others keep their values.</summary>
    public Tween ScaleTo(SceneObject obj, float? x = null, float? y = null, float? z = null) => Add(obj, TweenKind.Scale, x, y, z, false);
    /// <summary>Adds an amount to the local scale.</summary>
    public Tween ScaleBy(SceneObject obj, Vector3 amount) => Add(obj, TweenKind.Scale, amount.X, amount.Y, amount.Z, true);
    /// <summary>Turns to Euler degrees, each axis the short way round.</summary>
    public Tween RotateTo(SceneObject obj, Vector3 euler) => Add(obj, TweenKind.Rotate, euler.X, euler.Y, euler.Z, false);
    /// <summary>Turns the given Euler axes to their targets, the short way round; the others keep their values.</summary>
    public Tween RotateTo(SceneObject obj, float? x = null, float? y = null, float? z = null) => Add(obj, TweenKind.Rotate, x, y, z, false);
    /// <summary>Turns by Euler degrees (a full 360 turns all the way round).</summary>
    public Tween RotateBy(SceneObject obj, Vector3 euler) => Add(obj, TweenKind.Rotate, euler.X, euler.Y, euler.Z, true);
    /// <summary>Turns by degrees about the given Euler axes.</summary>
    public Tween RotateBy(SceneObject obj, float? x = null, float? y = null, float? z = null) => Add(obj, TweenKind.Rotate, x, y, z, true);

    /// <summary>Ends every tween of an object where it is, without completion calls.</summary>
    public void Stop(SceneObject obj)
    {
        foreach (var t in tweens) if (t.Object == obj) t.Stop();
    }

    /// <summary>Ends the tweens of one kind on an object, without completion calls.</summary>
    public void Stop(SceneObject obj, TweenKind kind)
    {
        foreach (var t in tweens) if (t.Object == obj && t.Kind == kind) t.Stop();
    }

    /// <summary>True while an object has a tween that has not ended.</summary>
    public bool IsTweening(SceneObject obj)
    {
        foreach (var t in tweens) if (t.Object == obj && !t.IsDone) return true;
        return false;
    }

    Tween Add(SceneObject obj, TweenKind kind, float? x, float? y, float? z, bool relative)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var t = new Tween(obj, kind, x, y, z, relative);
        tweens.Add(t);
        added.Add(t);
        return t;
    }

    internal void Update(float dt)
    {
        ResolveReplacements();
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.Advance(dt)) t.Complete();
        }
        tweens.RemoveAll(static t => t.IsDone);
    }

    /// <summary>Drops the tweens of objects that a scene load destroyed; tweens of surviving objects go on.</summary>
    internal void Clear()
    {
        tweens.RemoveAll(static t => t.IsDone || t.Object.IsDestroyed);
        added.RemoveAll(static t => t.IsDone || t.Object.IsDestroyed);
    }

    /// <summary>Each tween added since the last frame ends the older tweens of its kind on its object.</summary>
    void ResolveReplacements()
    {
        if (added.Count == 0) return;
        foreach (var t in added)
        {
            if (t.IsDone || t.KeepOthers) continue;
            foreach (var other in tweens)
            {
                if (other == t) break;
                if (other.Object == t.Object && other.Kind == t.Kind) other.Stop();
            }
        }
        added.Clear();
    }
}
