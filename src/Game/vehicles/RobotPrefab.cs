using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A walking loader robot about 2.1 m tall: legs with knees and feet, a torso with a chest plate, shoulder pads,
/// swinging arms and a head with a glowing visor, in its body colour with dark joints. A walking robot stands on a
/// character controller and strides while it moves; a parked one is the same figure standing still.
/// </summary>
/// <remarks>
/// A walking robot's children stand in a fixed order: 0 the "hook" point in front of it (what a joystick's height
/// limiter holds), 1 the "model", 2 the "lookPoint" its camera looks at, 3 the "marker" ring round its feet.
/// </remarks>
public static class RobotPrefab
{
    /// <summary>The robot's height and the radius of its controller.</summary>
    public const float Height = 2.1f, Radius = 0.42f;
    /// <summary>Where the hook point stands in the robot's own space.</summary>
    public static readonly Vector3 HookPoint = new(-5.722046e-08f, 1.0f, 0.90004933f);

    /// <summary>The colours of a robot: body panels, trim and visor.</summary>
    public sealed record Paint(string Name, Color Body, Color Trim, Color Visor);

    /// <summary>The white robot with blue trim.</summary>
    public static readonly Paint White = new("white", Color.FromHex("#E9EDF1"), Color.FromHex("#2E6FD8"), Color.FromHex("#6FE3FF"));
    /// <summary>The yellow robot with black trim.</summary>
    public static readonly Paint Yellow = new("yellow", Color.FromHex("#F2B705"), Color.FromHex("#22262B"), Color.FromHex("#FF7A2E"));

    /// <summary>Builds a walking robot standing at a point on the ground, facing a heading.</summary>
    public static SceneObject Walking(Host host, string name, Vector3 ground, float heading, Paint paint)
    {
        var root = Root(host, name, ground, heading, null);
        Pivot(host, root, "hook", HookPoint);
        Model(host, root, paint);
        Pivot(host, root, "lookPoint", new Vector3(0, 1.6f, 0));
        var marker = Pivot(host, root, "marker", new Vector3(0, 0.03f, 0));
        Part(host, marker, "ring", Shapes.MarkerFrame, new Material("robot-marker-" + paint.Name, paint.Visor) { Unlit = true }, Vector3.Zero, new Vector3(1.5f, 0.05f, 1.5f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        root.AddComponent<CharacterController>(c =>
        {
            c.Height = Height;
            c.Radius = Radius;
            c.Center = new Vector3(0, Height / 2, 0);
            c.StepOffset = 0.3f;
        });
        root.AddComponent<ChaseCameraSettings>(s => { s.Distance = 6.5f; s.Height = 3.4f; s.LookHeight = 1.5f; });
        root.AddComponent<WalkerStride>();
        return root;
    }

    /// <summary>Builds a parked robot (no controller) standing at a point, facing a heading, under a parent.</summary>
    public static SceneObject Parked(Host host, string name, SceneObject? parent, Vector3 ground, float heading, Paint paint)
    {
        var root = Root(host, name, ground, heading, parent);
        Model(host, root, paint);
        return root;
    }

    static SceneObject Root(Host host, string name, Vector3 ground, float heading, SceneObject? parent)
    {
        var root = host.Create(name, parent);
        root.Transform.Position = ground;
        root.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        return root;
    }

    static void Model(Host host, SceneObject root, Paint paint)
    {
        var body = new Material("robot-body-" + paint.Name, paint.Body);
        var trim = new Material("robot-trim-" + paint.Name, paint.Trim);
        var joint = new Material("robot-joint", Color.FromHex("#3A3F45"));
        var visor = new Material("robot-visor-" + paint.Name, paint.Visor) { Unlit = true };

        var m = Pivot(host, root, "model", Vector3.Zero);
        Part(host, m, "pelvis", Shapes.Cube, joint, new Vector3(0, 1.02f, 0), new Vector3(0.52f, 0.22f, 0.32f));
        Part(host, m, "torso", Shapes.Cube, body, new Vector3(0, 1.45f, 0), new Vector3(0.7f, 0.62f, 0.42f));
        Part(host, m, "chestPlate", Shapes.Cube, trim, new Vector3(0, 1.5f, 0.215f), new Vector3(0.46f, 0.3f, 0.04f));
        Part(host, m, "chestLight", Shapes.Cube, visor, new Vector3(0, 1.5f, 0.24f), new Vector3(0.14f, 0.08f, 0.02f));
        Part(host, m, "backPack", Shapes.Cube, trim, new Vector3(0, 1.5f, -0.28f), new Vector3(0.5f, 0.46f, 0.16f));
        Part(host, m, "neck", Shapes.Post, joint, new Vector3(0, 1.8f, 0), new Vector3(0.14f, 0.1f, 0.14f));
        var head = Pivot(host, m, "head", new Vector3(0, 1.98f, 0));
        Part(host, head, "skull", Shapes.Cube, body, Vector3.Zero, new Vector3(0.38f, 0.3f, 0.36f));
        Part(host, head, "visor", Shapes.Cube, visor, new Vector3(0, 0.02f, 0.185f), new Vector3(0.3f, 0.09f, 0.02f));
        Part(host, head, "antenna", Shapes.Post, joint, new Vector3(0.12f, 0.22f, -0.05f), new Vector3(0.03f, 0.16f, 0.03f));
        Part(host, head, "antennaTip", Shapes.Cube, visor, new Vector3(0.12f, 0.31f, -0.05f), new Vector3(0.06f, 0.06f, 0.06f));
        foreach (int side in new[] { -1, 1 })
        {
            string s = side < 0 ? "L" : "R";
            Part(host, m, "shoulder" + s, Shapes.Cube, trim, new Vector3(side * 0.45f, 1.7f, 0), new Vector3(0.24f, 0.16f, 0.32f));
            // limbs hang from joints at the shoulder, the hip and the knee, so the clips swing them from there
            var arm = Pivot(host, m, "arm" + s, new Vector3(side * 0.47f, 1.64f, 0));
            Part(host, arm, "upper", Shapes.Cube, body, new Vector3(0, -0.2f, 0), new Vector3(0.16f, 0.4f, 0.18f));
            Part(host, arm, "elbow", Shapes.Cube, joint, new Vector3(0, -0.41f, 0), new Vector3(0.14f, 0.08f, 0.16f));
            Part(host, arm, "fore", Shapes.Cube, body, new Vector3(0, -0.6f, 0.02f), new Vector3(0.15f, 0.32f, 0.17f));
            Part(host, arm, "hand", Shapes.Cube, joint, new Vector3(0, -0.82f, 0.04f), new Vector3(0.17f, 0.14f, 0.2f));
            var hip = Pivot(host, m, "hip" + s, new Vector3(side * 0.17f, 0.97f, 0));
            Part(host, hip, "thigh", Shapes.Cube, body, new Vector3(0, -0.23f, 0), new Vector3(0.2f, 0.44f, 0.24f));
            var knee = Pivot(host, hip, "knee", new Vector3(0, -0.46f, 0));
            Part(host, knee, "kneeCap", Shapes.Cube, trim, new Vector3(0, 0, 0.1f), new Vector3(0.16f, 0.1f, 0.06f));
            Part(host, knee, "shin", Shapes.Cube, body, new Vector3(0, -0.22f, 0), new Vector3(0.18f, 0.42f, 0.22f));
            Part(host, knee, "foot", Shapes.Cube, joint, new Vector3(0, -0.46f, 0.07f), new Vector3(0.24f, 0.1f, 0.38f));
        }

        var anim = root.AddComponent<AnimationPlayer>(a => a.PlayAutomatically = false);
        anim.AddClip(Walk());
        anim.AddClip(Idle());
        anim.Play("idle");
    }

    /// <summary>Heavy strides: hips and arms swing in opposition, the knee bends as the leg comes forward, a stride every 1.1 s.</summary>
    static AnimationClip Walk()
    {
        var c = new AnimationClip("walk") { WrapMode = AnimationWrapMode.Loop };
        float[] t = [0f, 0.275f, 0.55f, 0.825f, 1.1f];
        float[] swing = [-24f, 0f, 24f, 0f, -24f];
        float[] kneeL = [8f, 38f, 4f, 4f, 8f];
        float[] kneeR = [4f, 4f, 8f, 38f, 4f];
        for (int i = 0; i < t.Length; i++)
        {
            c.Key("model/hipL", t[i], euler: new Vector3(swing[i], 0, 0));
            c.Key("model/hipR", t[i], euler: new Vector3(-swing[i], 0, 0));
            c.Key("model/hipL/knee", t[i], euler: new Vector3(kneeL[i], 0, 0));
            c.Key("model/hipR/knee", t[i], euler: new Vector3(kneeR[i], 0, 0));
            c.Key("model/armL", t[i], euler: new Vector3(-swing[i] * 0.9f, 0, 0));
            c.Key("model/armR", t[i], euler: new Vector3(swing[i] * 0.9f, 0, 0));
            c.Key("model", t[i], position: new Vector3(0, i % 2 == 1 ? -0.05f : 0f, 0), euler: new Vector3(4, 0, 0));
        }
        return c;
    }

    /// <summary>Standing, humming a little on its joints.</summary>
    static AnimationClip Idle()
    {
        var c = new AnimationClip("idle") { WrapMode = AnimationWrapMode.Loop };
        foreach (var (time, lift) in new[] { (0f, 0f), (1.5f, -0.02f), (3f, 0f) })
        {
            c.Key("model", time, position: new Vector3(0, lift, 0), euler: Vector3.Zero);
            c.Key("model/hipL", time, euler: Vector3.Zero);
            c.Key("model/hipR", time, euler: Vector3.Zero);
            c.Key("model/hipL/knee", time, euler: Vector3.Zero);
            c.Key("model/hipR/knee", time, euler: Vector3.Zero);
            c.Key("model/armL", time, euler: new Vector3(0, 0, -6));
            c.Key("model/armR", time, euler: new Vector3(0, 0, 6));
        }
        return c;
    }
}
