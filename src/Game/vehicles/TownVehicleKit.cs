using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// What the town's driven vehicles share: a root with its rigid body and chase-camera settings, a body collider
/// named "carMesh" (the traffic stops for it), wheel colliders with drawn wheels that roll and steer, and the
/// vehicle controller over them. The root's children stand in a fixed order, the body first and the crash view
/// eleventh (index 10), where the collision rules look for it.
/// </summary>
public static class TownVehicleKit
{
    /// <summary>How a vehicle sits on its wheels and drives.</summary>
    public sealed record Chassis(float Mass, Vector3 BodySize, float BodyLift, float WheelRadius, float TrackHalf, float[] SteerAxles, float[] DriveAxles,
        float MotorTorque, float BrakeTorque, float MaxSpeed, float MaxSteer, float CameraDistance, float CameraHeight);

    /// <summary>How far above the ground the root stands when the vehicle rests on its wheels (about axle height).</summary>
    public const float OriginHeight = 0.9f;

    /// <summary>Makes the root, body collider, wheels and controller; the caller adds the model under <see cref="TownVehicle.Model"/>.</summary>
    public static TownVehicle Build(Host host, string name, Vector3 position, float heading, Chassis chassis)
    {
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(chassis.Mass, 0.25f, 3f, chassis.BodySize, Vector3.Zero, chassis.CameraDistance, chassis.CameraHeight, 1.8f)
            {
                CenterOfMass = new Vector3(0, 0.2f, 0),
                RootBox = false,
            });

        var carMesh = host.Create("carMesh", root);
        carMesh.AddComponent<BoxCollider>(c => { c.Size = chassis.BodySize; c.Center = new Vector3(0, chassis.BodyLift + chassis.BodySize.Y / 2 - OriginHeight, 0); c.Friction = 0.4f; });
        // the model is drawn from the ground up; the root itself rides at about axle height
        var model = host.Create("model", root);
        model.Transform.LocalPosition = new Vector3(0, -OriginHeight, 0);
        var wheelHolder = host.Create("wheels", root);
        float top = chassis.BodyLift + chassis.BodySize.Y - OriginHeight, front = chassis.BodySize.Z / 2;
        Point(host, root, "cabView", new Vector3(-0.4f, top - 0.8f, front - 1.2f));
        Point(host, root, "frontDoor", new Vector3(chassis.BodySize.X / 2 + 0.9f, -OriginHeight, front - 1.5f));
        Point(host, root, "rearDoor", new Vector3(chassis.BodySize.X / 2 + 0.9f, -OriginHeight, -front + 3f));
        Point(host, root, "frontBumper", new Vector3(0, chassis.BodyLift - OriginHeight, front));
        Point(host, root, "rearBumper", new Vector3(0, chassis.BodyLift - OriginHeight, -front));
        Point(host, root, "roofTop", new Vector3(0, top, 0));
        Point(host, root, "radarCentre", Vector3.Zero);
        // where the camera looks from when the vehicle has crashed: up and off to the side, facing the vehicle
        var crash = new Vector3(-9f, top + 5f, front + 6f);
        Point(host, root, "crashView", crash);
        root.Transform.GetChild(10).LocalRotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0, 0.5f, 0) - crash), Vector3.UnitY);

        var tyre = new Material("town-tyre", Color.FromHex("#1B1B1C"));
        var hub = new Material("town-hub", Color.FromHex("#C9CDD2"));
        var suspension = new WheeledChassis.Suspension(chassis.WheelRadius, 0.3f, chassis.Mass * 9f, chassis.Mass * 1.1f, 1.3f, 1.6f, 60f);
        var steer = new List<WheelCollider>();
        var drive = new List<WheelCollider>();
        var drawn = new List<Transform>();
        foreach (var (z, steers) in chassis.SteerAxles.Select(z => (z, true)).Concat(chassis.DriveAxles.Select(z => (z, false))))
            foreach (int side in new[] { -1, 1 })
            {
                var wc = WheeledChassis.Wheel(host, wheelHolder, steers ? "wheel-front" : "wheel-rear",
                    new Vector3(side * chassis.TrackHalf, chassis.WheelRadius + 0.15f - OriginHeight, z), suspension);
                (steers ? steer : drive).Add(wc);
                // the drawn wheel hangs under a steering knuckle so that it can turn and roll at once
                var knuckle = host.Create("knuckle", model);
                knuckle.Transform.LocalPosition = new Vector3(side * chassis.TrackHalf, chassis.WheelRadius, z);
                var tyreObj = host.Create("tyre", knuckle);
                tyreObj.Transform.LocalScale = new Vector3(0.45f, 2 * chassis.WheelRadius, 2 * chassis.WheelRadius);
                tyreObj.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.WheelCylinder; r.Material = tyre; });
                var h = host.Create("hub", tyreObj);
                h.Transform.LocalPosition = new Vector3(side * 0.02f, 0, 0);
                h.Transform.LocalScale = new Vector3(1.04f, 0.55f, 0.55f);
                h.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.WheelCylinder; r.Material = hub; });
                var spoke = host.Create("spoke", tyreObj);
                spoke.Transform.LocalScale = new Vector3(1.06f, 0.7f, 0.1f);
                spoke.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = tyre; });
                drawn.Add(tyreObj.Transform);
                if (steers) knuckle.AddComponent<SteeredKnuckle>(k => k.Wheel = wc);
            }
        model.AddComponent<RollingWheels>(r => { r.Wheels = drawn.ToArray(); r.Radius = chassis.WheelRadius; });

        var driver = WheeledChassis.Driver(root, steer.ToArray(), drive.ToArray(), new WheeledChassis.Pedals(
            chassis.MotorTorque, chassis.BrakeTorque, chassis.BrakeTorque * 1.5f, chassis.BrakeTorque * 0.08f, chassis.MaxSpeed, 3.5f, chassis.MaxSteer));
        return new TownVehicle(root, body, driver, carMesh, model);
    }

    static void Point(Host host, SceneObject root, string name, Vector3 at) => host.Create(name, root).Transform.LocalPosition = at;

    /// <summary>Adds a drawn part to a vehicle's model.</summary>
    public static SceneObject Part(Host host, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        PrefabParts.Part(host, parent, name, mesh, material, position, scale, euler);

    /// <summary>The materials every town vehicle's trim uses: glass, black trim, head lamps and tail lamps.</summary>
    public sealed record Trim(Material Glass, Material Dark, Material Lamp, Material Tail);

    /// <summary>The trim materials, named after the vehicle.</summary>
    public static Trim TrimOf(string vehicle) => new(
        new Material(vehicle + "-glass", Color.FromHex("#22303B")),
        new Material(vehicle + "-dark", Color.FromHex("#1E2023")),
        new Material(vehicle + "-lamp", Color.FromHex("#FFF6D0")) { Unlit = true },
        new Material(vehicle + "-tail", Color.FromHex("#C4161C")) { Unlit = true });
}
