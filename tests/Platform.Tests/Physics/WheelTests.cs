/*
 * Drives a four-wheeled car on a large ground slab through one continuous run: settle, accelerate,
 * steer, then brake. Car builds the scene, and the test sets torque and steering on the wheels and
 * reads the result from the car's body and transform. The phases depend on their order, since each
 * starts from the motion the one before left behind. Expected values are ranges, because they come
 * out of the simulation and not from a formula.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using static Rivercross.Platform.Tests.Physics.PhysicsFixture;

namespace Rivercross.Platform.Tests.Physics;

public class WheelTests
{
    /// <summary>A 1500 kg car on four wheels with default settings, its centre of mass lowered under the chassis box.</summary>
    static (Host host, SceneObject car, WheelCollider[] wheels) Car()
    {
        var host = NewHost();
        SceneObject car = null!;
        var wheels = new WheelCollider[4];
        host.Build(() =>
        {
            Ground(host, 2000);
            car = host.Create("car");
            car.Transform.Position = new Vector3(0, 1, 0);
            car.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.8f, 0.5f, 4.2f));
            car.AddComponent<RigidBody>(b => { b.Mass = 1500; b.CenterOfMass = new Vector3(0, -0.3f, 0); b.Drag = 0.05f; });
            int i = 0;
            // The z loop is the outer one, so wheels 0 and 1 are at the front (z 1.4) and 2 and 3
            // at the rear.
            foreach (var z in new[] { 1.4f, -1.4f })
                foreach (var x in new[] { -0.8f, 0.8f })
                {
                    var w = host.Create("wheel" + i, car);
                    w.Transform.LocalPosition = new Vector3(x, -0.2f, z);
                    wheels[i++] = w.AddComponent<WheelCollider>();
                }
        });
        return (host, car, wheels);
    }

    static float Speed(SceneObject car) => car.GetComponent<RigidBody>()!.Velocity.Length();

    [Fact]
    public void ACarRestsOnItsWheelsAndDrivesBrakesAndTurns()
    {
        var (host, car, wheels) = Car();
        // The car is built at y 1 and needs time to drop and settle; 180 steps are 3 seconds.
        host.Step(180);
        var rest = car.Transform.Position;
        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        Assert.True(Speed(car) < 0.05f, $"resting car moves at {Speed(car)}");
        Assert.InRange(rest.Y, 0.4f, 0.9f);
        // A low speed at one instant could still hide a slow creep, so the position is compared
        // again a second later.
        host.Step(60);
        Assert.True(Vector3.Distance(rest, car.Transform.Position) < 0.01f, "the car must rest still");

        foreach (var w in wheels) w.MotorTorque = 600;
        host.Step(180);
        float speed = Speed(car);
        Assert.InRange(speed, 8f, 16f);
        Assert.True(car.GetComponent<RigidBody>()!.Velocity.Z > 0.95f * speed, "it drives forward (+Z)");
        Assert.True(wheels[2].Rpm > 100, $"rpm {wheels[2].Rpm}");

        // The wheel's local z tells front from rear, so the steering angle goes to the front pair
        // and the rear pair stays straight.
        foreach (var w in wheels) w.SteerAngle = w.Transform.LocalPosition.Z > 0 ? 12 : 0;
        host.Step(120);
        Assert.True(car.Transform.Forward.X > 0.3f, $"forward {car.Transform.Forward}: a positive steer turns right");
        Assert.True(car.Transform.Up.Y > 0.9f, "it stays on its wheels");

        foreach (var w in wheels) { w.MotorTorque = 0; w.SteerAngle = 0; w.BrakeTorque = 3000; }
        var before = car.Transform.Position;
        host.Step(240);
        Assert.True(Speed(car) < 0.05f, $"braked car still at {Speed(car)}");
        // The straight line from where braking began to where the car stands, not the length of
        // the path. The lower bound of 2 rejects a car that stops dead, the upper one brakes that
        // barely hold.
        float stoppedIn = Vector3.Distance(before, car.Transform.Position);
        Assert.InRange(stoppedIn, 2f, 20f);
    }
}
