using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A site dumper: a yellow chassis with the cab at the front left, the big steel bed over the rear axle with its
/// canopy reaching over the cab, and four fat tyres. It waits beside the excavator on a kinematic body with its
/// pads and wheel switched off until the excavator hands over; the load in its bed is hidden until the first dig.
/// </summary>
public static class DumperPrefab
{
    /// <summary>Mass in kilograms.</summary>
    public const float Mass = 7000f;
    /// <summary>Motor torque scale (the pads give 0.6 of it per driven wheel).</summary>
    public const float EnginePower = 7000f;
    /// <summary>Axle positions along the dumper, and half its track.</summary>
    public const float FrontAxle = 2.1f, RearAxle = -1.7f, HalfTrack = 1.25f;
    /// <summary>Wheel radius.</summary>
    public const float WheelRadius = 0.65f;
    /// <summary>Height of the root above the ground when it stands on its wheels.</summary>
    public const float RideHeight = 0.9f;
    /// <summary>Where the middle of the bed is along the dumper.</summary>
    public const float BedCentre = -1.2f;

    static readonly Color Yellow = Color.FromHex("#F2B705");
    static readonly Color Steel = Color.FromHex("#6E737A");
    static readonly Color Dark = Color.FromHex("#2A2C30");
    static readonly Color Rubber = Color.FromHex("#1F2022");
    static readonly Color Glass = Color.FromHex("#8FC3E0");

    /// <summary>Builds the dumper at a position and heading (degrees about Y); its pads are attached once the HUD exists.</summary>
    public static Dumper Build(Host host, string name, Vector3 position, float heading)
    {
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(Mass, 0.25f, 2f, new Vector3(2.8f, 1.7f, 6.6f), new Vector3(0, 1.35f, 0.1f), 13f, 6.5f, 1.8f) { Kinematic = true });

        var yellow = new Material("dumper-yellow", Yellow);
        var steel = new Material("dumper-steel", Steel);
        var dark = new Material("dumper-dark", Dark);
        var rubber = new Material("dumper-rubber", Rubber);
        var glass = new Material("dumper-glass", Glass) { Transparent = true };
        var hazard = new Material("dumper-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard));
        var sand = new Material("dumper-sand", Color.FromHex("#E2BB73"), host.Resources.Texture(SiteTextures.Sand)) { Tiling = new Vector2(2, 2) };

        var model = host.Create("model", root);
        Part(host, model, "chassis", Shapes.Cube, dark, new Vector3(0, 0.35f, 0.1f), new Vector3(1.4f, 0.35f, 6.2f));
        Part(host, model, "hood", Shapes.Cube, yellow, new Vector3(0.35f, 1.0f, 2.6f), new Vector3(1.7f, 0.9f, 1.5f));
        Part(host, model, "grille", Shapes.Cube, dark, new Vector3(0.35f, 0.95f, 3.36f), new Vector3(1.4f, 0.6f, 0.04f));
        Part(host, model, "bumper", Shapes.Cube, hazard, new Vector3(0, 0.5f, 3.4f), new Vector3(2.7f, 0.3f, 0.2f));
        Part(host, model, "cab", Shapes.Cube, yellow, new Vector3(-0.75f, 1.55f, 2.25f), new Vector3(1.1f, 1.6f, 1.3f));
        Part(host, model, "windscreen", Shapes.Cube, glass, new Vector3(-0.75f, 1.85f, 2.91f), new Vector3(0.95f, 0.7f, 0.04f));
        Part(host, model, "sideWindow", Shapes.Cube, glass, new Vector3(-1.31f, 1.85f, 2.25f), new Vector3(0.04f, 0.7f, 1.0f));
        Part(host, model, "exhaust", Shapes.Post, dark, new Vector3(0.9f, 1.9f, 2.0f), new Vector3(0.14f, 1.2f, 0.14f));
        Part(host, model, "beacon", Shapes.Post, new Material("dumper-beacon", Color.FromHex("#FF8A00")) { Unlit = true }, new Vector3(-0.75f, 2.45f, 2.25f), new Vector3(0.16f, 0.16f, 0.16f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, model, "fenderFront", Shapes.Cube, yellow, new Vector3(side * HalfTrack, 1.0f, FrontAxle), new Vector3(0.75f, 0.1f, 1.6f));
            Part(host, model, "ram", Shapes.Post, steel, new Vector3(side * 0.6f, 0.95f, 0.6f), new Vector3(0.14f, 0.9f, 0.14f), new Vector3(-30, 0, 0));
        }

        // the bed: floor, sides, the raised front and the canopy over the cab; the load heaps up inside it
        var bed = Pivot(host, root, "bed", new Vector3(0, 0.75f, BedCentre));
        Part(host, bed, "floor", Shapes.Cube, steel, new Vector3(0, 0.05f, 0), new Vector3(2.6f, 0.14f, 3.9f), new Vector3(-4, 0, 0));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, bed, "side", Shapes.Cube, yellow, new Vector3(side * 1.3f, 0.6f, 0), new Vector3(0.12f, 1.1f, 3.9f));
            Part(host, bed, "sideRib", Shapes.Cube, dark, new Vector3(side * 1.37f, 0.6f, -0.6f), new Vector3(0.04f, 1.1f, 0.12f));
            Part(host, bed, "sideRib", Shapes.Cube, dark, new Vector3(side * 1.37f, 0.6f, 0.8f), new Vector3(0.04f, 1.1f, 0.12f));
        }
        Part(host, bed, "front", Shapes.Cube, yellow, new Vector3(0, 0.8f, 1.95f), new Vector3(2.6f, 1.5f, 0.12f));
        Part(host, bed, "canopy", Shapes.Cube, yellow, new Vector3(0, 1.55f, 2.5f), new Vector3(2.6f, 0.1f, 1.1f));
        Part(host, bed, "stripe", Shapes.Cube, hazard, new Vector3(0, 1.2f, -1.96f), new Vector3(2.6f, 0.18f, 0.04f));
        var load = Part(host, bed, "sandindumper", Shapes.Mound, sand, new Vector3(0, 0.1f, 0), new Vector3(2.4f, 1.2f, 3.5f));
        load.SetActive(false);

        var mounts = WheeledChassis.Corners(HalfTrack, FrontAxle, RearAxle);
        var wheels = WheeledChassis.Wheels(host, root, mounts, 0.3f, new WheeledChassis.Suspension(WheelRadius, 0.3f, 75000f, 7500f, 1.2f, 1.5f, 60f));
        SceneObject Tyre(SceneObject parent, Vector3 at)
        {
            var tyre = Part(host, parent, "tyre", Shapes.WheelCylinder, rubber, at, new Vector3(0.6f, 2 * WheelRadius, 2 * WheelRadius));
            Part(host, tyre, "hub", Shapes.WheelCylinder, yellow, Vector3.Zero, new Vector3(1.04f, 0.5f, 0.5f));
            for (int k = 0; k < 3; k++)
                Part(host, tyre, "tread", Shapes.Cube, dark, Vector3.Zero, new Vector3(1.02f, 1.01f, 0.08f), new Vector3(k * 60f, 0, 0));
            return tyre;
        }
        var tyres = new List<Transform>();
        var frdisks = WheeledChassis.SteerPivots(host, model, mounts, 0, pivot => Tyre(pivot, Vector3.Zero), tyres);
        for (int i = 2; i < 4; i++)
            tyres.Add(Tyre(model, mounts[i]).Transform);

        var arrow = Arrow(host, root, "dumperArrow", new Vector3(0, 5.0f, 0.5f), size: 1.2f);
        arrow.SetActive(false);

        var (controller, steering) = WheeledChassis.PadsAndWheel(root, wheels, frdisks, tyres.ToArray(),
            new WheeledChassis.Drive(new Vector3(0, 0.2f, 0.3f), new Vector3(0, 0.1f, 0.8f), EnginePower) { StartsOff = true });
        foreach (int side in new[] { -1, 1 })
            DustTrail.Attach(host, root, body, new Vector3(side * HalfTrack, 0.2f - WheelRadius, RearAxle - WheelRadius), DustTrail.DryEarth);
        return new Dumper(root, body, controller, steering, bed, load, arrow);
    }
}
