using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A short water truck for wetting the ground: an orange cab, a blue tank on the frame behind it, and on the tank's
/// rear end a rain gun that throws water up and out all round the truck, falling as a ring some metres wide. It
/// drives by pads and wheel; the spray's particles ray cast their flight and report what they hit.
/// </summary>
public static class SprinklerTruckPrefab
{
    /// <summary>Mass in kilograms.</summary>
    public const float Mass = 7000f;
    /// <summary>Motor torque scale (the pads give 0.6 of it per driven wheel).</summary>
    public const float EnginePower = 7000f;
    /// <summary>Axle positions along the truck.</summary>
    public const float FrontAxle = 2.0f, RearAxle = -1.0f;
    /// <summary>Half the track gauge.</summary>
    public const float HalfTrack = 1.0f;
    /// <summary>Wheel radius.</summary>
    public const float WheelRadius = 0.55f;
    /// <summary>Height of the root above the ground when the truck stands on its wheels.</summary>
    public const float RideHeight = 0.5f;

    static readonly Color Cab = Color.FromHex("#E8731C");
    static readonly Color Tank = Color.FromHex("#2F74B5");
    static readonly Color Steel = Color.FromHex("#3A3C40");
    static readonly Color Rubber = Color.FromHex("#1F2022");
    static readonly Color Glass = Color.FromHex("#8FC3E0");
    static readonly Color Water = new(0.72f, 0.86f, 1f, 0.8f);

    /// <summary>Builds the truck at a position and heading (degrees about Y), its spray on; pads are attached once the HUD exists.</summary>
    public static SprinklerTruck Build(Host host, string name, Vector3 position, float heading, Action<SprinklerTruck>? configure = null)
    {
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(Mass, 0.25f, 2f, new Vector3(2.3f, 1.8f, 5.6f), new Vector3(0, 1.4f, 0.4f), 13f, 7f, 1.8f));

        var orange = new Material("sprinkler-cab", Cab);
        var blue = new Material("sprinkler-tank", Tank);
        var steel = new Material("sprinkler-steel", Steel);
        var rubber = new Material("sprinkler-rubber", Rubber);
        var glass = new Material("sprinkler-glass", Glass) { Transparent = true };
        var hazard = new Material("sprinkler-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard));
        var white = new Material("sprinkler-band", Color.FromHex("#ECEDE8"));

        var model = host.Create("model", root);
        Part(host, model, "frame", Shapes.Cube, steel, new Vector3(0, 0.45f, 0.4f), new Vector3(1.1f, 0.3f, 5.6f));
        Part(host, model, "cab", Shapes.Cube, orange, new Vector3(0, 1.5f, 2.55f), new Vector3(2.2f, 1.7f, 1.5f));
        Part(host, model, "cab-roof", Shapes.Cube, orange, new Vector3(0, 2.42f, 2.45f), new Vector3(2.1f, 0.16f, 1.3f));
        Part(host, model, "windscreen", Shapes.Cube, glass, new Vector3(0, 1.85f, 3.31f), new Vector3(1.9f, 0.75f, 0.04f));
        foreach (int side in new[] { -1, 1 })
            Part(host, model, "side-window", Shapes.Cube, glass, new Vector3(side * 1.11f, 1.85f, 2.65f), new Vector3(0.04f, 0.7f, 0.8f));
        Part(host, model, "grille", Shapes.Cube, steel, new Vector3(0, 1.0f, 3.31f), new Vector3(1.5f, 0.5f, 0.04f));
        Part(host, model, "bumper", Shapes.Cube, hazard, new Vector3(0, 0.6f, 3.38f), new Vector3(2.3f, 0.28f, 0.16f));
        Part(host, model, "beacon", Shapes.Post, new Material("sprinkler-beacon", Color.FromHex("#FF8A00")) { Unlit = true }, new Vector3(0.6f, 2.6f, 2.2f), new Vector3(0.18f, 0.2f, 0.18f));

        // the tank lies along the truck behind the cab, with white bands and a walkway on top
        Part(host, model, "tank", Shapes.Post, blue, new Vector3(0, 1.55f, -0.25f), new Vector3(2.0f, 3.6f, 1.8f), new Vector3(90, 0, 0));
        foreach (float z in new[] { -1.6f, -0.25f, 1.1f })
            Part(host, model, "band", Shapes.Post, white, new Vector3(0, 1.55f, z), new Vector3(2.04f, 0.12f, 1.84f), new Vector3(90, 0, 0));
        Part(host, model, "walkway", Shapes.Cube, steel, new Vector3(0, 2.48f, -0.25f), new Vector3(0.6f, 0.05f, 3.2f));
        Part(host, model, "spray-bar", Shapes.Cube, steel, new Vector3(0, 0.55f, -2.3f), new Vector3(2.4f, 0.1f, 0.1f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, model, "fender-front", Shapes.Cube, orange, new Vector3(side * 1.0f, 0.75f, FrontAxle), new Vector3(0.5f, 0.08f, 1.3f));
            Part(host, model, "fender-rear", Shapes.Cube, steel, new Vector3(side * 1.0f, 0.75f, RearAxle), new Vector3(0.5f, 0.08f, 1.3f));
        }

        // the rain gun on its riser at the tank's rear
        var gun = Pivot(host, model, "rainGun", new Vector3(0, 2.55f, -1.7f));
        Part(host, gun, "riser", Shapes.Post, steel, new Vector3(0, 0.25f, 0), new Vector3(0.18f, 0.5f, 0.18f));
        Part(host, gun, "barrel", Shapes.Post, steel, new Vector3(0, 0.6f, 0), new Vector3(0.14f, 0.35f, 0.14f));
        var spray = Pivot(host, root, "spray", new Vector3(0, 3.3f, -1.7f), new Vector3(-90, 0, 0));
        spray.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 110f; p.StartLifetime = 2.2f; p.StartSpeed = 8f; p.ConeAngle = 78f;
            // fine drops that spread a little and fade as they fall, a rain of water rather than snowballs
            p.GravityModifier = 1f; p.StartSize = 0.13f; p.EndSizeScale = 1.4f;
            p.StartColor = Water; p.EndColor = new Color(0.8f, 0.9f, 1f, 0.15f); p.MaxParticles = 300;
            p.CollisionEnabled = true;
        });

        var mounts = WheeledChassis.Corners(HalfTrack, FrontAxle, RearAxle);
        var wheels = WheeledChassis.Wheels(host, root, mounts, 0.3f, new WheeledChassis.Suspension(WheelRadius, 0.3f, 75000f, 7500f, 1.2f, 1.5f, 50f));
        var tyres = new List<Transform>();
        var frdisks = WheeledChassis.SteerPivots(host, model, mounts, 0, pivot => MachineParts.Tyre(host, pivot, rubber, steel, Vector3.Zero, WheelRadius, 0.45f), tyres);
        for (int i = 2; i < 4; i++)
            tyres.Add(MachineParts.Tyre(host, model, rubber, steel, mounts[i], WheelRadius, 0.45f).Transform);

        var (controller, steering) = WheeledChassis.PadsAndWheel(root, wheels, frdisks, tyres.ToArray(),
            new WheeledChassis.Drive(new Vector3(0, 0.3f, 0.4f), new Vector3(0, 0.2f, 0.8f), EnginePower));

        var result = new SprinklerTruck(root, body, controller, steering, spray);
        configure?.Invoke(result);
        return result;
    }
}
