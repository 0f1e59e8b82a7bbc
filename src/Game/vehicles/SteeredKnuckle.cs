using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>Turns a drawn front wheel's knuckle to its wheel collider's steer angle.</summary>
public sealed class SteeredKnuckle : Behaviour
{
    /// <summary>The wheel collider followed.</summary>
    public WheelCollider? Wheel;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (Wheel != null) Transform.LocalEulerAngles = new System.Numerics.Vector3(0, Wheel.SteerAngle, 0);
    }
}
