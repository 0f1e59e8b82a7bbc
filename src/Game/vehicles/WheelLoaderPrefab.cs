using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A wheel loader: the engine body and the cab at the rear, four big tyres that spin while it drives, and the lift arm
/// (<c>hand</c>) hinged on the front frame carrying the bucket. Turned down the arm holds the bucket level on the
/// ground; raised past a fifth of a turn the bucket tips and the load pours. The bucket is a trigger volume; its first
/// two children are the loads of a sand pile and of a gravel pile, each with its pour effect as its first child.
/// </summary>
public static class WheelLoaderPrefab
{
    /// <summary>Mass in kilograms.</summary>
    public const float Mass = 9000f;
    /// <summary>Axle positions along the loader, half its track, its wheel radius and its height on its wheels.</summary>
    public const float FrontAxle = 1.3f, RearAxle = -1.6f, HalfTrack = 1.15f, WheelRadius = 0.75f, RideHeight = 1.0f;
    /// <summary>The lift arm's hinge and its length to the bucket's pin.</summary>
    public static readonly Vector3 HandHinge = new(0, 2.0f, 1.9f);
    /// <summary>Length of the lift arm.</summary>
    public const float ArmLength = 3.2f;
    /// <summary>The arm's turn about x fully down (bucket on the ground) and fully up.</summary>
    public const float ArmDown = 30f, ArmUp = -60f;

    static readonly Color Yellow = Color.FromHex("#F2B705");
    static readonly Color Dark = Color.FromHex("#2A2C30");
    static readonly Color Steel = Color.FromHex("#6E737A");
    static readonly Color Rubber = Color.FromHex("#1F2022");
    static readonly Color Glass = Color.FromHex("#8FC3E0");

    /// <summary>Builds the loader at a position and heading (degrees about Y); its pedals are attached once the HUD exists.</summary>
    public static WheelLoader Build(Host host, string name, Vector3 position, float heading)
    {
        var (root, body) = WheeledChassis.Root(host, name, position, heading,
            new WheeledChassis.Hull(Mass, 0.3f, 3f, new Vector3(2.5f, 1.6f, 4.6f), new Vector3(0, 1.2f, -0.3f), 12f, 6.5f, 2f) { CenterOfMass = new Vector3(0, 0.1f, -0.2f) });

        var yellow = new Material("loader-yellow", Yellow);
        var dark = new Material("loader-dark", Dark);
        var steel = new Material("loader-steel", Steel);
        var rubber = new Material("loader-rubber", Rubber);
        var glass = new Material("loader-glass", Glass) { Transparent = true };
        var hazard = new Material("loader-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard));

        var model = host.Create("model", root);
        Part(host, model, "rearFrame", Shapes.Cube, yellow, new Vector3(0, 1.0f, -1.6f), new Vector3(2.0f, 1.1f, 2.4f));
        Part(host, model, "engineHood", Shapes.Cube, yellow, new Vector3(0, 1.7f, -2.2f), new Vector3(1.7f, 0.5f, 1.6f));
        Part(host, model, "grille", Shapes.Cube, dark, new Vector3(0, 1.2f, -2.82f), new Vector3(1.7f, 0.7f, 0.04f));
        Part(host, model, "counterweight", Shapes.Cube, dark, new Vector3(0, 0.75f, -2.95f), new Vector3(2.1f, 0.6f, 0.3f));
        Part(host, model, "exhaust", Shapes.Post, dark, new Vector3(0.5f, 2.3f, -2.4f), new Vector3(0.14f, 0.8f, 0.14f));
        Part(host, model, "cab", Shapes.Cube, yellow, new Vector3(0, 2.35f, -0.8f), new Vector3(1.6f, 1.6f, 1.5f));
        Part(host, model, "cabGlass", Shapes.Cube, glass, new Vector3(0, 2.45f, -0.8f), new Vector3(1.64f, 1.0f, 1.3f));
        Part(host, model, "cabRoof", Shapes.Cube, dark, new Vector3(0, 3.2f, -0.8f), new Vector3(1.8f, 0.12f, 1.7f));
        Part(host, model, "beacon", Shapes.Post, new Material("loader-beacon", Color.FromHex("#FF8A00")) { Unlit = true }, new Vector3(0.6f, 3.34f, -1.2f), new Vector3(0.16f, 0.16f, 0.16f));
        Part(host, model, "frontFrame", Shapes.Cube, yellow, new Vector3(0, 0.95f, 1.2f), new Vector3(1.3f, 0.8f, 1.8f));
        Part(host, model, "joint", Shapes.Post, dark, new Vector3(0, 1.0f, 0.15f), new Vector3(0.6f, 0.9f, 0.6f));
        Part(host, model, "stripe", Shapes.Cube, hazard, new Vector3(0, 0.75f, -2.82f), new Vector3(1.7f, 0.15f, 0.05f));

        var tyres = new SceneObject[4];
        var mounts = WheeledChassis.Corners(HalfTrack, FrontAxle, RearAxle);
        for (int i = 0; i < 4; i++)
        {
            // the tyre spins about its own local z, so its frame is turned a quarter about y
            var tyre = Pivot(host, model, "tyre" + (i + 1), mounts[i], new Vector3(0, 90, 0));
            Part(host, tyre, "rubber", Shapes.Post, rubber, Vector3.Zero, new Vector3(2 * WheelRadius, 0.7f, 2 * WheelRadius), new Vector3(90, 0, 0));
            Part(host, tyre, "rim", Shapes.Post, yellow, Vector3.Zero, new Vector3(0.8f, 0.72f, 0.8f), new Vector3(90, 0, 0));
            for (int k = 0; k < 4; k++)
                Part(host, tyre, "lug", Shapes.Cube, dark, Vector3.Zero, new Vector3(0.12f, 2 * WheelRadius + 0.04f, 0.72f), new Vector3(0, 0, k * 45f));
            tyre.AddComponent<tyrerotate>(t => t.Enabled = false);
            tyres[i] = tyre;
        }
        root.AddComponent<rotateLoadersTyres>(r => { r.tyre1 = tyres[0]; r.tyre2 = tyres[1]; r.tyre3 = tyres[2]; r.tyre4 = tyres[3]; });

        var (hand, bucket, pours) = Arm(host, root, yellow, steel, dark);

        // the front pair steers, all four drive
        var drive = WheeledChassis.Wheels(host, root, mounts, 0.3f, new WheeledChassis.Suspension(WheelRadius, 0.25f, 90000f, 9000f, 1.3f, 1.6f, 80f),
            ["wheel-front", "wheel-front", "wheel-rear", "wheel-rear"]).Select(w => w.Owner.GetComponent<WheelCollider>()!).ToArray();
        var driver = WheeledChassis.Driver(root, drive[..2], drive, new WheeledChassis.Pedals(5000f, 12000f, 18000f, 2500f, 7f, 4f, 32f));
        foreach (int side in new[] { -1, 1 })
            DustTrail.Attach(host, root, body, new Vector3(side * HalfTrack, 0.2f - WheelRadius, RearAxle - WheelRadius), DustTrail.DryEarth);
        return new WheelLoader(root, body, driver, hand, bucket, pours);
    }

    // the lift arm and the bucket on its end; the bucket's first two children are its loads
    static (SceneObject Hand, SceneObject Bucket, SceneObject[] Pours) Arm(Host host, SceneObject root, Material yellow, Material steel, Material dark)
    {
        var hand = Pivot(host, root, "hand", HandHinge, new Vector3(ArmDown, 0, 0));
        foreach (int side in new[] { -1, 1 })
            Part(host, hand, "liftArm", Shapes.Cube, yellow, new Vector3(side * 0.75f, 0, ArmLength / 2), new Vector3(0.22f, 0.4f, ArmLength + 0.3f));
        Part(host, hand, "crossTube", Shapes.WheelCylinder, dark, new Vector3(0, 0, ArmLength * 0.55f), new Vector3(1.5f, 0.25f, 0.25f));

        var bucket = host.Create("bucket", hand);
        bucket.Transform.LocalPosition = new Vector3(0, 0, ArmLength);
        bucket.Transform.LocalRotation = MathUtil.FromEuler(-ArmDown, 0, 0);
        var pours = new[]
        {
            Load(host, bucket, "sandLoad", Color.FromHex("#E2BB73")),
            Load(host, bucket, "conLoad", Color.FromHex("#9C968C")),
        };
        Part(host, bucket, "floor", Shapes.Cube, steel, new Vector3(0, -0.35f, 0.45f), new Vector3(2.6f, 0.1f, 1.1f));
        Part(host, bucket, "back", Shapes.Cube, steel, new Vector3(0, 0.15f, -0.05f), new Vector3(2.6f, 1.0f, 0.1f));
        foreach (int side in new[] { -1, 1 })
            Part(host, bucket, "cheek", Shapes.Cube, steel, new Vector3(side * 1.28f, 0.0f, 0.4f), new Vector3(0.06f, 0.7f, 1.0f));
        Part(host, bucket, "edge", Shapes.Cube, dark, new Vector3(0, -0.38f, 1.02f), new Vector3(2.6f, 0.08f, 0.12f));
        bucket.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2.6f, 1.0f, 1.2f); c.Center = new Vector3(0, 0, 0.45f); });
        return (hand, bucket, pours);
    }

    // a load: hidden at scale 0 until the bucket fills (scale 8); its first child is the pour, falling as one sheet
    static SceneObject Load(Host host, SceneObject bucket, string name, Color color)
    {
        var load = host.Create(name, bucket);
        load.Transform.LocalPosition = new Vector3(0, -0.25f, 0.45f);
        load.Transform.LocalScale = Vector3.Zero;
        var pour = host.Create("pour", load);
        pour.AddComponent<PourDown>();
        pour.AddComponent<ParticleSystem>(p =>
        {
            p.Loop = false;
            p.Duration = 2f;
            p.EmissionRate = 0;
            p.Bursts.Add(new ParticleBurst(0, 90));
            p.StartLifetime = 3f;
            p.StartSpeed = 0.5f;
            p.ConeAngle = 0;
            p.ShapeRadius = 0.5f;
            p.GravityModifier = 1f;
            p.StartSize = 0.28f;
            p.StartColor = color;
            p.CollisionEnabled = true;
            p.CollideWithTriggers = false;
            p.HitResponse = ParticleHitResponse.Die;
        });
        GameSounds.WhileShown(pour, GameSounds.Pour, loop: false);
        pour.SetActive(false);
        var heap = host.Create("heap", load);
        heap.Transform.LocalScale = new Vector3(2.3f, 0.8f, 1.0f) / 8f;
        heap.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Mound; r.Material = new Material(name, color, host.Resources.Texture(SiteTextures.Sand)); });
        return pour;
    }
}
