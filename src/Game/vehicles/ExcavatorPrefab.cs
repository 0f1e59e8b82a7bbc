using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A tracked excavator parked at its dig: two tread tracks under the carbody, the upper body (deck, cab, counterweight)
/// that swings on its turntable, and the boom, arm and bucket that the dig animation "Take 001" works. The bucket
/// carries the load it lifts, hidden until a dig. It stands on its tracks on a kinematic body; its drive and
/// steering are there but off, as it never leaves the dig.
/// </summary>
public static class ExcavatorPrefab
{
    /// <summary>Size of the model against its parts' units.</summary>
    public const float Scale = 1.4f;
    /// <summary>Length of the dig in seconds: the swing out and back at 60 frames a second, and a little more.</summary>
    public const float DigSeconds = 4.7f;

    /// <summary>The pose of boom, arm and bucket at rest: the bucket down at the face.</summary>
    public static readonly Vector3 RestBoom = new(-8, 0, 0), RestArm = new(72, 0, 0), RestBucket = new(55, 0, 0);

    static readonly Color Yellow = Color.FromHex("#F2A81D");
    static readonly Color DarkYellow = Color.FromHex("#C98404");
    static readonly Color Steel = Color.FromHex("#5B6068");
    static readonly Color Dark = Color.FromHex("#2B2D31");
    static readonly Color Glass = Color.FromHex("#9CC9E6");

    /// <summary>Builds the excavator at a position, its tracks and body facing a heading (degrees about Y).</summary>
    public static Excavator Build(Host host, string name, Vector3 position, float heading)
    {
        GameTextures.Register(host);
        var root = host.Create(name);
        root.Transform.Position = position;
        root.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        root.AddComponent<RigidBody>(b => { b.Mass = 20000f; b.IsKinematic = true; });
        root.AddComponent<BoxCollider>(c => { c.Size = new Vector3(3.6f, 2.2f, 6.4f); c.Center = new Vector3(0, 1.2f, 0); });

        var tread = new Material("excavator-tread", Color.White, host.Resources.Texture(SiteTextures.Tread)) { Tiling = new Vector2(1, 6) };
        var yellow = new Material("excavator-yellow", Yellow);
        var darkYellow = new Material("excavator-dark", DarkYellow);
        var steel = new Material("excavator-steel", Steel);
        var dark = new Material("excavator-black", Dark);
        var glass = new Material("excavator-glass", Glass);
        var sand = new Material("bucket-sand", Color.FromHex("#E2BB73"), host.Resources.Texture(SiteTextures.Sand));

        var model = host.Create("model", root);
        model.Transform.LocalScale = new Vector3(Scale, Scale, Scale);
        foreach (int side in new[] { -1, 1 })
        {
            Part(host, model, "track", Shapes.Cube, tread, new Vector3(side * 1.25f, 0.45f, 0), new Vector3(0.8f, 0.9f, 4.0f));
            Part(host, model, "trackFront", Shapes.WheelCylinder, tread, new Vector3(side * 1.25f, 0.45f, 2.0f), new Vector3(0.8f, 0.9f, 0.9f));
            Part(host, model, "trackRear", Shapes.WheelCylinder, tread, new Vector3(side * 1.25f, 0.45f, -2.0f), new Vector3(0.8f, 0.9f, 0.9f));
            for (int w = -2; w <= 2; w++)
                Part(host, model, "roller", Shapes.WheelCylinder, steel, new Vector3(side * 1.67f, 0.4f, w * 0.9f), new Vector3(0.06f, 0.5f, 0.5f));
        }
        Part(host, model, "carbody", Shapes.Cube, dark, new Vector3(0, 0.95f, 0), new Vector3(1.9f, 0.5f, 2.6f));
        Part(host, model, "turntable", Shapes.Post, steel, new Vector3(0, 1.22f, 0), new Vector3(1.8f, 0.12f, 1.8f));

        var upper = Pivot(host, model, "upper", new Vector3(0, 1.3f, 0));
        Part(host, upper, "deck", Shapes.Cube, yellow, new Vector3(0, 0.45f, -0.3f), new Vector3(2.6f, 0.9f, 3.2f));
        Part(host, upper, "counterweight", Shapes.Cube, darkYellow, new Vector3(0, 0.55f, -1.95f), new Vector3(2.5f, 1.0f, 0.6f));
        Part(host, upper, "engineHood", Shapes.Cube, yellow, new Vector3(0.45f, 1.05f, -1.1f), new Vector3(1.5f, 0.3f, 1.4f));
        Part(host, upper, "cab", Shapes.Cube, yellow, new Vector3(-0.6f, 1.55f, 0.6f), new Vector3(1.1f, 1.3f, 1.3f));
        Part(host, upper, "cabRoof", Shapes.Cube, darkYellow, new Vector3(-0.6f, 2.24f, 0.6f), new Vector3(1.2f, 0.08f, 1.4f));
        Part(host, upper, "window", Shapes.Cube, glass, new Vector3(-0.6f, 1.7f, 1.26f), new Vector3(0.95f, 0.75f, 0.05f));
        Part(host, upper, "sideWindow", Shapes.Cube, glass, new Vector3(-1.16f, 1.7f, 0.6f), new Vector3(0.05f, 0.75f, 1.0f));
        Part(host, upper, "exhaust", Shapes.Post, dark, new Vector3(0.8f, 1.5f, -1.2f), new Vector3(0.15f, 0.8f, 0.15f));
        Part(host, upper, "beacon", Shapes.Post, new Material("excavator-beacon", Color.FromHex("#FF8A00")) { Unlit = true }, new Vector3(-0.3f, 2.34f, 0.3f), new Vector3(0.16f, 0.16f, 0.16f));

        // boom and arm hinge at the front of the deck; the bucket hangs from the arm's tip
        var boom = Pivot(host, upper, "boom", new Vector3(0.45f, 0.9f, 1.1f), RestBoom);
        Part(host, boom, "boomBeam", Shapes.Cube, yellow, new Vector3(0, 0, 1.6f), new Vector3(0.45f, 0.55f, 3.4f));
        Part(host, boom, "boomRam", Shapes.Post, steel, new Vector3(0, -0.45f, 1.0f), new Vector3(0.16f, 1.8f, 0.16f), new Vector3(80, 0, 0));
        var arm = Pivot(host, boom, "arm", new Vector3(0, 0, 3.2f), RestArm);
        Part(host, arm, "armBeam", Shapes.Cube, yellow, new Vector3(0, 0, 1.1f), new Vector3(0.38f, 0.42f, 2.4f));
        Part(host, arm, "armRam", Shapes.Post, steel, new Vector3(0, 0.3f, 0.9f), new Vector3(0.12f, 1.4f, 0.12f), new Vector3(90, 0, 0));
        var bucket = Pivot(host, arm, "bucket", new Vector3(0, 0, 2.3f), RestBucket);
        Part(host, bucket, "shell", Shapes.Cube, steel, new Vector3(0, -0.2f, 0.25f), new Vector3(0.95f, 0.6f, 0.7f));
        Part(host, bucket, "back", Shapes.Cube, steel, new Vector3(0, 0.05f, -0.05f), new Vector3(0.95f, 0.2f, 0.2f));
        for (int t = -1; t <= 1; t++)
            Part(host, bucket, "tooth", Shapes.Cube, dark, new Vector3(t * 0.32f, -0.55f, 0.55f), new Vector3(0.12f, 0.2f, 0.12f));
        var load = Part(host, bucket, "excavatorinsand", Shapes.Mound, sand, new Vector3(0, 0.08f, 0.25f), new Vector3(0.9f, 0.45f, 0.7f));
        load.SetActive(false);

        // the drive and steering of a parked machine: off, and switched off again when the dumper takes over
        root.AddComponent<CarController>(c => c.Enabled = false);
        root.AddComponent<Rotation>(r => r.Enabled = false);
        var anim = root.AddComponent<AnimationPlayer>(a => { a.PlayAutomatically = false; a.AddClip(DigClip()); });
        return new Excavator(root, anim, upper, boom, arm, bucket, load);
    }

    // The dig: the bucket curls into the face and lifts while the body swings out, tips over the dumper at the
    // swing's end (2.3 s), and comes back down to the face as the body swings home.
    static AnimationClip DigClip()
    {
        const string boom = "model/upper/boom", arm = boom + "/arm", bucket = arm + "/bucket";
        var clip = new AnimationClip(excavatormovement.DigClip);
        void K(float t, float b, float a, float k)
        {
            clip.Key(boom, t, euler: new Vector3(b, 0, 0));
            clip.Key(arm, t, euler: new Vector3(a, 0, 0));
            clip.Key(bucket, t, euler: new Vector3(k, 0, 0));
        }
        K(0f, RestBoom.X, RestArm.X, RestBucket.X);
        K(0.5f, 2f, 88f, 100f);
        K(1.1f, -30f, 80f, 25f);
        K(2.1f, -42f, 84f, 15f);
        K(2.5f, -42f, 70f, -45f);
        K(3.0f, -38f, 66f, -30f);
        K(4.0f, -18f, 70f, 30f);
        K(DigSeconds, RestBoom.X, RestArm.X, RestBucket.X);
        return clip;
    }
}
