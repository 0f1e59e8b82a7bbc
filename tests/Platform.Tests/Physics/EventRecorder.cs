/*
 * Turns the physics callbacks an object receives into lists that a test can compare after stepping
 * the host; trigger and collision events share one string list, so their relative order is kept.
 */
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Platform.Tests.Physics;

/// <summary>Records the physics callbacks its object receives as "enter:other", "exit:other", "hit:other"…</summary>
internal sealed class EventRecorder : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Collisions = new();
    public readonly List<ControllerHit> Hits = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter:" + other.Owner.Name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit:" + other.Owner.Name);
    /// <summary>
    /// Solid contacts use "begin" and "end" so that they can't be mistaken for trigger events in
    /// the shared list.
    /// </summary>
    protected internal override void OnCollisionEnter(Collision c) { Events.Add("begin:" + c.Other.Name); Collisions.Add(c); }
    protected internal override void OnCollisionExit(Collision c) => Events.Add("end:" + c.Other.Name);
    /// <summary>
    /// A controller hit is kept whole in Hits and adds nothing to Events.
    /// </summary>
    protected internal override void OnControllerHit(ControllerHit hit) { Hits.Add(hit); }
}
