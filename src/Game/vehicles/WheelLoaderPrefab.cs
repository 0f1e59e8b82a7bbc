using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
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
        GameTextures.Register(host);
        var root = host.Create(name);
        root.Transform.Position = position;
        root.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        root.Tag = "Player";
        var body = root.AddComponent<RigidBody>(b => { b.Mass = Mass; b.Drag = 0.3f; b.AngularDrag = 3f; b.Interpolate = true; b.CenterOfMass = new Vector3(0, 0.1f, -0.2f); });
        root.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.5f, 1.6f, 4.6f); c.Center = new Vector3(0, 1.2f, -0.3f); c.Friction = 0.5f; });
        root.AddComponent<ChaseCameraSettings>(s => { s.Distance = 12f; s.Height = 6.5f; s.LookHeight = 2f; });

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
        var mounts = new[] { new Vector3(-HalfTrack, 0, FrontAxle), new Vector3(HalfTrack, 0, FrontAxle), new Vector3(-HalfTrack, 0, RearAxle), new Vector3(HalfTrack, 0, RearAxle) };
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

        var steer = new WheelCollider[2];
        var drive = new WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            var w = host.Create(i < 2 ? "wheel-front" : "wheel-rear", root);
            w.Transform.LocalPosition = mounts[i] + new Vector3(0, 0.3f, 0);
            var wc = w.AddComponent<WheelCollider>(c =>
            {
                c.Radius = WheelRadius;
                c.SuspensionDistance = 0.25f;
                c.Spring = 90000f;
                c.Damper = 9000f;
                c.ForwardFriction = 1.3f;
                c.SidewaysFriction = 1.6f;
                c.WheelMass = 80f;
            });
            if (i < 2) steer[i] = wc;
            drive[i] = wc;
        }
        var driver = root.AddComponent<VehicleDriver>(d =>
        {
            d.SteeringWheels = steer;
            d.DrivenWheels = drive;
            d.MotorTorque = 5000f;
            d.BrakeTorque = 12000f;
            d.HandbrakeTorque = 18000f;
            d.RollingBrake = 2500f;
            d.MaxSpeed = 7f;
            d.MaxReverseSpeed = 4f;
            d.MaxSteerAngle = 32f;
        });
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
