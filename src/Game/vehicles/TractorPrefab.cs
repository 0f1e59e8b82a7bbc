using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A red farm tractor: long bonnet with its grille and lamps, a glazed cab over big rear tyres under round fenders,
/// small steered front tyres, an exhaust stack and an amber beacon. It drives by the vehicle controller on its rear
/// wheels. Behind it a three-point hitch carries a plough or a sprayer. The root sits at the rear axle; the hull's
/// collider stays well above the field, so only the implement touches what lies on the ground.
/// </summary>
/// <remarks>
/// Child order the farm levels rely on: root/0 the model, model/2 the cab, cab/0 the fittings (child 2 the beacon,
/// child 7 the exhaust smoke); root/1 the hitch; root/3 the engine with its sound.
/// </remarks>
public static class TractorPrefab
{
    /// <summary>Mass in kilograms.</summary>
    public const float Mass = 4000f;
    /// <summary>Axle positions along the tractor.</summary>
    public const float FrontAxle = 1.3f, RearAxle = -1.0f;
    /// <summary>Tyre radii.</summary>
    public const float RearRadius = 0.85f, FrontRadius = 0.5f;
    /// <summary>Height of the root above the ground when the tractor stands on its wheels.</summary>
    public const float RideHeight = 0.7f;
    /// <summary>Where the hitch is, in the root's frame; an implement hangs from it.</summary>
    public static readonly Vector3 HitchMount = new(0, 1.2f, -2.2f);

    static readonly Color Red = Color.FromHex("#C42B1C");
    static readonly Color DarkRed = Color.FromHex("#8E1E14");
    static readonly Color Cream = Color.FromHex("#EFE6CF");
    static readonly Color Iron = Color.FromHex("#34363A");
    static readonly Color Rubber = Color.FromHex("#1C1D1F");
    static readonly Color Glass = Color.FromHex("#9CCBE3");

    /// <summary>Builds the tractor at a position and heading (degrees about Y); its controls are attached once the HUD exists.</summary>
    public static Tractor Build(Host host, string name, Vector3 position, float heading, Action<Tractor>? configure = null)
    {
        // little angular drag: the tyres do the turning at the end of a row; a heavy one made them scrub to a crawl
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(Mass, 0.3f, 0.5f, new Vector3(1.8f, 1.4f, 4.0f), new Vector3(0, 0.95f, 0.3f), 12f, 6.5f, 1.2f) { CenterOfMass = new Vector3(0, -0.15f, 0.1f) });

        var red = new Material("tractor-red", Red);
        var darkRed = new Material("tractor-dark-red", DarkRed);
        var cream = new Material("tractor-cream", Cream);
        var iron = new Material("tractor-iron", Iron);
        var rubber = new Material("tractor-rubber", Rubber);
        var glass = new Material("tractor-glass", Glass) { Transparent = true };
        var lamp = new Material("tractor-lamp", Color.FromHex("#FFF4C2")) { Unlit = true };
        var amber = new Material("tractor-beacon", Color.FromHex("#FF9A1F")) { Unlit = true };

        // root/0: the model
        var model = host.Create("model", root);
        Part(host, model, "chassis", Shapes.Cube, iron, new Vector3(0, 0.05f, 0.4f), new Vector3(0.8f, 0.45f, 3.4f));
        var bonnet = Pivot(host, model, "bonnet", new Vector3(0, 0.75f, 1.15f));
        Part(host, bonnet, "hood", Shapes.Cube, red, Vector3.Zero, new Vector3(0.95f, 0.8f, 1.9f));
        Part(host, bonnet, "hood-top", Shapes.Cube, red, new Vector3(0, 0.42f, -0.05f), new Vector3(0.8f, 0.1f, 1.8f));
        Part(host, bonnet, "grille", Shapes.Cube, iron, new Vector3(0, -0.02f, 0.96f), new Vector3(0.8f, 0.6f, 0.04f));
        Part(host, bonnet, "stripe", Shapes.Cube, cream, new Vector3(0, 0.2f, 0), new Vector3(0.97f, 0.08f, 1.92f));
        foreach (int side in new[] { -1, 1 })
            Part(host, bonnet, "vent", Shapes.Cube, iron, new Vector3(side * 0.48f, -0.05f, 0.2f), new Vector3(0.02f, 0.35f, 0.9f));

        // model/2: the cab, its fittings first
        var cab = Pivot(host, model, "cab", new Vector3(0, 0.55f, -0.85f));
        var fittings = Pivot(host, cab, "fittings", Vector3.Zero);
        Part(host, fittings, "seat", Shapes.Cube, iron, new Vector3(0, 0.55f, -0.25f), new Vector3(0.5f, 0.5f, 0.45f));
        Part(host, fittings, "steeringWheel", Shapes.Post, iron, new Vector3(0, 1.0f, 0.35f), new Vector3(0.42f, 0.05f, 0.42f), new Vector3(-35, 0, 0));
        Part(host, fittings, "beacon", Shapes.Post, amber, new Vector3(0.45f, 1.95f, -0.4f), new Vector3(0.2f, 0.22f, 0.2f));
        foreach (int side in new[] { -1, 1 })
            Part(host, fittings, side < 0 ? "mirror-left" : "mirror-right", Shapes.Cube, iron, new Vector3(side * 0.85f, 1.35f, 0.55f), new Vector3(0.05f, 0.25f, 0.15f));
        foreach (int side in new[] { -1, 1 })
            Part(host, fittings, side < 0 ? "headlight-left" : "headlight-right", Shapes.Cube, lamp, new Vector3(side * 0.3f, 0.2f, 2.98f), new Vector3(0.18f, 0.14f, 0.04f));
        var smoke = Pivot(host, fittings, "exhaustSmoke", new Vector3(0.3f, 1.85f, 2.2f), new Vector3(-90, 0, 0));
        smoke.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 8f; p.StartLifetime = 1.6f; p.StartSpeed = 1.2f; p.ConeAngle = 12f;
            p.StartSize = 0.25f; p.EndSizeScale = 3f; p.StartColor = new Color(0.35f, 0.35f, 0.35f, 0.5f); p.EndColor = new Color(1, 1, 1, 0);
            p.MaxParticles = 24;
        });
        foreach (var (x, z) in new[] { (-0.68f, 0.55f), (0.68f, 0.55f), (-0.68f, -0.6f), (0.68f, -0.6f) })
            Part(host, cab, "pillar", Shapes.Cube, iron, new Vector3(x, 1.1f, z), new Vector3(0.08f, 1.5f, 0.08f));
        Part(host, cab, "glass", Shapes.Cube, glass, new Vector3(0, 1.1f, -0.02f), new Vector3(1.3f, 1.45f, 1.1f));
        Part(host, cab, "roof", Shapes.Cube, red, new Vector3(0, 1.9f, -0.02f), new Vector3(1.5f, 0.14f, 1.35f));
        Part(host, cab, "floor", Shapes.Cube, iron, new Vector3(0, 0.3f, 0), new Vector3(1.3f, 0.12f, 1.2f));

        // model/3: the exhaust stack
        Part(host, model, "exhaust", Shapes.Post, iron, new Vector3(0.3f, 1.75f, 1.35f), new Vector3(0.1f, 1.3f, 0.1f));
        // the fenders over the rear tyres and the steps
        var fenders = Pivot(host, model, "fenders", new Vector3(0, 0, RearAxle));
        foreach (int side in new[] { -1, 1 })
        {
            // an arc of plates over the top of the tyre
            for (int k = -2; k <= 2; k++)
            {
                float a = k * 32f * MathUtil.Deg2Rad;
                Part(host, fenders, "fender", Shapes.Cube, darkRed, new Vector3(side * 0.98f, MathF.Cos(a) * 0.98f, MathF.Sin(a) * 0.98f),
                    new Vector3(0.66f, 0.06f, 0.58f), new Vector3(-k * 32f, 0, 0));
            }
            Part(host, fenders, "step", Shapes.Cube, iron, new Vector3(side * 0.72f, -0.25f, 0.95f), new Vector3(0.3f, 0.06f, 0.35f));
        }
        Part(host, model, "front-axle", Shapes.Cube, iron, new Vector3(0, -0.3f, FrontAxle), new Vector3(1.5f, 0.18f, 0.22f));
        Part(host, model, "weights", Shapes.Cube, iron, new Vector3(0, 0.35f, 2.35f), new Vector3(0.85f, 0.45f, 0.3f));

        // root/1: the hitch the implement hangs from
        var hitch = Pivot(host, root, "hitch", HitchMount);
        Part(host, hitch, "drawbar", Shapes.Cube, iron, new Vector3(0, -0.6f, 0.55f), new Vector3(0.2f, 0.15f, 0.9f));
        foreach (int side in new[] { -1, 1 })
            Part(host, hitch, "lift-arm", Shapes.Cube, iron, new Vector3(side * 0.35f, -0.25f, 0.5f), new Vector3(0.08f, 0.1f, 0.9f), new Vector3(25, 0, 0));

        // root/2: the wheel colliders; the rear pair drives, the front pair steers
        var wheelRoot = Pivot(host, root, "wheels", Vector3.Zero);
        var colliders = new WheelCollider[4];
        var mounts = new[] { new Vector3(-0.8f, -0.35f, FrontAxle), new Vector3(0.8f, -0.35f, FrontAxle), new Vector3(-0.98f, 0, RearAxle), new Vector3(0.98f, 0, RearAxle) };
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            var w = Pivot(host, wheelRoot, front ? "wheel-front" : "wheel-rear", mounts[i] + new Vector3(0, 0.3f, 0));
            colliders[i] = w.AddComponent<WheelCollider>(c =>
            {
                c.Radius = front ? FrontRadius : RearRadius;
                c.SuspensionDistance = 0.3f;
                c.Spring = front ? 50000f : 70000f;
                c.Damper = 6000f;
                c.ForwardFriction = 1.3f;
                c.SidewaysFriction = 1.6f;
                c.WheelMass = front ? 30f : 90f;
            });
        }

        // root/3: the engine
        var engine = Pivot(host, root, "engine", new Vector3(0, 0.7f, 1.2f));
        engine.AddComponent<AudioSource>(a => { a.Clip = EngineSound.Idle; a.Loop = true; a.Volume = 0.45f; a.Pitch = 1.15f; a.SpatialBlend = 1f; a.MinDistance = 8f; });

        // root/4: the drawn tyres, placed by their wheels every frame
        var tyreRoot = Pivot(host, root, "tyres", Vector3.Zero);
        var tyres = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            bool front = i < 2;
            float r = front ? FrontRadius : RearRadius, width = front ? 0.32f : 0.55f;
            var t = Part(host, tyreRoot, "tyre", Shapes.WheelCylinder, rubber, mounts[i], new Vector3(width, 2 * r, 2 * r));
            Part(host, t, "rim", Shapes.WheelCylinder, cream, Vector3.Zero, new Vector3(1.04f, 0.6f, 0.6f));
            Part(host, t, "hub", Shapes.WheelCylinder, iron, Vector3.Zero, new Vector3(1.1f, 0.2f, 0.2f));
            for (int k = 0; k < 6; k++)
                Part(host, t, "lug", Shapes.Cube, rubber, Vector3.Zero, new Vector3(0.9f, 1.03f, 0.08f), new Vector3(k * 30f, 0, 0));
            tyres[i] = t.Transform;
        }
        root.AddComponent<WheelFollower>(f => { f.wheels = colliders; f.tyres = tyres; });

        var driver = WheeledChassis.Driver(root, [colliders[0], colliders[1]], [colliders[2], colliders[3]], new WheeledChassis.Pedals(3400f, 7000f, 12000f, 900f, 6.5f, 3f, 38f));

        var result = new Tractor(root, body, driver, hitch, fittings, engine);
        configure?.Invoke(result);
        return result;
    }
}
