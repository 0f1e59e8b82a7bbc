using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A heavy forklift: an orange body on four big tyres with a dark counterweight at the back, an overhead guard over
/// the seat, and the two-stage mast in front with the carriage and its two long tines. The root sits at the rear
/// bumper at axle height, so the forks' probe, which starts there and reaches <see cref="lifter.Reach"/> metres
/// ahead, meets a bundle just as the tines slide under it.
/// </summary>
public static class ForkliftPrefab
{
    /// <summary>Mass of the machine in kilograms.</summary>
    public const float Mass = 4500f;
    /// <summary>Motor torque scale (the pads give 0.6 of it per driven wheel).</summary>
    public const float EnginePower = 5200f;
    /// <summary>Wheel radius; the root stands this high over the ground.</summary>
    public const float WheelRadius = 0.55f;
    /// <summary>Distance from the root to the rear and front axles.</summary>
    public const float RearAxle = 1.1f, FrontAxle = 3.9f;
    /// <summary>Where the carriage hangs, ahead of the root, and how long its tines are.</summary>
    public const float CarriageZ = 4.75f, TineLength = 2.3f;
    /// <summary>Height of the tines over the ground when lowered.</summary>
    public const float TineHeight = 0.12f;
    // how far the wheels' mounts stand over their centres when the forklift rests on its springs
    const float SuspensionRest = 0.22f;
    /// <summary>The probe's start over the root (straight up, so it is the same whichever way the forklift faces).</summary>
    public static readonly Vector3 ProbeOffset = new(0, 0.3f, 0);

    static readonly Color Orange = Color.FromHex("#F28C1B");
    static readonly Color DarkOrange = Color.FromHex("#C96A0E");
    static readonly Color Counterweight = Color.FromHex("#2E3033");
    static readonly Color Steel = Color.FromHex("#45484D");
    static readonly Color Tine = Color.FromHex("#1E1F21");
    static readonly Color Rubber = Color.FromHex("#1A1A1C");
    static readonly Color Hub = Color.FromHex("#B8BCC2");
    static readonly Color Seat = Color.FromHex("#2A2A2A");

    /// <summary>Builds the forklift with its root at <paramref name="position"/> facing <paramref name="heading"/> degrees about Y.</summary>
    public static Forklift Build(Host host, string name, Vector3 position, float heading, Action<Forklift>? configure = null)
    {
        // one box for the whole body, so the probe starting inside it sees nothing of the forklift itself
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(Mass, 0.35f, 2f, new Vector3(2.3f, 1.5f, 4.75f), new Vector3(0, 0.75f, 2.2f), 13f, 7.5f, 2.5f));

        var orange = new Material("forklift-orange", Orange);
        var darkOrange = new Material("forklift-dark", DarkOrange);
        var weight = new Material("forklift-counterweight", Counterweight);
        var steel = new Material("forklift-steel", Steel);
        var tine = new Material("forklift-tine", Tine);
        var rubber = new Material("forklift-rubber", Rubber);
        var hub = new Material("forklift-hub", Hub);
        var seat = new Material("forklift-seat", Seat);
        var hazard = new Material("forklift-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard));
        var lamp = new Material("forklift-beacon", Color.FromHex("#FFB000")) { Unlit = true };

        var model = host.Create("model", root);
        PrefabParts.Part(host, model, "chassis", Shapes.Cube, orange, new Vector3(0, 0.35f, 2.4f), new Vector3(1.9f, 0.8f, 3.4f));
        PrefabParts.Part(host, model, "deck", Shapes.Cube, darkOrange, new Vector3(0, 0.8f, 2.3f), new Vector3(2.2f, 0.12f, 3.2f));
        PrefabParts.Part(host, model, "counterweight", Shapes.Cube, weight, new Vector3(0, 0.75f, 0.45f), new Vector3(2.2f, 1.5f, 0.9f));
        PrefabParts.Part(host, model, "counterweight-round", Shapes.Post, weight, new Vector3(0, 0.75f, 0.1f), new Vector3(2.2f, 1.5f, 0.6f), new Vector3(0, 0, 0));
        PrefabParts.Part(host, model, "bumper-stripe", Shapes.Cube, hazard, new Vector3(0, 0.2f, -0.02f), new Vector3(2.2f, 0.22f, 0.08f));
        PrefabParts.Part(host, model, "engine-hood", Shapes.Cube, orange, new Vector3(0, 1.2f, 1.3f), new Vector3(1.8f, 0.7f, 1.2f));
        PrefabParts.Part(host, model, "seat", Shapes.Cube, seat, new Vector3(0, 1.25f, 2.3f), new Vector3(0.7f, 0.25f, 0.6f));
        PrefabParts.Part(host, model, "seat-back", Shapes.Cube, seat, new Vector3(0, 1.65f, 2.0f), new Vector3(0.7f, 0.7f, 0.15f), new Vector3(-10, 0, 0));
        PrefabParts.Part(host, model, "dashboard", Shapes.Cube, darkOrange, new Vector3(0, 1.2f, 3.55f), new Vector3(1.6f, 0.6f, 0.5f));
        PrefabParts.Part(host, model, "steering-column", Shapes.Post, steel, new Vector3(0, 1.6f, 3.3f), new Vector3(0.08f, 0.6f, 0.08f), new Vector3(-35, 0, 0));
        PrefabParts.Part(host, model, "steering-wheel", Shapes.WheelCylinder, rubber, new Vector3(0, 1.85f, 3.1f), new Vector3(0.04f, 0.45f, 0.45f), new Vector3(0, 90, 55));
        // the overhead guard: four posts and a slatted roof
        foreach (var (x, z) in new[] { (-0.95f, 1.4f), (0.95f, 1.4f), (-0.95f, 3.6f), (0.95f, 3.6f) })
            PrefabParts.Part(host, model, "guard-post", Shapes.Cube, steel, new Vector3(x, 2.0f, z), new Vector3(0.1f, 2.2f, 0.1f), new Vector3(z > 3 ? -6 : 0, 0, 0));
        for (int i = 0; i < 5; i++)
            PrefabParts.Part(host, model, "guard-slat", Shapes.Cube, steel, new Vector3(0, 3.1f, 1.45f + i * 0.54f), new Vector3(2.0f, 0.08f, 0.16f));
        foreach (int side in new[] { -1, 1 })
            PrefabParts.Part(host, model, "guard-rail", Shapes.Cube, steel, new Vector3(side * 0.95f, 3.1f, 2.5f), new Vector3(0.12f, 0.12f, 2.3f));
        PrefabParts.Part(host, model, "beacon", Shapes.Post, lamp, new Vector3(0.7f, 3.27f, 1.6f), new Vector3(0.18f, 0.22f, 0.18f));
        PrefabParts.Part(host, model, "exhaust", Shapes.Post, rubber, new Vector3(-0.75f, 1.9f, 0.9f), new Vector3(0.12f, 0.8f, 0.12f));

        // the mast: outer uprights fixed to the front axle, an inner stage that rises with the carriage
        var mast = host.Create("mast", model);
        mast.Transform.LocalPosition = new Vector3(0, 0, CarriageZ - 0.25f);
        foreach (int side in new[] { -1, 1 })
            PrefabParts.Part(host, mast, "outer-upright", Shapes.Cube, steel, new Vector3(side * 0.62f, 1.55f, 0), new Vector3(0.16f, 3.9f, 0.22f));
        PrefabParts.Part(host, mast, "outer-tie", Shapes.Cube, steel, new Vector3(0, 3.45f, 0), new Vector3(1.4f, 0.14f, 0.18f));
        PrefabParts.Part(host, mast, "tilt-ram", Shapes.Post, hub, new Vector3(0.75f, 0.9f, -0.45f), new Vector3(0.1f, 0.9f, 0.1f), new Vector3(70, 0, 0));
        var inner = host.Create("innerMast", mast);
        inner.Transform.LocalPosition = new Vector3(0, 0, 0.12f);
        foreach (int side in new[] { -1, 1 })
            PrefabParts.Part(host, inner, "inner-upright", Shapes.Cube, steel, new Vector3(side * 0.45f, 1.7f, 0), new Vector3(0.12f, 3.7f, 0.14f));
        PrefabParts.Part(host, inner, "lift-ram", Shapes.Post, hub, new Vector3(0, 1.5f, -0.02f), new Vector3(0.14f, 3.0f, 0.14f));
        PrefabParts.Part(host, inner, "inner-tie", Shapes.Cube, steel, new Vector3(0, 3.5f, 0), new Vector3(1.0f, 0.12f, 0.12f));

        // the carriage is the forks object: its first three children are the tines and the backrest
        var forks = host.Create("forks", root);
        forks.Transform.LocalPosition = new Vector3(0, TineHeight - WheelRadius, CarriageZ);
        foreach (int side in new[] { -1, 1 })
            PrefabParts.Part(host, forks, side < 0 ? "tine-left" : "tine-right", Shapes.Cube, tine, new Vector3(side * 0.42f, 0.04f, TineLength / 2), new Vector3(0.16f, 0.08f, TineLength));
        var backrest = host.Create("backrest", forks);
        backrest.Transform.LocalPosition = new Vector3(0, 0.65f, 0);
        foreach (int side in new[] { -1, 1 })
            PrefabParts.Part(host, backrest, "backrest-post", Shapes.Cube, steel, new Vector3(side * 0.72f, 0, 0), new Vector3(0.1f, 1.2f, 0.1f));
        for (int i = 0; i < 4; i++)
            PrefabParts.Part(host, backrest, "backrest-bar", Shapes.Cube, i == 0 ? steel : orange, new Vector3(0, -0.55f + i * 0.36f, 0), new Vector3(1.5f, 0.09f, 0.08f));

        // wheels: 0, 1 the steered pair at the front, 2, 3 the driven pair at the rear
        var mounts = WheeledChassis.Corners(1.05f, 0.95f, FrontAxle, RearAxle);
        var wheels = WheeledChassis.Wheels(host, root, mounts, SuspensionRest, new WheeledChassis.Suspension(WheelRadius, 0.25f, 90000f, 8000f, 1.2f, 1.5f, 40f));
        var tyres = new List<Transform>();
        var pivots = new Transform[2];
        for (int i = 0; i < 4; i++)
        {
            var pivot = host.Create("steer-" + WheeledChassis.CornerNames[i], model);
            pivot.Transform.LocalPosition = mounts[i];
            if (i < 2) pivots[i] = pivot.Transform;
            int side = mounts[i].X < 0 ? -1 : 1;
            var spin = host.Create("spin", pivot);
            spin.Transform.LocalPosition = new Vector3(side * 0.12f, 0, 0);
            PrefabParts.Part(host, spin, "tyre", Shapes.WheelCylinder, rubber, Vector3.Zero, new Vector3(0.5f, 2 * WheelRadius, 2 * WheelRadius));
            PrefabParts.Part(host, spin, "hub", Shapes.WheelCylinder, hub, new Vector3(side * 0.2f, 0, 0), new Vector3(0.14f, 0.6f, 0.6f));
            PrefabParts.Part(host, spin, "hub-bolt", Shapes.Cube, rubber, new Vector3(side * 0.28f, 0.2f, 0), new Vector3(0.04f, 0.1f, 0.1f));
            tyres.Add(spin.Transform);
        }
        PrefabParts.Part(host, model, "fender-front", Shapes.Cube, darkOrange, new Vector3(0, 0.75f, FrontAxle), new Vector3(2.8f, 0.1f, 1.3f));

        var cabCamera = WheeledChassis.CabCamera(host, root, new Vector3(0, 2.1f, 2.4f));
        var (controller, steering) = WheeledChassis.PadsAndWheel(root, wheels, pivots, tyres.ToArray(),
            new WheeledChassis.Drive(new Vector3(0, 0.0f, 1.9f), new Vector3(0, -0.1f, 2.3f), EnginePower), cabCamera);
        var probe = root.AddComponent<lifter>(l => { l.frontoffSets = ProbeOffset; l.obj = forks; });
        var hydraulics = root.AddComponent<ForkliftMast>(m => { m.carriage = forks; m.innerMast = inner; });

        var result = new Forklift(root, body, controller, steering, probe, forks, hydraulics);
        configure?.Invoke(result);
        return result;
    }
}
