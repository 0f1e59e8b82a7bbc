using System.Globalization;
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>The delivery car's speedometer and engine-speed read-outs on the HUD.</summary>
public sealed class PizzaCarDash : Behaviour
{
    /// <summary>The car.</summary>
    public CarController car;
    /// <summary>Shows km/h.</summary>
    public TextMesh speed;
    /// <summary>Shows the engine's rpm.</summary>
    public TextMesh rpm;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var body = car.Owner.GetComponent<RigidBody>()!;
        float kmh = MathF.Abs(Vector3.Dot(body.Velocity, car.Transform.Forward)) * 3.6f;
        speed.Text = MathF.Round(kmh).ToString(CultureInfo.InvariantCulture) + " km/h";
        float engine = 800f + MathF.Abs(car.wheels.Length > 2 ? car.GetCollider(2).Rpm : 0) * 4.5f;
        rpm.Text = MathF.Round(engine / 10f).ToString(CultureInfo.InvariantCulture) + "0 rpm";
    }
}
