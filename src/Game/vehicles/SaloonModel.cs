using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.TownVehicleKit;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The drawn body of a town saloon, from the ground up: hull, bonnet, cabin with dark glass, lights, mirrors,
/// wheel arches and bumpers in one paint. The taxi and the carrier's cars are drawn with it; a parked copy can
/// have drawn wheels of its own.
/// </summary>
public static class SaloonModel
{
    /// <summary>Length of the body.</summary>
    public const float Length = 4.6f;
    /// <summary>Half the body's width.</summary>
    public const float HalfWidth = 0.92f;
    /// <summary>Wheel radius, half the track and the axles' places along the body.</summary>
    public const float WheelRadius = 0.36f, TrackHalf = 0.78f, FrontAxle = 1.42f, RearAxle = -1.42f;

    /// <summary>The chassis a drivable saloon rides on.</summary>
    public static readonly Chassis Setup = new(Mass: 1300f, BodySize: new Vector3(2 * HalfWidth, 1.35f, Length), BodyLift: 0.3f, WheelRadius: WheelRadius, TrackHalf: TrackHalf,
        SteerAxles: [FrontAxle], DriveAxles: [RearAxle], MotorTorque: 1100f, BrakeTorque: 2600f, MaxSpeed: 13f, MaxSteer: 34f, CameraDistance: 8.5f, CameraHeight: 3.6f);

    /// <summary>Draws the body under <paramref name="model"/> in a paint of a name and colour.</summary>
    public static void Draw(Host host, SceneObject model, string paintName, Color paintColour)
    {
        var paint = new Material(paintName, paintColour);
        var glass = new Material("saloon-glass", Color.FromHex("#25313C"));
        var dark = new Material("saloon-dark", Color.FromHex("#1D1F22"));
        var lamp = new Material("saloon-lamp", Color.FromHex("#FFF6D0")) { Unlit = true };
        var tail = new Material("saloon-tail", Color.FromHex("#C4161C")) { Unlit = true };
        float half = Length / 2, w = 2 * HalfWidth;

        Part(host, model, "hull", Shapes.Cube, paint, new Vector3(0, 0.72f, 0), new Vector3(w, 0.62f, Length));
        Part(host, model, "bonnet", Shapes.Cube, paint, new Vector3(0, 1.06f, 1.55f), new Vector3(w - 0.04f, 0.08f, 1.4f));
        Part(host, model, "cabin", Shapes.Cube, paint, new Vector3(0, 1.35f, -0.25f), new Vector3(w - 0.16f, 0.55f, 2.3f));
        Part(host, model, "windscreen", Shapes.Cube, glass, new Vector3(0, 1.33f, 0.93f), new Vector3(w - 0.26f, 0.5f, 0.05f), new Vector3(-24, 0, 0));
        Part(host, model, "rearScreen", Shapes.Cube, glass, new Vector3(0, 1.33f, -1.42f), new Vector3(w - 0.26f, 0.46f, 0.05f), new Vector3(20, 0, 0));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, model, "sideWindows", Shapes.Cube, glass, new Vector3(side * (HalfWidth - 0.07f), 1.36f, -0.25f), new Vector3(0.03f, 0.42f, 2.05f));
            Part(host, model, "doorPillar", Shapes.Cube, paint, new Vector3(side * (HalfWidth - 0.065f), 1.36f, -0.2f), new Vector3(0.04f, 0.44f, 0.1f));
            Part(host, model, "headlight", Shapes.Cube, lamp, new Vector3(side * 0.6f, 0.78f, half + 0.02f), new Vector3(0.36f, 0.16f, 0.04f));
            Part(host, model, "taillight", Shapes.Cube, tail, new Vector3(side * 0.68f, 0.82f, -half - 0.02f), new Vector3(0.3f, 0.16f, 0.04f));
            Part(host, model, "mirror", Shapes.Cube, dark, new Vector3(side * (HalfWidth + 0.12f), 1.16f, 0.75f), new Vector3(0.2f, 0.12f, 0.1f));
            foreach (float z in new[] { FrontAxle, RearAxle })
                Part(host, model, "wheelArch", Shapes.Cube, dark, new Vector3(side * (HalfWidth - 0.02f), 0.5f, z), new Vector3(0.06f, 0.3f, 0.95f));
        }
        Part(host, model, "grille", Shapes.Cube, dark, new Vector3(0, 0.66f, half + 0.02f), new Vector3(0.7f, 0.18f, 0.03f));
        Part(host, model, "bumperFront", Shapes.Cube, dark, new Vector3(0, 0.46f, half + 0.05f), new Vector3(w + 0.04f, 0.18f, 0.12f));
        Part(host, model, "bumperRear", Shapes.Cube, dark, new Vector3(0, 0.46f, -half - 0.05f), new Vector3(w + 0.04f, 0.18f, 0.12f));
    }

    /// <summary>A parked copy: the body with its four wheels drawn, standing on the ground at <paramref name="parent"/>'s local point.</summary>
    public static SceneObject Parked(Host host, SceneObject parent, string name, Vector3 localGround, string paintName, Color paintColour)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = localGround;
        Draw(host, o, paintName, paintColour);
        var tyre = new Material("saloon-tyre", Color.FromHex("#1B1B1C"));
        var hub = new Material("saloon-hub", Color.FromHex("#C9CDD2"));
        foreach (float z in new[] { FrontAxle, RearAxle })
            foreach (int side in new[] { -1, 1 })
            {
                var t = Part(host, o, "tyre", Shapes.WheelCylinder, tyre, new Vector3(side * TrackHalf, WheelRadius, z), new Vector3(0.45f, 2 * WheelRadius, 2 * WheelRadius));
                Part(host, t, "hub", Shapes.WheelCylinder, hub, new Vector3(side * 0.02f, 0, 0), new Vector3(1.04f, 0.55f, 0.55f));
            }
        return o;
    }
}
