using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Takes the delivery man along once he has got into the car (his walking figure is hidden): he rides at the car's
/// seat every physics step, without his walking body but with a small volume of his own on a moved body, so the
/// bays the car drives into still meet him.
/// </summary>
public sealed class DeliveryManSeat : Behaviour
{
    /// <summary>His walking figure; hidden when he gets in.</summary>
    public SceneObject figure;
    /// <summary>The seat he rides at.</summary>
    public Transform seat;

    bool seated;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (seated || figure.ActiveSelf) return;
        seated = true;
        Owner.GetComponent<CharacterController>()!.Enabled = false;
        Owner.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        Owner.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.3f; c.Center = new System.Numerics.Vector3(0, 0.5f, 0); });
        Ride();
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (seated) Ride();
    }

    void Ride()
    {
        Transform.Position = seat.Position;
        Transform.Rotation = seat.Rotation;
    }
}
