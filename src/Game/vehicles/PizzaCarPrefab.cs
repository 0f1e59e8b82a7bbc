using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.TownVehicleKit;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The pizza delivery car: a small red hatchback with a white roof box carrying a pizza sign, driven with the pads
/// and the steering wheel. It is a town vehicle (body "carMesh", crash view at child 10) whose vehicle controller is
/// swapped for the pad controller; the wheel and the controller start switched off until the car is handed over.
/// </summary>
public static class PizzaCarPrefab
{
    /// <summary>Where the driver sits, in the car's own space.</summary>
    public static readonly Vector3 Seat = new(-0.38f, 0.2f, -0.1f);
    /// <summary>Half the body's width, and its length.</summary>
    public const float HalfWidth = 0.85f, Length = 3.9f;
    /// <summary>Torque scale of the pads (the gas gives 0.6 of it).</summary>
    public const float EnginePower = 1500f;

    static readonly Chassis Setup = new(Mass: 1100f, BodySize: new Vector3(2 * HalfWidth, 1.35f, Length), BodyLift: 0.3f, WheelRadius: 0.33f, TrackHalf: 0.72f,
        SteerAxles: [1.25f], DriveAxles: [-1.2f], MotorTorque: 900f, BrakeTorque: 2400f, MaxSpeed: 12f, MaxSteer: 30f, CameraDistance: 8f, CameraHeight: 3.4f);

    /// <summary>Builds the car at a position and heading, with its pad controller and steering wheel switched off.</summary>
    public static (SceneObject Root, CarController Controller, Rotation Wheel) Build(Host host, string name, Vector3 position, float heading)
    {
        var kit = TownVehicleKit.Build(host, name, position, heading, Setup);
        var wheels = kit.Driver.SteeringWheels.Concat(kit.Driver.DrivenWheels).Select(w => w.Transform).ToArray();
        host.Destroy(kit.Driver);
        host.Create("seat", kit.Root).Transform.LocalPosition = Seat;
        Model(host, kit.Model);
        var controller = kit.Root.AddComponent<CarController>(c =>
        {
            c.wheels = wheels;
            c.Center_of_Mass = new Vector3(0, 0.1f, 0.1f);
            c.Center_of_Mass_Break = new Vector3(0, 0.05f, 0.4f);
            c.enginePower = EnginePower;
            c.sound_carIdle = EngineSound.Idle;
            c.Enabled = false;
        });
        var wheel = kit.Root.AddComponent<Rotation>(r => r.Enabled = false);
        kit.Body.IsKinematic = true;
        return (kit.Root, controller, wheel);
    }

    static void Model(Host host, SceneObject m)
    {
        var red = new Material("pizza-red", Color.FromHex("#C8281E"));
        var white = new Material("pizza-white", Color.FromHex("#F4F1E8"));
        var glass = new Material("pizza-glass", Color.FromHex("#25313C"));
        var dark = new Material("pizza-dark", Color.FromHex("#1D1F22"));
        var lamp = new Material("pizza-lamp", Color.FromHex("#FFF6D0")) { Unlit = true };
        var tail = new Material("pizza-tail", Color.FromHex("#FF3B30")) { Unlit = true };
        var sign = new Material("pizza-sign", Color.FromHex("#F2A81D")) { Unlit = true };
        float half = Length / 2, w = 2 * HalfWidth;
        Part(host, m, "hull", Shapes.Cube, red, new Vector3(0, 0.7f, 0), new Vector3(w, 0.6f, Length));
        Part(host, m, "cabin", Shapes.Cube, red, new Vector3(0, 1.3f, -0.25f), new Vector3(w - 0.12f, 0.6f, 2.5f));
        Part(host, m, "windscreen", Shapes.Cube, glass, new Vector3(0, 1.3f, 1.02f), new Vector3(w - 0.24f, 0.52f, 0.05f), new Vector3(-26, 0, 0));
        Part(host, m, "rearScreen", Shapes.Cube, glass, new Vector3(0, 1.32f, -1.51f), new Vector3(w - 0.26f, 0.46f, 0.05f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, m, "sideWindows", Shapes.Cube, glass, new Vector3(side * (HalfWidth - 0.05f), 1.33f, -0.25f), new Vector3(0.03f, 0.42f, 2.2f));
            Part(host, m, "stripe", Shapes.Cube, white, new Vector3(side * (HalfWidth + 0.005f), 0.78f, 0), new Vector3(0.02f, 0.14f, Length - 0.4f));
            Part(host, m, "headlight", Shapes.Cube, lamp, new Vector3(side * 0.55f, 0.8f, half + 0.02f), new Vector3(0.34f, 0.16f, 0.04f));
            Part(host, m, "taillight", Shapes.Cube, tail, new Vector3(side * 0.62f, 0.85f, -half - 0.02f), new Vector3(0.26f, 0.18f, 0.04f));
            Part(host, m, "mirror", Shapes.Cube, dark, new Vector3(side * (HalfWidth + 0.1f), 1.15f, 0.8f), new Vector3(0.18f, 0.12f, 0.1f));
        }
        Part(host, m, "bumperFront", Shapes.Cube, dark, new Vector3(0, 0.45f, half + 0.05f), new Vector3(w + 0.04f, 0.18f, 0.12f));
        Part(host, m, "bumperRear", Shapes.Cube, dark, new Vector3(0, 0.45f, -half - 0.05f), new Vector3(w + 0.04f, 0.18f, 0.12f));
        // the roof box with its sign: a pizza on a board
        Part(host, m, "roofBox", Shapes.Cube, white, new Vector3(0, 1.78f, -0.35f), new Vector3(1.1f, 0.36f, 1.2f));
        var board = Part(host, m, "signBoard", Shapes.Cube, sign, new Vector3(0, 2.2f, -0.2f), new Vector3(0.9f, 0.5f, 0.06f));
        Part(host, board, "pizzaDisc", Shapes.WheelCylinder, red, new Vector3(0, 0, 0.6f), new Vector3(0.4f, 0.7f, 0.7f), new Vector3(0, 90, 0));
    }
}
