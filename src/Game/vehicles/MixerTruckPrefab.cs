using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The concrete mixer truck: a red cab, a white mixer drum with orange fins that keeps turning, and behind it a
/// tipping dump body whose bottom-hinged tailgate folds out over the chute. The load shows in the open body. The root
/// sits at axle height with its origin under the middle of the load, so that parking the root under the plant's
/// hopper puts the body right below it. Four wheel colliders: 0, 1 the steered front pair, 2, 3 the driven rear pair.
/// </summary>
/// <remarks>Child 10 of the root is the guide arrow; the concrete pour finds it by that index.</remarks>
public static class MixerTruckPrefab
{
    /// <summary>Mass of the loaded truck in kilograms.</summary>
    public const float Mass = 8000f;
    /// <summary>Motor torque scale (the pads give 0.6 of it per driven wheel).</summary>
    public const float EnginePower = 8000f;
    /// <summary>Front and rear axle positions along the truck.</summary>
    public const float FrontAxle = 4.9f, RearAxle = -0.5f;
    /// <summary>Half the track gauge.</summary>
    public const float HalfTrack = 1.05f;
    /// <summary>Wheel radius.</summary>
    public const float WheelRadius = 0.55f;
    /// <summary>Height of the root above the ground when the truck stands on its wheels.</summary>
    public const float RideHeight = 0.85f;

    // the load's frame maps the pour's scale targets onto the body's inside: 2.1 wide, 0.9 deep, 2.7 long
    static readonly Vector3 LoadFrame = new(2.1f / 3.016134f, 0.9f / 8.414074f, 2.7f / 1.654192f);

    static readonly Color CabRed = Color.FromHex("#C8382A");
    static readonly Color DrumWhite = Color.FromHex("#E9E7E1");
    static readonly Color Fin = Color.FromHex("#F08A24");
    static readonly Color Steel = Color.FromHex("#3A3C40");
    static readonly Color BodyGrey = Color.FromHex("#9AA0A6");
    static readonly Color Rubber = Color.FromHex("#1F2022");
    static readonly Color Glass = Color.FromHex("#8FC3E0");

    /// <summary>Builds the truck at a position and heading (degrees about Y); its pads are attached once the HUD exists.</summary>
    public static MixerTruck Build(Host host, string name, Vector3 position, float heading, Action<MixerTruck>? configure = null)
    {
        // chassis, cab and drum in one box from above the axles to the drum's shoulders
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(Mass, 0.25f, 2f, new Vector3(2.4f, 1.6f, 8.0f), new Vector3(0, 1.3f, 2.1f), 14f, 6.5f, 2f));

        var red = new Material("mixer-cab", CabRed);
        var white = new Material("mixer-drum", DrumWhite);
        var fin = new Material("mixer-fin", Fin);
        var steel = new Material("mixer-steel", Steel);
        var grey = new Material("mixer-body", BodyGrey);
        var rubber = new Material("mixer-rubber", Rubber);
        var glass = new Material("mixer-glass", Glass) { Transparent = true };
        var wet = new Material("wet-concrete", ConcreteStream.Wet, host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(2, 2) };
        var hazard = new Material("mixer-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard));

        // child 0: the fixed parts
        var model = host.Create("model", root);
        Part(host, model, "frame", Shapes.Cube, steel, new Vector3(0, 0.3f, 2.0f), new Vector3(1.2f, 0.3f, 8.0f));
        Part(host, model, "cab", Shapes.Cube, red, new Vector3(0, 1.45f, 5.35f), new Vector3(2.4f, 1.6f, 1.9f));
        Part(host, model, "cab-roof", Shapes.Cube, red, new Vector3(0, 2.35f, 5.2f), new Vector3(2.3f, 0.2f, 1.6f));
        Part(host, model, "windscreen", Shapes.Cube, glass, new Vector3(0, 1.85f, 6.31f), new Vector3(2.1f, 0.75f, 0.05f));
        foreach (int side in new[] { -1, 1 })
            Part(host, model, "side-window", Shapes.Cube, glass, new Vector3(side * 1.21f, 1.85f, 5.5f), new Vector3(0.05f, 0.7f, 1.0f));
        Part(host, model, "grille", Shapes.Cube, steel, new Vector3(0, 0.95f, 6.32f), new Vector3(1.6f, 0.5f, 0.05f));
        Part(host, model, "bumper", Shapes.Cube, hazard, new Vector3(0, 0.45f, 6.4f), new Vector3(2.5f, 0.3f, 0.2f));
        Part(host, model, "beacon", Shapes.Post, new Material("mixer-beacon", Color.FromHex("#FF8A00")) { Unlit = true }, new Vector3(0.7f, 2.55f, 5.0f), new Vector3(0.18f, 0.2f, 0.18f));
        Part(host, model, "drum-stand-front", Shapes.Cube, steel, new Vector3(0, 1.1f, 4.15f), new Vector3(1.4f, 1.3f, 0.3f));
        Part(host, model, "drum-stand-rear", Shapes.Cube, steel, new Vector3(0, 0.95f, 1.45f), new Vector3(1.2f, 1.0f, 0.3f));
        Part(host, model, "chute", Shapes.Cube, grey, new Vector3(0, 0.85f, -2.35f), new Vector3(0.7f, 0.08f, 1.1f), new Vector3(28f, 0, 0));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, model, "fender-front", Shapes.Cube, red, new Vector3(side * 1.05f, 0.72f, FrontAxle), new Vector3(0.55f, 0.1f, 1.4f));
            Part(host, model, "fender-rear", Shapes.Cube, steel, new Vector3(side * 1.05f, 0.72f, RearAxle + 0.6f), new Vector3(0.55f, 0.1f, 2.6f));
        }

        // child 1: the dump body, hinged at its rear foot; it tips forward end up
        var dumper = host.Create("dumper", root);
        dumper.Transform.LocalPosition = new Vector3(0, 0.62f, -1.5f);
        Part(host, dumper, "floor", Shapes.Cube, grey, new Vector3(0, 0.06f, 1.45f), new Vector3(2.3f, 0.12f, 2.9f));
        foreach (int side in new[] { -1, 1 })
            Part(host, dumper, "side", Shapes.Cube, grey, new Vector3(side * 1.12f, 0.55f, 1.45f), new Vector3(0.1f, 1.0f, 2.9f));
        Part(host, dumper, "front", Shapes.Cube, grey, new Vector3(0, 0.6f, 2.88f), new Vector3(2.3f, 1.1f, 0.1f));
        Part(host, dumper, "stripe", Shapes.Cube, hazard, new Vector3(0, 0.95f, 2.94f), new Vector3(2.3f, 0.15f, 0.02f));
        var door = host.Create("backDoor", dumper);
        door.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        Part(host, door, "panel", Shapes.Cube, grey, new Vector3(0, 0.48f, -0.04f), new Vector3(2.3f, 0.95f, 0.08f));
        var frame = host.Create("load", dumper);
        frame.Transform.LocalPosition = new Vector3(0, 0.12f, 1.45f);
        frame.Transform.LocalScale = LoadFrame;
        var load = Part(host, frame, "truckCon", Shapes.StandingCube, wet, Vector3.Zero, new Vector3(3.016134f, 0.3f, 1.654192f));
        var full = Part(host, frame, "truckCon2", Shapes.StandingCube, wet, Vector3.Zero, new Vector3(3.016134f, 8.414074f, 1.654192f));
        // a heaped top on the full load
        Part(host, full, "heap", Shapes.Mound, wet, new Vector3(0, 1f, 0), new Vector3(0.9f, 0.08f, 0.9f));
        full.SetActive(false);

        // child 2: the mixer drum, lying along the truck and turning about its own axis
        var drum = host.Create("drum", root);
        drum.Transform.LocalPosition = new Vector3(0, 2.05f, 2.8f);
        drum.Transform.LocalRotation = MathUtil.FromEuler(-8f, 0, 0);
        drum.AddComponent<MixerDrum>();
        Part(host, drum, "shell", Shapes.Post, white, Vector3.Zero, new Vector3(1.9f, 2.4f, 1.9f), new Vector3(90, 0, 0));
        Part(host, drum, "nose", Shapes.Post, white, new Vector3(0, 0, -1.5f), new Vector3(1.3f, 0.6f, 1.3f), new Vector3(90, 0, 0));
        Part(host, drum, "tail", Shapes.Post, white, new Vector3(0, 0, 1.45f), new Vector3(1.5f, 0.5f, 1.5f), new Vector3(90, 0, 0));
        for (int i = 0; i < 3; i++)
        {
            float a = i * 120f * MathUtil.Deg2Rad;
            var p = new Vector3(MathF.Cos(a) * 0.96f, MathF.Sin(a) * 0.96f, 0);
            Part(host, drum, "fin", Shapes.Cube, fin, p, new Vector3(0.25f, 0.25f, 2.6f), new Vector3(0, 0, i * 120f + 45f));
        }

        // children 3–6: the wheel colliders
        var mounts = WheeledChassis.Corners(HalfTrack, FrontAxle, RearAxle);
        var wheels = WheeledChassis.Wheels(host, root, mounts, 0.3f, new WheeledChassis.Suspension(WheelRadius, 0.3f, 80000f, 8000f, 1.2f, 1.5f, 50f));

        // the drawn tyres: the front pair on steering pivots, the rear tandem spinning with the drive
        var tyres = new List<Transform>();
        var frdisks = WheeledChassis.SteerPivots(host, model, mounts, 0, pivot => MachineParts.Tyre(host, pivot, rubber, steel, Vector3.Zero, WheelRadius, 0.45f), tyres);
        foreach (int side in new[] { -1, 1 })
            foreach (float z in new[] { RearAxle, RearAxle + 1.25f })
                tyres.Add(MachineParts.Tyre(host, model, rubber, steel, new Vector3(side * HalfTrack, 0, z), WheelRadius, 0.45f).Transform);

        // child 7: the pour at the tailgate, falling back and down
        var pour = ConcreteStream.Build(host, root, "conRoadParticle", new Vector3(0, 0.7f, -2.9f), new Vector3(120, 0, 0), speed: 3f);

        // child 8: where the cab camera rides
        var cabMount = host.Create("cabMount", root);
        cabMount.Transform.LocalPosition = new Vector3(-0.4f, 2.0f, 5.3f);

        // child 9: the marker that the road's view trigger recognises, once
        var marker = host.Create("w2", root);
        marker.Tag = "w2";
        marker.Transform.LocalPosition = new Vector3(0, 1.2f, 5.5f);
        marker.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.5f, 0.5f, 0.5f); });

        // child 10: the guide arrow over the cab
        var arrow = Arrow(host, root, "arrow", new Vector3(0, 4.6f, 3.0f), size: 1.1f);
        arrow.AddComponent<TargetPod>();

        var (controller, steering) = WheeledChassis.PadsAndWheel(root, wheels, frdisks, tyres.ToArray(),
            new WheeledChassis.Drive(new Vector3(0, 0.2f, 2.2f), new Vector3(0, 0.1f, 2.6f), EnginePower));

        var result = new MixerTruck(root, body, controller, steering, dumper, door, drum, load, full, arrow, pour, cabMount, marker);
        configure?.Invoke(result);
        return result;
    }
}
