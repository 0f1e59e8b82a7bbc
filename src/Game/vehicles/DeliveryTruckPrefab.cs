/*
 * Builds a truck in two stages: the shared vehicle kit makes the working vehicle from the Setup
 * figures, then Build hangs cube parts on that vehicle's model and returns the kit's object. Part
 * positions are in the model's space, with +z towards the cab and x = 0 on the centre line. Setup
 * is shared by every truck, while the body materials are made anew on each call.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.TownVehicleKit;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The delivery truck: a blue cab with its windscreen, grille and lamps ahead of a tall white box body with a
/// painted stripe and roller door; front wheels steer, the rear axle drives.
/// </summary>
public static class DeliveryTruckPrefab
{
    /// <summary>Length of the truck.</summary>
    public const float Length = 8.6f;

    /// <summary>
    /// Axle positions are z offsets along the truck, so 2.7 lies under the cab and -2.5 under the
    /// cargo box; the mudguards read them too.
    /// </summary>
    static readonly Chassis Setup = new(Mass: 7000f, BodySize: new Vector3(2.45f, 3.1f, Length), BodyLift: 0.5f, WheelRadius: 0.5f, TrackHalf: 1.0f,
        SteerAxles: [2.7f], DriveAxles: [-2.5f], MotorTorque: 6000f, BrakeTorque: 14000f, MaxSpeed: 12f, MaxSteer: 34f, CameraDistance: 14f, CameraHeight: 6f);

    /// <summary>Builds the truck at a position and heading (degrees about y).</summary>
    public static TownVehicle Build(Host host, string name, Vector3 position, float heading)
    {
        var truck = TownVehicleKit.Build(host, name, position, heading, Setup);
        var m = truck.Model;
        var (glass, dark, lamp, tail) = TrimOf("truck");
        var cab = new Material("truck-cab", Color.FromHex("#2457A6"));
        var box = new Material("truck-box", Color.FromHex("#EEEDE8"));
        var stripe = new Material("truck-stripe", Color.FromHex("#F28C28"));
        var chrome = new Material("truck-chrome", Color.FromHex("#B9BEC4"));
        // Parts placed from half follow Length, but the cargo box, stripes and axles have fixed z
        // values and must be moved by hand if Length changes.
        float half = Length / 2;

        Part(host, m, "chassisRail", Shapes.Cube, dark, new Vector3(0, 0.75f, -0.2f), new Vector3(1.6f, 0.3f, Length - 0.4f));
        Part(host, m, "cab", Shapes.Cube, cab, new Vector3(0, 1.75f, half - 1.1f), new Vector3(2.4f, 2.1f, 2.2f));
        Part(host, m, "cabRoof", Shapes.Cube, cab, new Vector3(0, 2.9f, half - 1.25f), new Vector3(2.3f, 0.2f, 1.9f));
        // The extra 0.01 sets the glass across the cab's front face at z = 4.3, spanning 4.285 to
        // 4.335, so it shows instead of being buried in the cab.
        Part(host, m, "windscreen", Shapes.Cube, glass, new Vector3(0, 2.25f, half + 0.01f), new Vector3(2.1f, 0.95f, 0.05f));
        Part(host, m, "grille", Shapes.Cube, chrome, new Vector3(0, 1.2f, half + 0.01f), new Vector3(1.4f, 0.6f, 0.05f));
        // Side multiplies x only, which mirrors each part across the centre line.
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, m, "sideWindow", Shapes.Cube, glass, new Vector3(side * 1.21f, 2.25f, half - 0.9f), new Vector3(0.03f, 0.8f, 1.1f));
            Part(host, m, "headlight", Shapes.Cube, lamp, new Vector3(side * 0.95f, 1.15f, half + 0.02f), new Vector3(0.35f, 0.22f, 0.04f));
            Part(host, m, "mirror", Shapes.Cube, dark, new Vector3(side * 1.5f, 2.3f, half - 0.4f), new Vector3(0.08f, 0.5f, 0.2f));
            Part(host, m, "stripe", Shapes.Cube, stripe, new Vector3(side * 1.24f, 2.0f, -1.3f), new Vector3(0.02f, 0.35f, 5.4f));
            Part(host, m, "taillight", Shapes.Cube, tail, new Vector3(side * 1.0f, 0.9f, -half - 0.02f), new Vector3(0.3f, 0.2f, 0.04f));
            // Two axles on two sides give four mudguards; an axle added to Setup gets its pair
            // here.
            foreach (float z in Setup.SteerAxles.Concat(Setup.DriveAxles))
                Part(host, m, "mudguard", Shapes.Cube, dark, new Vector3(side * 1.0f, 1.12f, z), new Vector3(0.5f, 0.08f, 1.2f));
        }
        // Spans z from -4.2 to 1.6, leaving a 0.5 gap behind the cab, whose back is at 2.1.
        Part(host, m, "cargoBox", Shapes.Cube, box, new Vector3(0, 2.15f, -1.3f), new Vector3(2.45f, 2.9f, 5.8f));
        Part(host, m, "rollerDoor", Shapes.Cube, new Material("truck-door", Color.FromHex("#C9C7C0")), new Vector3(0, 2.05f, -half + 0.02f), new Vector3(2.2f, 2.6f, 0.04f));
        Part(host, m, "bumper", Shapes.Cube, dark, new Vector3(0, 0.65f, half + 0.05f), new Vector3(2.45f, 0.28f, 0.12f));
        return truck;
    }
}
