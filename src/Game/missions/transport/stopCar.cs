using System.Collections;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Timing;

namespace Rivercross.Game.Missions.Transport;

/// <summary>A crossing: the vehicle that drives into the volume "parkingcube" is held there for 3 s.</summary>
public sealed class stopCar : Behaviour
{
    /// <summary>How long the vehicle is held.</summary>
    public const float HoldSeconds = 3f;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Name != "parkingcube") return;
        other.Owner.SetActive(false);
        Host.Log.Write("Car Collided with the box!");
        Owner.GetComponent<RigidBody>()!.IsKinematic = true;
        StartSequence(nameof(delay));
    }

    /// <summary>Lets the vehicle go after the hold.</summary>
    public IEnumerator delay()
    {
        yield return new Wait(HoldSeconds);
        Owner.GetComponent<RigidBody>()!.IsKinematic = false;
    }
}
