using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Scenes;

/// <summary>The gallery's test car: Up/Down drive the rear wheels, the horizontal axis steers the front ones, Space brakes; the wheel meshes follow the colliders.</summary>
public sealed class GalleryCar : Behaviour
{
    /// <summary>Front-left, front-right, rear-left, rear-right.</summary>
    public WheelCollider[] Wheels = Array.Empty<WheelCollider>();
    /// <summary>The drawn wheel of each collider.</summary>
    public Transform[] WheelMeshes = Array.Empty<Transform>();
    /// <summary>Torque on each driven wheel at full throttle.</summary>
    public float Torque = 600f;
    /// <summary>Largest steering angle in degrees.</summary>
    public float MaxSteer = 30f;
    /// <summary>Brake torque while Space is held.</summary>
    public float Brake = 3000f;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        var input = Host.Input;
        float throttle = input.GetAxisRaw("Vertical");
        float steer = input.GetAxis("Horizontal") * MaxSteer;
        bool brake = input.KeyHeld(Key.Space);
        for (int i = 0; i < Wheels.Length; i++)
        {
            var w = Wheels[i];
            if (i < 2) w.SteerAngle = steer;
            else w.MotorTorque = throttle * Torque;
            w.BrakeTorque = brake ? Brake : 0f;
        }
    }

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        for (int i = 0; i < Wheels.Length && i < WheelMeshes.Length; i++)
        {
            Wheels[i].GetWorldPose(out var p, out var q);
            WheelMeshes[i].Position = p;
            WheelMeshes[i].Rotation = q;
        }
    }
}
