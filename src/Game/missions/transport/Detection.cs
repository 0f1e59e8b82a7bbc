using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Missions.Transport;

/// <summary>
/// Snaps the vehicle into the bay "Parking" once it stands above it: a ray straight down (along the vehicle's own
/// down) finds the bay within 20 units; the vehicle is then frozen at the bay's reference spot and heading, and stays.
/// </summary>
public sealed class Detection : Behaviour
{
    /// <summary>How far below the vehicle the bay is looked for.</summary>
    public const float Reach = 20f;

    public SceneObject parking;
    public SceneObject parkingRef;
    public bool status;
    public RaycastHit hit;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (!Host.Physics.Raycast(Transform.Position, -Transform.Up, out hit, Reach)) return;
        if (hit.Object?.Name != "Parking" || status) return;
        var body = Owner.GetComponent<RigidBody>()!;
        body.IsKinematic = true;
        var at = parkingRef.Transform.Position;
        Transform.Position = new Vector3(at.X, Transform.Position.Y, at.Z);
        Transform.Rotation = parkingRef.Transform.Rotation;
        status = true;
        parking.SetActive(true);
    }
}
