using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>Puts each drawn tyre where its wheel collider's suspension holds it, steered and spun as the wheel is.</summary>
public sealed class WheelFollower : Behaviour
{
    /// <summary>The wheel colliders.</summary>
    public WheelCollider[] wheels = System.Array.Empty<WheelCollider>();
    /// <summary>The drawn tyre of each wheel, its axle along its local x.</summary>
    public Transform[] tyres = System.Array.Empty<Transform>();

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        for (int i = 0; i < wheels.Length && i < tyres.Length; i++)
        {
            wheels[i].GetWorldPose(out var position, out var rotation);
            tyres[i].Position = position;
            tyres[i].Rotation = rotation;
        }
    }
}
