using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A tandem road roller: the wide steel drum in front in its yellow yoke, the engine body with the open cab and
/// roll bar behind it, and two fat rear tyres. It drives by the vehicle controller; the drum and the rear axle roll
/// while a pedal is down. The root sits at axle height, its hull collider well clear of the ground.
/// </summary>
public static class RoadRollerPrefab
{
    /// <summary>Mass in kilograms.</summary>
    public const float Mass = 6000f;
    /// <summary>Drum and rear axle positions along the roller.</summary>
    public const float DrumZ = 1.6f, RearZ = -1.5f;
    /// <summary>Drum radius.</summary>
    public const float DrumRadius = 0.75f;
    /// <summary>Height of the root above the ground when it stands on its wheels.</summary>
    public const float RideHeight = 0.8f;

    static readonly Color Yellow = Color.FromHex("#F2B705");
    static readonly Color Steel = Color.FromHex("#5E6369");
    static readonly Color Dark = Color.FromHex("#2A2C30");
    static readonly Color Rubber = Color.FromHex("#1F2022");

    /// <summary>Builds the roller at a position and heading (degrees about Y); its controls are attached once the HUD exists.</summary>
    public static RoadRoller Build(Host host, string name, Vector3 position, float heading, Action<RoadRoller>? configure = null)
    {
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(Mass, 0.4f, 3f, new Vector3(2.1f, 1.3f, 4.6f), new Vector3(0, 1.05f, 0.1f), 11f, 6f, 1.5f) { CenterOfMass = new Vector3(0, 0.1f, 0.1f) });

        var yellow = new Material("roller-yellow", Yellow);
        var steel = new Material("roller-steel", Steel);
        var dark = new Material("roller-dark", Dark);
        var rubber = new Material("roller-rubber", Rubber);
        var hazard = new Material("roller-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard));

        var model = host.Create("model", root);
        Part(host, model, "engine", Shapes.Cube, yellow, new Vector3(0, 0.95f, -1.3f), new Vector3(1.9f, 1.1f, 2.0f));
        Part(host, model, "grille", Shapes.Cube, dark, new Vector3(0, 0.95f, -2.31f), new Vector3(1.5f, 0.7f, 0.04f));
        Part(host, model, "deck", Shapes.Cube, yellow, new Vector3(0, 0.55f, 0.2f), new Vector3(1.5f, 0.3f, 1.6f));
        Part(host, model, "seat", Shapes.Cube, dark, new Vector3(0, 0.95f, -0.1f), new Vector3(0.6f, 0.5f, 0.5f));
        Part(host, model, "console", Shapes.Cube, dark, new Vector3(0, 1.0f, 0.55f), new Vector3(0.8f, 0.6f, 0.25f));
        Part(host, model, "steering-column", Shapes.Post, dark, new Vector3(0, 1.45f, 0.45f), new Vector3(0.08f, 0.5f, 0.08f), new Vector3(-25, 0, 0));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, model, "rops-post", Shapes.Cube, dark, new Vector3(side * 0.85f, 1.9f, -0.35f), new Vector3(0.1f, 2.2f, 0.1f));
            Part(host, model, "yoke", Shapes.Cube, yellow, new Vector3(side * 1.12f, 0.35f, DrumZ), new Vector3(0.12f, 1.1f, 1.4f));
            Part(host, model, "scraper", Shapes.Cube, steel, new Vector3(0, -0.45f, DrumZ + side * 0.85f), new Vector3(2.0f, 0.06f, 0.12f));
        }
        Part(host, model, "rops-roof", Shapes.Cube, yellow, new Vector3(0, 3.0f, -0.35f), new Vector3(1.9f, 0.12f, 1.3f));
        Part(host, model, "yoke-top", Shapes.Cube, yellow, new Vector3(0, 0.95f, DrumZ), new Vector3(2.36f, 0.2f, 1.2f));
        Part(host, model, "yoke-stripe", Shapes.Cube, hazard, new Vector3(0, 0.95f, DrumZ + 0.61f), new Vector3(2.36f, 0.18f, 0.02f));
        Part(host, model, "beacon", Shapes.Post, new Material("roller-beacon", Color.FromHex("#FF8A00")) { Unlit = true }, new Vector3(0.6f, 3.15f, -0.6f), new Vector3(0.16f, 0.18f, 0.16f));

        // the drum and the rear axle lie across the roller; their own y axis is the axle they roll about
        var drum = host.Create("drum", root);
        drum.Transform.LocalPosition = new Vector3(0, 0, DrumZ);
        drum.Transform.LocalRotation = MathUtil.FromEuler(0, 0, 90);
        Part(host, drum, "shell", Shapes.Post, steel, Vector3.Zero, new Vector3(2 * DrumRadius, 2.1f, 2 * DrumRadius));
        for (int i = 0; i < 4; i++)
            Part(host, drum, "weld", Shapes.Cube, dark, Vector3.Zero, new Vector3(0.04f, 2.12f, 2 * DrumRadius + 0.02f), new Vector3(0, i * 45f, 0));
        drum.AddComponent<rollerTryeRotate>();

        var axle = host.Create("rearAxle", root);
        axle.Transform.LocalPosition = new Vector3(0, -0.05f, RearZ);
        axle.Transform.LocalRotation = MathUtil.FromEuler(0, 0, 90);
        Part(host, axle, "shaft", Shapes.Post, dark, Vector3.Zero, new Vector3(0.2f, 1.8f, 0.2f));
        foreach (int side in new[] { -1, 1 })
        {
            var tyre = Part(host, axle, "tyre", Shapes.Post, rubber, new Vector3(0, side * 0.75f, 0), new Vector3(1.4f, 0.55f, 1.4f));
            Part(host, tyre, "rim", Shapes.Post, yellow, Vector3.Zero, new Vector3(0.55f, 1.02f, 0.55f));
            for (int k = 0; k < 3; k++)
                Part(host, tyre, "tread", Shapes.Cube, dark, Vector3.Zero, new Vector3(0.04f, 1.01f, 1.01f), new Vector3(0, k * 60f, 0));
        }
        axle.AddComponent<rollerTryeRotate>();

        // wheel colliders: the drum's two ends steer, the rear pair drives
        var steer = new WheelCollider[2];
        var drive = new WheelCollider[2];
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            float x = (i % 2 == 0 ? -1 : 1) * (front ? 0.8f : 0.75f);
            var w = host.Create(front ? "wheel-drum" : "wheel-rear", root);
            w.Transform.LocalPosition = new Vector3(x, 0.3f, front ? DrumZ : RearZ);
            var wc = w.AddComponent<WheelCollider>(c =>
            {
                c.Radius = front ? DrumRadius : 0.7f;
                c.SuspensionDistance = 0.25f;
                c.Spring = 70000f;
                c.Damper = 8000f;
                c.ForwardFriction = 1.2f;
                c.SidewaysFriction = 1.5f;
                c.WheelMass = 80f;
            });
            if (front) steer[i] = wc; else drive[i - 2] = wc;
        }

        var driver = WheeledChassis.Driver(root, steer, drive, new WheeledChassis.Pedals(5000f, 9000f, 15000f, 1200f, 5f, 3.5f, 28f));
        root.AddComponent<rotateRollerTyre>(r => { r.tyre1 = drum; r.tyre2 = axle; });

        var result = new RoadRoller(root, body, driver, drum, axle);
        configure?.Invoke(result);
        return result;
    }
}
