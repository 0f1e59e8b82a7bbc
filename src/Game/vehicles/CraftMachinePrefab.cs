using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The craft machine: a crawler carrier on two rubber tracks, with its cab at the back and a long flat bed in front
/// that takes a slab bundle. The root stands at axle height where the bed meets the cab, so that a probe from the
/// root looks along the bed and a probe down passes under the hull. A driven machine rides on four wheel colliders
/// hidden in the tracks (0, 1 the steered front pair, 2, 3 the driven rear pair); a parked one is held still.
/// </summary>
public static class CraftMachinePrefab
{
    /// <summary>Mass in kilograms.</summary>
    public const float Mass = 10000f;
    /// <summary>Motor torque scale (the pads give 0.6 of it per driven wheel).</summary>
    public const float EnginePower = 10000f;
    /// <summary>Height of the root above the ground on its tracks.</summary>
    public const float RideHeight = 0.3f;
    /// <summary>Height of the bed's top above the root.</summary>
    public const float BedTop = 1.2f;
    /// <summary>Length of the bed ahead of the root.</summary>
    public const float BedLength = 7.6f;
    /// <summary>Half the track gauge and the wheel radius.</summary>
    public const float HalfTrack = 1.25f, WheelRadius = 0.55f;
    /// <summary>Height of the tracks' middle above the root: their tread on the ground.</summary>
    const float TrackY = 0.5f - RideHeight;

    static readonly Color Orange = Color.FromHex("#E8702A");
    static readonly Color DarkOrange = Color.FromHex("#B4521B");
    static readonly Color Steel = Color.FromHex("#3A3C40");
    static readonly Color Glass = Color.FromHex("#8FC3E0");

    /// <summary>Builds the machine; a driven one gets the controller and wheel (its pads are attached by the level), a parked one stands still.</summary>
    public static CraftMachine Build(Host host, string name, Vector3 position, float heading, bool driven)
    {
        // the hull over the tracks up to the bed, and the cab behind the root
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(Mass, 0.3f, 2f, new Vector3(3.1f, BedTop - 0.2f, 10.2f), new Vector3(0, 0.2f + (BedTop - 0.2f) / 2, 2.2f), 16f, 8f, 2f)
            {
                Kinematic = !driven,
                Player = driven,
            });
        var cabBox = host.Create("cabBody", root);
        cabBox.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.6f, 2.3f, 2.6f); c.Center = new Vector3(0, BedTop + 1.15f, -1.45f); });

        var orange = new Material("carrier-orange", Orange);
        var dark = new Material("carrier-dark", DarkOrange);
        var steel = new Material("carrier-steel", Steel);
        var glass = new Material("carrier-glass", Glass) { Transparent = true };
        var tread = new Material("carrier-tread", Color.White, host.Resources.Texture(SiteTextures.Tread)) { Tiling = new Vector2(1, 10) };
        var hazard = new Material("carrier-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard));

        var model = host.Create("model", root);
        var rollers = new List<Transform>();
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, model, "track", Shapes.Cube, tread, new Vector3(side * HalfTrack, TrackY, 2.2f), new Vector3(0.8f, 1.0f, 9.2f));
            Part(host, model, "track-front", Shapes.WheelCylinder, tread, new Vector3(side * HalfTrack, TrackY, 6.8f), new Vector3(0.8f, 1.0f, 1.0f));
            Part(host, model, "track-rear", Shapes.WheelCylinder, tread, new Vector3(side * HalfTrack, TrackY, -2.4f), new Vector3(0.8f, 1.0f, 1.0f));
            for (int i = 0; i < 7; i++)
                rollers.Add(Part(host, model, "roller", Shapes.WheelCylinder, i is 0 or 6 ? dark : steel,
                    new Vector3(side * (HalfTrack + 0.42f), TrackY, -2.4f + i * 1.53f), new Vector3(0.06f, i is 0 or 6 ? 0.8f : 0.5f, i is 0 or 6 ? 0.8f : 0.5f)).Transform);
        }
        Part(host, model, "hull", Shapes.Cube, dark, new Vector3(0, 0.55f, 2.2f), new Vector3(1.7f, 0.7f, 9.6f));
        // the bed: a steel deck with side rails and stakes
        var bed = host.Create("bed", root);
        bed.Transform.LocalPosition = new Vector3(0, BedTop, 0);
        Part(host, bed, "deck", Shapes.Cube, orange, new Vector3(0, -0.15f, BedLength / 2), new Vector3(3.1f, 0.3f, BedLength));
        Part(host, bed, "deck-edge", Shapes.Cube, hazard, new Vector3(0, -0.15f, BedLength + 0.02f), new Vector3(3.1f, 0.3f, 0.06f));
        foreach (int side in new[] { -1, 1 })
            for (int i = 0; i < 3; i++)
                Part(host, bed, "stake", Shapes.Cube, steel, new Vector3(side * 1.5f, 0.25f, 1.2f + i * 2.6f), new Vector3(0.1f, 0.5f, 0.1f));
        Part(host, bed, "headboard", Shapes.Cube, steel, new Vector3(0, 0.7f, 0.08f), new Vector3(3.0f, 1.4f, 0.12f));
        for (int i = 0; i < 4; i++)
            Part(host, bed, "headboard-bar", Shapes.Cube, dark, new Vector3(-1.1f + i * 0.73f, 0.7f, 0.16f), new Vector3(0.12f, 1.4f, 0.06f));
        // the cab over the rear of the tracks
        Part(host, model, "cab", Shapes.Cube, orange, new Vector3(0, BedTop + 1.1f, -1.5f), new Vector3(2.6f, 2.2f, 2.5f));
        Part(host, model, "cab-roof", Shapes.Cube, dark, new Vector3(0, BedTop + 2.27f, -1.5f), new Vector3(2.75f, 0.14f, 2.7f));
        Part(host, model, "windscreen", Shapes.Cube, glass, new Vector3(0, BedTop + 1.45f, -0.24f), new Vector3(2.2f, 1.0f, 0.05f));
        foreach (int side in new[] { -1, 1 })
            Part(host, model, "side-window", Shapes.Cube, glass, new Vector3(side * 1.31f, BedTop + 1.45f, -1.4f), new Vector3(0.05f, 0.9f, 1.8f));
        Part(host, model, "engine", Shapes.Cube, steel, new Vector3(0, BedTop + 0.3f, -3.0f), new Vector3(2.2f, 1.0f, 0.6f));
        Part(host, model, "exhaust", Shapes.Post, steel, new Vector3(0.9f, BedTop + 2.6f, -2.6f), new Vector3(0.14f, 1.0f, 0.14f));
        Part(host, model, "beacon", Shapes.Post, new Material("carrier-beacon", Color.FromHex("#FF8A00")) { Unlit = true }, new Vector3(-0.9f, BedTop + 2.45f, -1.5f), new Vector3(0.2f, 0.22f, 0.2f));

        if (!driven) return new CraftMachine(root, body, bed, null, null);

        var mounts = WheeledChassis.Corners(HalfTrack, 5.6f, -1.4f);
        var wheels = WheeledChassis.Wheels(host, root, mounts, 0.3f, new WheeledChassis.Suspension(WheelRadius, 0.3f, 100000f, 10000f, 1.2f, 1.5f, 60f));
        var frdisks = WheeledChassis.SteerPivots(host, model, mounts);
        var (controller, steering) = WheeledChassis.PadsAndWheel(root, wheels, frdisks, rollers.ToArray(),
            new WheeledChassis.Drive(new Vector3(0, 0.1f, 2.2f), new Vector3(0, 0.0f, 2.6f), EnginePower));
        return new CraftMachine(root, body, bed, controller, steering);
    }
}
