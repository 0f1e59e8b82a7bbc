using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The crane's hydrostatic drive holds it back as soon as neither pedal is pressed, so that letting go of the gas (or
/// changing gear) stops the crane within a few metres instead of letting it coast a whole span past its mark. Runs
/// after the controller has set the wheels' torques and before the next physics step.
/// </summary>
public sealed class CraneDriveHold : Behaviour
{
    /// <summary>Brake torque per wheel while coasting, as a share of the crane's mass.</summary>
    public const float Share = 0.3f;

    /// <summary>The crane's controller, whose pedals and wheels this reads and holds.</summary>
    public CarController controller = null!;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        if (controller.isPaused || controller.isGameOver || !controller.isGameStart || controller.wheels.Length < 4) return;
        if (CarController.apply_gas || CarController.apply_brakes) return;
        var body = controller.Owner.GetComponent<RigidBody>()!;
        float hold = body.Mass * Share;
        for (int i = 0; i < 4; i++)
        {
            var wheel = controller.GetCollider(i);
            wheel.BrakeTorque = hold;
            wheel.MotorTorque = 0;
        }
    }
}
