using System.Collections;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Construction;

/// <summary>A vehicle that drives into the river ("water" trigger) fails the level 0.3 s later, frozen where it is.</summary>
public sealed class detectRiver : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "water") StartSequence(nameof(levelFail));
    }

    IEnumerator levelFail()
    {
        yield return new Wait(0.3f);
        var body = Owner.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        body.Velocity = System.Numerics.Vector3.Zero;
        body.AngularVelocity = System.Numerics.Vector3.Zero;
        Host.FindWithTag("MainCamera")!.GetComponent<GameDialogs>()!.Dia_Failed();
    }
}
