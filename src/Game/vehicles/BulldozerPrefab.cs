using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A tracked bulldozer: two tread tracks with road wheels, a yellow body with the engine hood and exhaust, a glazed
/// cab, and the blade on push arms in front. It rides on four wheel colliders hidden in the tracks (the front pair
/// steers, the rear pair drives; at a crawl both pairs swing so it turns about its middle). The root sits at axle height; the hull's collider starts well above the ground,
/// so a probe from the root runs under it.
/// </summary>
public static class BulldozerPrefab
{
    /// <summary>Mass of the machine in kilograms.</summary>
    public const float Mass = 9000f;
    /// <summary>Motor torque scale (the pads give 0.6 of it per driven wheel).</summary>
    public const float EnginePower = 9000f;
    /// <summary>Half the distance between the wheel axles.</summary>
    public const float HalfWheelbase = 1.6f;
    /// <summary>Half the track gauge.</summary>
    public const float HalfTrack = 1.35f;
    /// <summary>Half the width of the blade.</summary>
    public const float BladeHalfWidth = 1.85f;
    /// <summary>Wheel radius.</summary>
    public const float WheelRadius = 0.55f;

    static readonly Color Yellow = Color.FromHex("#F2B705");
    static readonly Color DarkYellow = Color.FromHex("#C98F04");
    static readonly Color Steel = Color.FromHex("#3A3C40");
    static readonly Color Rubber = Color.FromHex("#1F2022");
    static readonly Color Glass = Color.FromHex("#8FC3E0");

    /// <summary>Builds the bulldozer at a position and heading (degrees about Y); its pads are attached once the HUD exists.</summary>
    public static Bulldozer Build(Host host, string name, Vector3 position, float heading, Action<Bulldozer>? configure = null)
    {
        // the hull: from 0.35 above the axles to the cab roof's shoulders
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(Mass, 0.3f, 2f, new Vector3(3.1f, 1.5f, 5.0f), new Vector3(0, 1.1f, -0.1f), 13f, 6.5f, 1.5f));

        var visual = host.Create("model", root);
        var tread = new Material("tread", Color.White, host.Resources.Texture(SiteTextures.Tread)) { Tiling = new Vector2(1, 6) };
        var yellow = new Material("bulldozer-yellow", Yellow);
        var darkYellow = new Material("bulldozer-dark", DarkYellow);
        var steel = new Material("bulldozer-steel", Steel);
        var rubber = new Material("bulldozer-rubber", Rubber);
        var glass = new Material("bulldozer-glass", Glass) { Transparent = true };
        var hazard = new Material("bulldozer-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard));

        var tyres = new List<Transform>();
        foreach (int side in new[] { -1, 1 })
        {
            string s = side < 0 ? "left" : "right";
            var track = Part(host, visual, $"track-{s}", Shapes.Cube, tread, new Vector3(side * HalfTrack, -0.05f, -0.1f), new Vector3(0.75f, 1.0f, 4.9f));
            // rounded track ends
            Part(host, visual, $"track-{s}-front", Shapes.WheelCylinder, tread, new Vector3(side * HalfTrack, -0.05f, 2.35f), new Vector3(0.75f, 1.0f, 1.0f));
            Part(host, visual, $"track-{s}-rear", Shapes.WheelCylinder, tread, new Vector3(side * HalfTrack, -0.05f, -2.55f), new Vector3(0.75f, 1.0f, 1.0f));
            // sprocket, idler and road wheels show on the outside and spin with the drive
            for (int i = 0; i < 5; i++)
            {
                float z = -2.2f + i * 1.05f;
                var wheel = Part(host, visual, $"roller-{s}-{i}", Shapes.WheelCylinder, i is 0 or 4 ? darkYellow : steel,
                    new Vector3(side * (HalfTrack + 0.4f), -0.05f, z), new Vector3(0.08f, i is 0 or 4 ? 0.8f : 0.55f, i is 0 or 4 ? 0.8f : 0.55f));
                tyres.Add(wheel.Transform);
            }
            Part(host, visual, $"fender-{s}", Shapes.Cube, darkYellow, new Vector3(side * HalfTrack, 0.5f, -0.1f), new Vector3(0.85f, 0.08f, 5.3f));
        }

        Part(host, visual, "hull", Shapes.Cube, yellow, new Vector3(0, 0.75f, -0.3f), new Vector3(1.9f, 1.0f, 4.4f));
        Part(host, visual, "hood", Shapes.Cube, yellow, new Vector3(0, 1.35f, 0.9f), new Vector3(1.6f, 0.55f, 2.1f));
        Part(host, visual, "grille", Shapes.Cube, steel, new Vector3(0, 1.05f, 1.97f), new Vector3(1.5f, 0.8f, 0.06f));
        Part(host, visual, "exhaust", Shapes.Post, rubber, new Vector3(0.45f, 2.0f, 1.3f), new Vector3(0.14f, 0.9f, 0.14f));
        Part(host, visual, "cab-floor", Shapes.Cube, yellow, new Vector3(0, 1.3f, -1.4f), new Vector3(1.9f, 0.3f, 1.9f));
        foreach (var (x, z) in new[] { (-0.88f, -0.5f), (0.88f, -0.5f), (-0.88f, -2.3f), (0.88f, -2.3f) })
            Part(host, visual, "cab-pillar", Shapes.Cube, yellow, new Vector3(x, 2.25f, z), new Vector3(0.1f, 1.6f, 0.1f));
        Part(host, visual, "cab-glass", Shapes.Cube, glass, new Vector3(0, 2.25f, -1.4f), new Vector3(1.7f, 1.55f, 1.75f));
        Part(host, visual, "cab-roof", Shapes.Cube, darkYellow, new Vector3(0, 3.1f, -1.4f), new Vector3(2.05f, 0.14f, 2.05f));
        Part(host, visual, "beacon", Shapes.Post, new Material("beacon", Color.FromHex("#FF8A00")) { Unlit = true }, new Vector3(0.6f, 3.28f, -2.0f), new Vector3(0.18f, 0.2f, 0.18f));
        Part(host, visual, "counterweight", Shapes.Cube, steel, new Vector3(0, 0.8f, -2.65f), new Vector3(1.8f, 0.7f, 0.35f));
        Part(host, visual, "ripper", Shapes.Cube, steel, new Vector3(0, 0.05f, -3.05f), new Vector3(0.18f, 1.0f, 0.2f));

        // the blade: a wide curved plate on two push arms, with a cutting edge along its foot
        var blade = host.Create("blade", visual);
        blade.Transform.LocalPosition = new Vector3(0, 0.15f, 3.15f);
        for (int i = 0; i < 4; i++)
        {
            float y = -0.45f + i * 0.38f;
            float z = 0.28f * MathF.Pow((i - 1.5f) / 1.5f, 2) - 0.1f;
            Part(host, blade, $"blade-plate-{i}", Shapes.Cube, yellow, new Vector3(0, y, z), new Vector3(2 * BladeHalfWidth, 0.4f, 0.16f), new Vector3(12f * (i - 1.5f), 0, 0));
        }
        Part(host, blade, "blade-edge", Shapes.Cube, steel, new Vector3(0, -0.66f, 0.12f), new Vector3(2 * BladeHalfWidth, 0.1f, 0.2f));
        Part(host, blade, "blade-stripe", Shapes.Cube, hazard, new Vector3(0, 0.85f, 0.05f), new Vector3(2 * BladeHalfWidth, 0.12f, 0.1f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, blade, "blade-side", Shapes.Cube, darkYellow, new Vector3(side * BladeHalfWidth, 0.1f, -0.05f), new Vector3(0.08f, 1.5f, 0.5f));
            Part(host, visual, "push-arm", Shapes.Cube, darkYellow, new Vector3(side * 1.0f, 0.35f, 2.5f), new Vector3(0.18f, 0.22f, 1.6f), new Vector3(-8f, 0, 0));
            Part(host, visual, "lift-ram", Shapes.Post, steel, new Vector3(side * 0.6f, 1.15f, 2.4f), new Vector3(0.12f, 1.1f, 0.12f), new Vector3(55f, 0, 0));
        }

        // four wheel colliders under the tracks: 0, 1 the steered front pair, 2, 3 the driven rear pair
        var mounts = WheeledChassis.Corners(HalfTrack, HalfWheelbase, -HalfWheelbase);
        var wheels = WheeledChassis.Wheels(host, root, mounts, 0.6f, new WheeledChassis.Suspension(WheelRadius, 0.3f, 90000f, 9000f, 1.2f, 1.4f, 60f));
        // the pivots that would turn with the steering; the tracks hide them
        var frdisks = WheeledChassis.SteerPivots(host, visual, mounts);

        var cabCamera = WheeledChassis.CabCamera(host, root, new Vector3(0, 2.5f, -1.0f));
        var (controller, steering) = WheeledChassis.PadsAndWheel(root, wheels, frdisks, tyres.ToArray(),
            new WheeledChassis.Drive(new Vector3(0, 0.2f, -0.1f), new Vector3(0, 0.1f, 0.4f), EnginePower), cabCamera);
        // the tracks turn it on the spot at a crawl
        root.AddComponent<TrackSteer>(t => t.controller = controller);

        foreach (int side in new[] { -1, 1 })
            DustTrail.Attach(host, root, body, new Vector3(side * HalfTrack, 0.2f - WheelRadius, -2.9f), DustTrail.DryEarth);

        var result = new Bulldozer(root, body, controller, steering, blade, cabCamera);
        configure?.Invoke(result);
        return result;
    }
}
