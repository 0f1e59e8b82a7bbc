using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
using Rivercross.Game.Missions.Construction;
using static Rivercross.Game.Vehicles.MachineParts;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The mobile crane: a yellow four-axle truck chassis with its cab in front and outrigger beams, and on a slewing
/// ring the superstructure with the operator's cab, the counterweight and the telescopic boom raised at a fixed
/// angle. The boom's inner section (<c>arm</c>) runs out along the boom; at its head hangs the hoist (the
/// <c>rope</c> and the hook <c>huk</c>, whose trigger takes the pieces). The front jacks (<c>craneWait</c>) drop to
/// the ground while working. The root sits at axle height; four wheel colliders: 0, 1 the steered front pair, 2, 3
/// the driven rear pair.
/// </summary>
public static class CranePrefab
{
    /// <summary>Mass of the crane in kilograms.</summary>
    public const float Mass = 12000f;
    /// <summary>Motor torque scale (the pads give 0.6 of it per driven wheel).</summary>
    public const float EnginePower = 12000f;
    /// <summary>Height of the root above the ground when the crane stands on its wheels.</summary>
    public const float RideHeight = 0.34f;
    /// <summary>Wheel radius.</summary>
    public const float WheelRadius = 0.6f;
    /// <summary>Half the track gauge.</summary>
    public const float HalfTrack = 1.05f;
    /// <summary>Where the slewing ring stands on the chassis (root frame).</summary>
    public static readonly Vector3 SlewCentre = new(0, 1.15f, -1.6f);
    /// <summary>The boom's foot on the superstructure, behind the ring's centre.</summary>
    public static readonly Vector3 BoomFoot = new(0, 1.35f, -1.4f);
    /// <summary>Elevation of the boom, degrees.</summary>
    public const float BoomElevation = 25f;
    /// <summary>Distance from the boom's foot to its head with the inner section drawn in.</summary>
    public const float HeadDistance = 8.4f;
    /// <summary>The rope slider's range (rope length) and the boom slider's range (extension).</summary>
    public const float RopeMin = 0.5f, RopeMax = 9f, BoomMin = 0f, BoomMax = 6.5f;
    /// <summary>The rope's length when the level starts.</summary>
    public const float RopeStart = 1f;

    static readonly Color Yellow = Color.FromHex("#F5B800");
    static readonly Color DarkYellow = Color.FromHex("#C98F04");
    static readonly Color Steel = Color.FromHex("#3A3C40");
    static readonly Color Rubber = Color.FromHex("#1F2022");
    static readonly Color Glass = Color.FromHex("#8FC3E0");
    static readonly Color Red = Color.FromHex("#C8382A");

    /// <summary>Builds the crane at a position and heading (degrees about Y); its sliders and pads are attached by the level.</summary>
    public static Crane Build(Host host, string name, Vector3 position, float heading)
    {
        // the chassis and the truck cab in one box above the axles
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(Mass, 0.25f, 2f, new Vector3(2.5f, 1.6f, 10.6f), new Vector3(0, 1.0f, 0), 19f, 11f, 2.5f));

        var m = new Materials(host);
        var model = host.Create("model", root);
        BuildChassis(host, model, m);
        var craneWait = BuildOutriggers(host, model, m);

        // the wheel colliders
        var mounts = WheeledChassis.Corners(HalfTrack, 3.9f, -3.3f);
        var wheels = WheeledChassis.Wheels(host, root, mounts, 0.3f, new WheeledChassis.Suspension(WheelRadius, 0.3f, 110000f, 11000f, 1.2f, 1.5f, 60f));
        // the drawn tyres: two steered axles in front, two driven ones behind
        var tyres = new List<Transform>();
        var frdisks = WheeledChassis.SteerPivots(host, model, mounts, WheelRadius - RideHeight, pivot => Tyre(host, pivot, m.Rubber, m.Steel, Vector3.Zero, WheelRadius, 0.5f), tyres);
        foreach (int side in new[] { -1, 1 })
            foreach (float z in new[] { 2.5f, -2.6f, -4.0f })
                tyres.Add(Tyre(host, model, m.Rubber, m.Steel, new Vector3(side * HalfTrack, WheelRadius - RideHeight, z), WheelRadius, 0.5f).Transform);

        var (superstructure, arm, rope, hook) = BuildSuperstructure(host, root, m);
        var slew = superstructure.AddComponent<CraneSlew>(s => s.crane = body);

        var (controller, steering) = WheeledChassis.PadsAndWheel(root, wheels, frdisks, tyres.ToArray(),
            new WheeledChassis.Drive(new Vector3(0, 0.1f, -0.3f), new Vector3(0, 0.0f, 0.2f), EnginePower));
        root.AddComponent<CraneDriveHold>(h => h.controller = controller);
        var animations = root.AddComponent<craneAnimations>(a => { a.rope = rope; a.huk = hook; a.arm = arm; });
        return new Crane(root, body, controller, steering, animations, slew, superstructure, arm, rope, hook, craneWait);
    }

    sealed class Materials(Host host)
    {
        public readonly Material Yellow = new("crane-yellow", CranePrefab.Yellow);
        public readonly Material DarkYellow = new("crane-dark", CranePrefab.DarkYellow);
        public readonly Material Steel = new("crane-steel", CranePrefab.Steel);
        public readonly Material Rubber = new("crane-rubber", CranePrefab.Rubber);
        public readonly Material Glass = new("crane-glass", CranePrefab.Glass) { Transparent = true };
        public readonly Material Red = new("crane-red", CranePrefab.Red);
        public readonly Material Hazard = new("crane-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard));
        public readonly Material Beacon = new("crane-beacon", Color.FromHex("#FF8A00")) { Unlit = true };
    }

    static void BuildChassis(Host host, SceneObject model, Materials m)
    {
        Part(host, model, "frame", Shapes.Cube, m.Steel, new Vector3(0, 0.35f, 0), new Vector3(1.3f, 0.4f, 10.4f));
        Part(host, model, "deck", Shapes.Cube, m.Yellow, new Vector3(0, 0.78f, -0.9f), new Vector3(2.5f, 0.45f, 8.6f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, model, "fender-front", Shapes.Cube, m.DarkYellow, new Vector3(side * 1.05f, 0.95f, 3.2f), new Vector3(0.6f, 0.12f, 2.9f));
            Part(host, model, "fender-rear", Shapes.Cube, m.DarkYellow, new Vector3(side * 1.05f, 0.95f, -3.3f), new Vector3(0.6f, 0.12f, 2.9f));
            Part(host, model, "toolbox", Shapes.Cube, m.Steel, new Vector3(side * 1.15f, 0.55f, 0.4f), new Vector3(0.35f, 0.5f, 2.2f));
            Part(host, model, "mirror", Shapes.Cube, m.Steel, new Vector3(side * 1.4f, 2.1f, 5.1f), new Vector3(0.08f, 0.4f, 0.25f));
        }
        // the truck cab across the front
        Part(host, model, "cab", Shapes.Cube, m.Yellow, new Vector3(0, 1.75f, 4.6f), new Vector3(2.5f, 1.9f, 1.5f));
        Part(host, model, "cab-roof", Shapes.Cube, m.DarkYellow, new Vector3(0, 2.75f, 4.55f), new Vector3(2.45f, 0.12f, 1.4f));
        Part(host, model, "windscreen", Shapes.Cube, m.Glass, new Vector3(0, 2.1f, 5.36f), new Vector3(2.2f, 0.9f, 0.05f));
        foreach (int side in new[] { -1, 1 })
            Part(host, model, "side-window", Shapes.Cube, m.Glass, new Vector3(side * 1.26f, 2.1f, 4.7f), new Vector3(0.05f, 0.8f, 0.9f));
        Part(host, model, "grille", Shapes.Cube, m.Steel, new Vector3(0, 1.2f, 5.36f), new Vector3(1.6f, 0.5f, 0.05f));
        Part(host, model, "bumper", Shapes.Cube, m.Hazard, new Vector3(0, 0.55f, 5.4f), new Vector3(2.55f, 0.3f, 0.2f));
        Part(host, model, "beacon", Shapes.Post, m.Beacon, new Vector3(0.8f, 2.92f, 4.4f), new Vector3(0.2f, 0.22f, 0.2f));
        Part(host, model, "beacon", Shapes.Post, m.Beacon, new Vector3(-0.8f, 2.92f, 4.4f), new Vector3(0.2f, 0.22f, 0.2f));
        Part(host, model, "rear-light-bar", Shapes.Cube, m.Red, new Vector3(0, 0.6f, -5.25f), new Vector3(2.4f, 0.2f, 0.1f));
        // the boom's rest on the cab roof
        Part(host, model, "boom-rest", Shapes.Cube, m.Steel, new Vector3(0, 3.1f, 3.9f), new Vector3(0.9f, 0.6f, 0.2f));
        // the slewing ring
        Part(host, model, "slewing-ring", Shapes.Post, m.Steel, SlewCentre - new Vector3(0, 0.1f, 0), new Vector3(2.1f, 0.25f, 2.1f));
    }

    // The outrigger beams reach out to both sides fore and aft; the front jacks are the part that drops while working.
    static SceneObject BuildOutriggers(Host host, SceneObject model, Materials m)
    {
        foreach (float z in new[] { 3.2f, -4.7f })
            Part(host, model, "outrigger-beam", Shapes.Cube, m.Hazard, new Vector3(0, 0.45f, z), new Vector3(4.8f, 0.3f, 0.35f));
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, model, "rear-jack", Shapes.Cube, m.Steel, new Vector3(side * 2.3f, 0.4f, -4.7f), new Vector3(0.25f, 0.9f, 0.25f));
            Part(host, model, "rear-pad", Shapes.Cube, m.Steel, new Vector3(side * 2.3f, -0.1f, -4.7f), new Vector3(0.6f, 0.1f, 0.6f));
        }
        // the jacks' frame puts the working place of the mover onto the ground under the front beam
        var mount = host.Create("jackMount", model);
        mount.Transform.LocalPosition = new Vector3(0, -RideHeight + 0.1f - fixBlocks.WorkingPlace.Y, 3.2f - fixBlocks.WorkingPlace.Z);
        var jacks = host.Create("craneWait", mount);
        jacks.Transform.LocalPosition = fixBlocks.DrivingPlace;
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, jacks, "front-jack", Shapes.Cube, m.Steel, new Vector3(side * 2.3f, 0.5f, 0), new Vector3(0.25f, 1.0f, 0.25f));
            Part(host, jacks, "front-pad", Shapes.Cube, m.Steel, new Vector3(side * 2.3f, -0.05f, 0), new Vector3(0.7f, 0.1f, 0.7f));
        }
        return jacks;
    }

    static (SceneObject Superstructure, SceneObject Arm, SceneObject Rope, SceneObject Hook) BuildSuperstructure(Host host, SceneObject root, Materials m)
    {
        var upper = host.Create("superstructure", root);
        upper.Transform.LocalPosition = SlewCentre;
        Part(host, upper, "turntable", Shapes.Cube, m.Yellow, new Vector3(0, 0.3f, -0.5f), new Vector3(2.4f, 0.45f, 3.8f));
        Part(host, upper, "counterweight", Shapes.Cube, m.Steel, new Vector3(0, 0.95f, -2.45f), new Vector3(2.4f, 1.1f, 0.9f));
        Part(host, upper, "counterweight-stripe", Shapes.Cube, m.Hazard, new Vector3(0, 0.95f, -2.92f), new Vector3(2.42f, 0.25f, 0.05f));
        Part(host, upper, "engine-house", Shapes.Cube, m.Yellow, new Vector3(0.75f, 0.95f, -1.2f), new Vector3(0.9f, 0.9f, 1.6f));
        // the operator's cab beside the boom
        Part(host, upper, "operator-cab", Shapes.Cube, m.Yellow, new Vector3(-0.85f, 1.25f, 0.55f), new Vector3(0.8f, 1.5f, 1.5f));
        Part(host, upper, "operator-glass", Shapes.Cube, m.Glass, new Vector3(-0.85f, 1.45f, 1.31f), new Vector3(0.7f, 0.9f, 0.04f));
        Part(host, upper, "operator-side", Shapes.Cube, m.Glass, new Vector3(-1.26f, 1.45f, 0.6f), new Vector3(0.04f, 0.8f, 1.1f));
        foreach (int side in new[] { -1, 1 })
            Part(host, upper, "boom-cheek", Shapes.Cube, m.DarkYellow, new Vector3(side * 0.55f, 1.0f, -1.4f), new Vector3(0.15f, 1.0f, 0.9f));

        // the boom's frame is tilted so that the inner section's run, 0.295 down for every unit out along z, points
        // along the boom at its elevation
        float slide = MathF.Atan(craneAnimations.BoomDrop) * MathUtil.Rad2Deg;
        var axis = Vector3.Normalize(new Vector3(0, -craneAnimations.BoomDrop, 1));
        var boom = host.Create("boom", upper);
        boom.Transform.LocalPosition = BoomFoot;
        boom.Transform.LocalRotation = MathUtil.FromEuler(-(BoomElevation + slide), 0, 0);
        var along = new Vector3(slide, 0, 0);
        Part(host, boom, "boom-base", Shapes.Cube, m.Yellow, axis * 4.1f, new Vector3(0.95f, 0.85f, 8.2f), along);
        Part(host, boom, "boom-stripe", Shapes.Cube, m.Hazard, axis * 7.6f + new Vector3(0, 0.05f, 0), new Vector3(0.97f, 0.87f, 0.5f), along);
        Part(host, boom, "boom-pin", Shapes.WheelCylinder, m.Steel, Vector3.Zero, new Vector3(1.2f, 0.5f, 0.5f), along);

        var arm = host.Create("arm", boom);
        Part(host, arm, "boom-inner", Shapes.Cube, m.DarkYellow, axis * 4.6f, new Vector3(0.7f, 0.62f, 7.6f), along);
        Part(host, arm, "boom-head", Shapes.Cube, m.Steel, axis * HeadDistance, new Vector3(0.75f, 0.7f, 0.5f), along);
        Part(host, arm, "sheave", Shapes.WheelCylinder, m.Red, axis * HeadDistance + new Vector3(0, -0.1f, 0.25f), new Vector3(0.2f, 0.7f, 0.7f), along);

        // the luffing ram from the turntable to the boom's underside
        var ramFoot = new Vector3(0, 0.5f, 0.9f);
        var ramTop = BoomFoot + Vector3.Transform(axis * 3.4f, boom.Transform.LocalRotation);
        var ram = host.Create("luffing-ram", upper);
        ram.Transform.LocalPosition = (ramFoot + ramTop) / 2;
        ram.Transform.LocalRotation = MathUtil.LookRotation(Vector3.Normalize(ramTop - ramFoot), Vector3.UnitY);
        Part(host, ram, "barrel", Shapes.Cube, m.Steel, Vector3.Zero, new Vector3(0.35f, 0.35f, (ramTop - ramFoot).Length()));

        // the hoist hangs level from the boom's head: the rope's top 2 above the frame's origin, the hook at 2 − rope
        var hoist = host.Create("hoist", arm);
        hoist.Transform.Position = arm.Transform.TransformPoint(axis * HeadDistance) - new Vector3(0, 2, 0);
        hoist.Transform.Rotation = upper.Transform.Rotation;
        var rope = host.Create("rope", hoist);
        rope.Transform.LocalPosition = new Vector3(0, 2, 0);
        rope.Transform.LocalScale = new Vector3(1, RopeStart, 1);
        rope.AddComponent<MeshRenderer>(r => { r.Mesh = RopeMesh; r.Material = m.Steel; r.CastShadows = false; });
        var hook = host.Create("huk", hoist);
        hook.Transform.LocalPosition = new Vector3(0, 2 - RopeStart, 0);
        hook.AddComponent<MeshRenderer>(r => { r.Mesh = HookMesh; r.Material = m.Red; });
        hook.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1f, 1f, 1f); c.Center = new Vector3(0, -0.15f, 0); });
        return (upper, arm, rope, hook);
    }

    /// <summary>A thin rope hanging one unit down from its origin, so that its y scale is its length.</summary>
    static Mesh RopeMesh => ropeMesh ??= Shapes.Merge("crane-rope",
        Shapes.Box(new Vector3(0.05f, 1f, 0.05f), new Vector3(-0.09f, -0.5f, 0)),
        Shapes.Box(new Vector3(0.05f, 1f, 0.05f), new Vector3(0.09f, -0.5f, 0)));

    /// <summary>The hook block: sheave housing, shank and the curved hook below, in one mesh (the hook has no children).</summary>
    static Mesh HookMesh => hookMesh ??= Shapes.Merge("crane-hook",
        Shapes.Box(new Vector3(0.5f, 0.55f, 0.32f), new Vector3(0, 0.05f, 0)),
        Shapes.Box(new Vector3(0.56f, 0.12f, 0.36f), new Vector3(0, 0.35f, 0)),
        Shapes.Box(new Vector3(0.12f, 0.3f, 0.12f), new Vector3(0, -0.35f, 0)),
        Shapes.Box(new Vector3(0.42f, 0.1f, 0.12f), new Vector3(0.1f, -0.55f, 0)),
        Shapes.Box(new Vector3(0.1f, 0.22f, 0.12f), new Vector3(0.3f, -0.45f, 0)));

    static Mesh? ropeMesh, hookMesh;
}
