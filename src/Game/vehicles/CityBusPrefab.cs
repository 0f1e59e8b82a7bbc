/*
 * Assembles a drivable town bus from box parts in code. The shared kit first makes the vehicle
 * from the chassis figures, then Build hangs the visible shapes on its model object and returns
 * the same vehicle. Front is +z, and the doors and boarding point lie on +x. Body length and axle
 * positions feed both the chassis and the drawing, while most other offsets are literal and must
 * be moved by hand.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.TownVehicleKit;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The city bus: a long red body with its band of windows, white roof, the doors on the kerb side (right), a lit
/// route board over the windscreen, mirrors and bumpers; front wheels steer, the rear axle drives.
/// </summary>
public static class CityBusPrefab
{
    /// <summary>Length of the bus body.</summary>
    public const float Length = 11.5f;
    /// <summary>Where a boarding passenger walks to, in the bus's own space: outside the front door.</summary>
    public static readonly Vector3 DoorOutside = new(2.2f, 0, 3.6f);

    /// <summary>
    /// The axle positions are z values in bus space and are read again in Build to place the wheel
    /// arches, so moving an axle moves its arches too.
    /// </summary>
    static readonly Chassis Setup = new(Mass: 9000f, BodySize: new Vector3(2.55f, 2.8f, Length), BodyLift: 0.45f, WheelRadius: 0.52f, TrackHalf: 1.05f,
        SteerAxles: [3.7f], DriveAxles: [-3.3f], MotorTorque: 7000f, BrakeTorque: 16000f, MaxSpeed: 11f, MaxSteer: 34f, CameraDistance: 17f, CameraHeight: 7f);

    /// <summary>Builds the bus at a position and heading (degrees about y).</summary>
    public static TownVehicle Build(Host host, string name, Vector3 position, float heading)
    {
        // The class name is needed here: a bare Build would find this class's own method before
        // the statically imported one.
        var bus = TownVehicleKit.Build(host, name, position, heading, Setup);
        var m = bus.Model;
        var (glass, dark, lamp, tail) = TrimOf("bus");
        var red = new Material("bus-red", Color.FromHex("#C8302A"));
        var white = new Material("bus-white", Color.FromHex("#F1EFEA"));
        var board = new Material("bus-board", Color.FromHex("#FFB02E")) { Unlit = true };
        float half = Length / 2;

        Part(host, m, "lowerBody", Shapes.Cube, red, new Vector3(0, 1.15f, 0), new Vector3(2.55f, 1.4f, Length));
        Part(host, m, "windowBand", Shapes.Cube, glass, new Vector3(0, 2.35f, 0.1f), new Vector3(2.5f, 1.0f, Length - 0.4f));
        Part(host, m, "roof", Shapes.Cube, white, new Vector3(0, 3.0f, 0), new Vector3(2.55f, 0.35f, Length));
        Part(host, m, "roofPod", Shapes.Cube, white, new Vector3(0, 3.3f, -2.5f), new Vector3(1.6f, 0.3f, 3f));
        // With half at 5.75 the rows start at z -4.15 and step by 1.55 up to 3.6; the next, 5.15,
        // is past the 4.35 limit. That gives six pillars a side, each standing 0.04 proud of the
        // glass.
        for (float z = -half + 1.6f; z < half - 1.4f; z += 1.55f)
            foreach (int side in new[] { -1, 1 })
                Part(host, m, "pillar", Shapes.Cube, red, new Vector3(side * 1.26f, 2.35f, z), new Vector3(0.06f, 1.0f, 0.14f));
        // The centre lies just beyond the body's end, so the pane's back is sunk 0.01 and its face
        // stands out 0.05, which keeps the two surfaces from coinciding.
        Part(host, m, "windscreen", Shapes.Cube, glass, new Vector3(0, 2.1f, half + 0.02f), new Vector3(2.3f, 1.5f, 0.06f));
        Part(host, m, "routeBoard", Shapes.Cube, board, new Vector3(0, 2.95f, half + 0.03f), new Vector3(1.8f, 0.3f, 0.05f));
        Part(host, m, "rearWindow", Shapes.Cube, glass, new Vector3(0, 2.4f, -half - 0.02f), new Vector3(2.1f, 0.8f, 0.05f));
        Part(host, m, "rearBoard", Shapes.Cube, board, new Vector3(0, 2.95f, -half - 0.03f), new Vector3(0.9f, 0.28f, 0.05f));
        Part(host, m, "engineGrille", Shapes.Cube, dark, new Vector3(0, 1.25f, -half - 0.03f), new Vector3(1.6f, 0.5f, 0.05f));
        // Being 0.02 wider than the body, the stripe shows 0.01 on each flank, while its shorter
        // length hides its ends inside.
        Part(host, m, "sideStripe", Shapes.Cube, white, new Vector3(0, 1.55f, 0), new Vector3(2.57f, 0.12f, Length - 0.6f));
        // two doors on the kerb side: dark glass with a bright frame
        foreach (float z in new[] { 4.2f, -0.6f })
        {
            // The front door spans z 3.6 to 4.8, so DoorOutside must move with it.
            Part(host, m, "door", Shapes.Cube, glass, new Vector3(1.28f, 1.6f, z), new Vector3(0.05f, 2.3f, 1.2f));
            Part(host, m, "doorFrame", Shapes.Cube, white, new Vector3(1.285f, 1.6f, z), new Vector3(0.04f, 2.4f, 0.08f));
        }
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, m, "headlight", Shapes.Cube, lamp, new Vector3(side * 0.95f, 0.85f, half + 0.03f), new Vector3(0.4f, 0.2f, 0.04f));
            Part(host, m, "taillight", Shapes.Cube, tail, new Vector3(side * 1.05f, 1.0f, -half - 0.03f), new Vector3(0.25f, 0.45f, 0.04f));
            Part(host, m, "mirrorArm", Shapes.Cube, dark, new Vector3(side * 1.45f, 2.5f, half - 0.2f), new Vector3(0.4f, 0.05f, 0.05f));
            Part(host, m, "mirror", Shapes.Cube, dark, new Vector3(side * 1.65f, 2.3f, half - 0.2f), new Vector3(0.08f, 0.45f, 0.2f));
            foreach (float z in Setup.SteerAxles.Concat(Setup.DriveAxles))
                Part(host, m, "wheelArch", Shapes.Cube, dark, new Vector3(side * 1.24f, 0.62f, z), new Vector3(0.1f, 0.5f, 1.3f));
        }
        // The bumpers reach 0.13 past each end, making the drawn bus 11.76 long against a Length
        // of 11.5.
        Part(host, m, "bumperFront", Shapes.Cube, dark, new Vector3(0, 0.55f, half + 0.06f), new Vector3(2.6f, 0.3f, 0.14f));
        Part(host, m, "bumperRear", Shapes.Cube, dark, new Vector3(0, 0.55f, -half - 0.06f), new Vector3(2.6f, 0.3f, 0.14f));
        return bus;
    }
}
