using System.Collections;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;

namespace Rivercross.Platform.Core;

/// <summary>
/// A component with game logic. The host calls the overridden callbacks: created, enabled / disabled,
/// before the first frame (once), every frame, every physics step, the GUI pass, contacts and destroyed.
/// Inactive objects and disabled behaviours receive no calls.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    /// <summary>The enabled flag; toggling it calls <see cref="OnEnabled"/> / <see cref="OnDisabled"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsRemoved) Host.Lifecycle.EnabledChanged(this);
        }
    }

    /// <inheritdoc/>
    public override bool IsLive => enabled && base.IsLive;

    internal bool Awoken;
    internal bool EnableCalled;
    internal bool Started;
    internal int Hooks;

    /// <summary>Created: the object is active for the first time (fields are already set).</summary>
    protected internal virtual void OnCreated() { }
    /// <summary>Became enabled and active.</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>Became disabled or inactive.</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>Before the first frame this behaviour runs in; once.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Every frame.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Every frame after sequences and tweens (camera follow).</summary>
    protected internal virtual void OnLateFrame() { }
    /// <summary>Every fixed physics step, before the world steps.</summary>
    protected internal virtual void OnPhysicsStep() { }
    /// <summary>The immediate GUI pass.</summary>
    protected internal virtual void OnGui() { }
    /// <summary>A collider entered a trigger this object takes part in.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>A collider left a trigger this object takes part in.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>A solid contact began.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>A solid contact ended.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }
    /// <summary>This object's character controller touched a collider during a move.</summary>
    protected internal virtual void OnControllerHit(ControllerHit hit) { }
    /// <summary>A particle of this object's particle system hit a scene object (once per object per frame).</summary>
    protected internal virtual void OnParticleHit(SceneObject other) { }
    /// <summary>The object or behaviour is being destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Starts a timed sequence; it runs to its first wait at once.</summary>
    public Sequence StartSequence(IEnumerator routine) => Host.Sequences.Start(this, routine, null);

    /// <summary>Starts a timed sequence by method name, with no or one argument.</summary>
    public Sequence? StartSequence(string method, object? arg = null) => Messages.StartByName(this, method, arg);

    /// <summary>Stops every sequence of this behaviour.</summary>
    public void StopSequences() => Host.Sequences.StopAll(this);

    /// <summary>Stops the sequences of this behaviour started under a method name.</summary>
    public void StopSequence(string method) => Host.Sequences.Stop(this, method);

    /// <summary>Stops one sequence.</summary>
    public void StopSequence(Sequence sequence) => sequence.Stop();

    /// <summary>Calls a method by name after a delay in game time.</summary>
    public void Invoke(string method, float delaySeconds) => Host.Sequences.Start(this, DelayedCall(method, delaySeconds), "invoke:" + method);

    /// <summary>Cancels pending <see cref="Invoke"/> calls of this behaviour.</summary>
    public void CancelInvoke() => Host.Sequences.StopPrefix(this, "invoke:");

    IEnumerator DelayedCall(string method, float delay)
    {
        if (delay > 0) yield return new Wait(delay);
        Messages.CallOn(this, method, null, false);
    }
}
