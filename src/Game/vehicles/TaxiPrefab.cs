using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.TownVehicleKit;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The taxi: a yellow saloon with a black-and-white check band along its flanks, a lit "TAXI" sign on the roof,
/// dark glass, lights and bumpers; the front wheels steer, the rear axle drives.
/// </summary>
public static class TaxiPrefab
{
    /// <summary>Length of the taxi's body.</summary>
    public const float Length = 4.6f;
    /// <summary>Half the body's width.</summary>
    public const float HalfWidth = 0.92f;
    /// <summary>Where a boarding passenger walks to, in the taxi's own space: beside the rear door on the kerb side (right).</summary>
    public static readonly Vector3 DoorOutside = new(HalfWidth + 0.75f, 0, -0.5f);

    static readonly Chassis Setup = new(Mass: 1300f, BodySize: new Vector3(2 * HalfWidth, 1.35f, Length), BodyLift: 0.3f, WheelRadius: 0.36f, TrackHalf: 0.78f,
        SteerAxles: [1.42f], DriveAxles: [-1.42f], MotorTorque: 1100f, BrakeTorque: 2600f, MaxSpeed: 13f, MaxSteer: 34f, CameraDistance: 8.5f, CameraHeight: 3.6f);

    /// <summary>Builds the taxi at a position and heading (degrees about y).</summary>
    public static TownVehicle Build(Host host, string name, Vector3 position, float heading)
    {
        var taxi = TownVehicleKit.Build(host, name, position, heading, Setup);
        var m = taxi.Model;
        var yellow = new Material("taxi-yellow", Color.FromHex("#F4C20D"));
        var glass = new Material("taxi-glass", Color.FromHex("#25313C"));
        var dark = new Material("taxi-dark", Color.FromHex("#1D1F22"));
        var white = new Material("taxi-white", Color.FromHex("#F2F2EE"));
        var sign = new Material("taxi-sign", Color.FromHex("#FFF2B0")) { Unlit = true };
        var lamp = new Material("taxi-lamp", Color.FromHex("#FFF6D0")) { Unlit = true };
        var tail = new Material("taxi-tail", Color.FromHex("#C4161C")) { Unlit = true };
        float half = Length / 2, w = 2 * HalfWidth;

        Part(host, m, "hull", Shapes.Cube, yellow, new Vector3(0, 0.72f, 0), new Vector3(w, 0.62f, Length));
        Part(host, m, "bonnet", Shapes.Cube, yellow, new Vector3(0, 1.06f, 1.55f), new Vector3(w - 0.04f, 0.08f, 1.4f));
        Part(host, m, "cabin", Shapes.Cube, yellow, new Vector3(0, 1.35f, -0.25f), new Vector3(w - 0.16f, 0.55f, 2.3f));
        Part(host, m, "windscreen", Shapes.Cube, glass, new Vector3(0, 1.33f, 0.93f), new Vector3(w - 0.26f, 0.5f, 0.05f), new Vector3(-24, 0, 0));
        Part(host, m, "rearScreen", Shapes.Cube, glass, new Vector3(0, 1.33f, -1.42f), new Vector3(w - 0.26f, 0.46f, 0.05f), new Vector3(20, 0, 0));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, m, "sideWindows", Shapes.Cube, glass, new Vector3(side * (HalfWidth - 0.07f), 1.36f, -0.25f), new Vector3(0.03f, 0.42f, 2.05f));
            Part(host, m, "doorPillar", Shapes.Cube, yellow, new Vector3(side * (HalfWidth - 0.065f), 1.36f, -0.2f), new Vector3(0.04f, 0.44f, 0.1f));
            // the check band: alternating black and white squares at waist height
            for (int k = 0; k < 14; k++)
            {
                float z = -half + 0.35f + k * 0.3f;
                Part(host, m, "check", Shapes.Cube, k % 2 == 0 ? dark : white, new Vector3(side * (HalfWidth + 0.005f), 0.86f, z), new Vector3(0.02f, 0.14f, 0.3f));
                Part(host, m, "check", Shapes.Cube, k % 2 == 0 ? white : dark, new Vector3(side * (HalfWidth + 0.005f), 0.72f, z), new Vector3(0.02f, 0.14f, 0.3f));
            }
            Part(host, m, "headlight", Shapes.Cube, lamp, new Vector3(side * 0.6f, 0.78f, half + 0.02f), new Vector3(0.36f, 0.16f, 0.04f));
            Part(host, m, "taillight", Shapes.Cube, tail, new Vector3(side * 0.68f, 0.82f, -half - 0.02f), new Vector3(0.3f, 0.16f, 0.04f));
            Part(host, m, "mirror", Shapes.Cube, dark, new Vector3(side * (HalfWidth + 0.12f), 1.16f, 0.75f), new Vector3(0.2f, 0.12f, 0.1f));
            foreach (float z in Setup.SteerAxles.Concat(Setup.DriveAxles))
                Part(host, m, "wheelArch", Shapes.Cube, dark, new Vector3(side * (HalfWidth - 0.02f), 0.5f, z), new Vector3(0.06f, 0.3f, 0.95f));
        }
        Part(host, m, "roofSign", Shapes.Cube, sign, new Vector3(0, 1.75f, -0.2f), new Vector3(0.9f, 0.24f, 0.34f));
        Part(host, m, "signBase", Shapes.Cube, dark, new Vector3(0, 1.63f, -0.2f), new Vector3(0.96f, 0.04f, 0.4f));
        Part(host, m, "grille", Shapes.Cube, dark, new Vector3(0, 0.66f, half + 0.02f), new Vector3(0.7f, 0.18f, 0.03f));
        Part(host, m, "bumperFront", Shapes.Cube, dark, new Vector3(0, 0.46f, half + 0.05f), new Vector3(w + 0.04f, 0.18f, 0.12f));
        Part(host, m, "bumperRear", Shapes.Cube, dark, new Vector3(0, 0.46f, -half - 0.05f), new Vector3(w + 0.04f, 0.18f, 0.12f));
        return taxi;
    }
}
