using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Transport;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// A person of the town (a civilian on the pavement or a passenger at a stop): head, torso, swinging arms and legs
/// under a "body" joint, with the clips "walk", "idle" and "death" (a fall onto the back), a box collider round
/// them and a <see cref="CharterScript"/> that walks the given path.
/// </summary>
public static class PersonPrefab
{
    /// <summary>Walking speed, m/s.</summary>
    public const float WalkSpeed = 1.5f;
    /// <summary>Size of the collider round the person.</summary>
    public static readonly Vector3 ColliderSize = new(0.7f, 1.8f, 0.5f);

    static readonly Color[] Shirts =
    [
        Color.FromHex("#D9483B"), Color.FromHex("#3B7DD8"), Color.FromHex("#F2C14E"), Color.FromHex("#4BA36B"),
        Color.FromHex("#8E5BB5"), Color.FromHex("#EDEDED"), Color.FromHex("#F08A3C"),
    ];
    static readonly Color[] Skins = [Color.FromHex("#F1C7A5"), Color.FromHex("#C68B5E"), Color.FromHex("#8D5A3B"), Color.FromHex("#E0AC84")];

    /// <summary>
    /// Builds a person named <paramref name="name"/> with a tag ("civilian", "passanger") at a point facing a heading,
    /// walking <paramref name="path"/> when its walker is enabled (it starts enabled when <paramref name="walking"/>).
    /// </summary>
    public static CharterScript Build(Host host, SceneObject parent, string name, string tag, int look, SceneObject path, Vector3 at, float heading, bool walking)
    {
        var root = host.Create(name, parent);
        root.Tag = tag;
        root.Transform.Position = at;
        root.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        root.AddComponent<BoxCollider>(c => { c.Size = ColliderSize; c.Center = new Vector3(0, ColliderSize.Y / 2, 0); });
        root.AddComponent<ShadowCaster>();

        var shirt = new Material("shirt" + look % Shirts.Length, Shirts[look % Shirts.Length]);
        var skin = new Material("skin" + look % Skins.Length, Skins[look % Skins.Length]);
        var trousers = new Material("trousers" + look % 3, look % 3 == 0 ? Color.FromHex("#2D3A55") : look % 3 == 1 ? Color.FromHex("#3A3A3A") : Color.FromHex("#6B5A44"));
        var hair = new Material("hair" + look % 2, look % 2 == 0 ? Color.FromHex("#2B1E16") : Color.FromHex("#7A5230"));
        var shoe = new Material("shoe", Color.FromHex("#1C1C1C"));

        var body = host.Create("body", root);
        Part(host, body, "torso", Shapes.Cube, shirt, new Vector3(0, 1.2f, 0), new Vector3(0.5f, 0.62f, 0.28f));
        Part(host, body, "hips", Shapes.Cube, trousers, new Vector3(0, 0.86f, 0), new Vector3(0.46f, 0.16f, 0.26f));
        Part(host, body, "neck", Shapes.Post, skin, new Vector3(0, 1.56f, 0), new Vector3(0.12f, 0.1f, 0.12f));
        var head = Part(host, body, "head", Shapes.Cube, skin, new Vector3(0, 1.7f, 0), new Vector3(0.24f, 0.26f, 0.24f));
        Part(host, head, "hair", Shapes.Cube, hair, new Vector3(0, 0.42f, -0.08f), new Vector3(1.06f, 0.3f, 0.9f));
        foreach (int side in new[] { -1, 1 })
        {
            string s = side < 0 ? "L" : "R";
            // limbs hang from a joint at the shoulder or the hip, so the clips swing them from there
            var arm = Pivot(host, body, "arm" + s, new Vector3(side * 0.32f, 1.48f, 0));
            Part(host, arm, "upper", Shapes.Cube, shirt, new Vector3(0, -0.17f, 0), new Vector3(0.13f, 0.34f, 0.14f));
            Part(host, arm, "fore", Shapes.Cube, skin, new Vector3(0, -0.47f, 0), new Vector3(0.11f, 0.3f, 0.12f));
            var leg = Pivot(host, body, "leg" + s, new Vector3(side * 0.12f, 0.82f, 0));
            Part(host, leg, "thigh", Shapes.Cube, trousers, new Vector3(0, -0.2f, 0), new Vector3(0.18f, 0.42f, 0.2f));
            Part(host, leg, "shin", Shapes.Cube, trousers, new Vector3(0, -0.56f, 0), new Vector3(0.16f, 0.34f, 0.18f));
            Part(host, leg, "foot", Shapes.Cube, shoe, new Vector3(0, -0.77f, 0.06f), new Vector3(0.16f, 0.08f, 0.28f));
        }

        var anim = root.AddComponent<AnimationPlayer>(a => a.PlayAutomatically = false);
        anim.AddClip(Walk());
        anim.AddClip(Idle());
        anim.AddClip(Death());

        var walker = root.AddComponent<CharterScript>(c =>
        {
            c.speed = WalkSpeed;
            c.pathsGiven = path;
            // a person looks ahead at chest height
            c.frontoffSets = new Vector3(0, 1.2f, 0);
        });
        walker.Enabled = walking;
        if (walking) anim.Play("walk"); else anim.Play("idle");
        return walker;
    }

    /// <summary>Legs and arms swing in opposition, a stride every 0.9 s.</summary>
    static AnimationClip Walk()
    {
        var c = new AnimationClip("walk") { WrapMode = AnimationWrapMode.Loop };
        float[] t = [0f, 0.225f, 0.45f, 0.675f, 0.9f];
        float[] swing = [28f, 0f, -28f, 0f, 28f];
        for (int i = 0; i < t.Length; i++)
        {
            c.Key("body/legL", t[i], euler: new Vector3(swing[i], 0, 0));
            c.Key("body/legR", t[i], euler: new Vector3(-swing[i], 0, 0));
            c.Key("body/armL", t[i], euler: new Vector3(-swing[i] * 0.8f, 0, 0));
            c.Key("body/armR", t[i], euler: new Vector3(swing[i] * 0.8f, 0, 0));
            c.Key("body", t[i], position: new Vector3(0, i % 2 == 1 ? 0.04f : 0f, 0), euler: Vector3.Zero);
        }
        return c;
    }

    /// <summary>Standing with the arms at the sides, breathing a little.</summary>
    static AnimationClip Idle()
    {
        var c = new AnimationClip("idle") { WrapMode = AnimationWrapMode.Loop };
        foreach (var (time, lift) in new[] { (0f, 0f), (1.2f, 0.015f), (2.4f, 0f) })
        {
            c.Key("body", time, position: new Vector3(0, lift, 0), euler: Vector3.Zero);
            c.Key("body/legL", time, euler: Vector3.Zero);
            c.Key("body/legR", time, euler: Vector3.Zero);
            c.Key("body/armL", time, euler: new Vector3(0, 0, -4));
            c.Key("body/armR", time, euler: new Vector3(0, 0, 4));
        }
        return c;
    }

    /// <summary>Knocked over backwards onto the ground, and lying there.</summary>
    static AnimationClip Death()
    {
        var c = new AnimationClip("death") { WrapMode = AnimationWrapMode.ClampForever };
        c.Key("body", 0f, position: Vector3.Zero, euler: Vector3.Zero);
        c.Key("body", 0.5f, position: new Vector3(0, 0.15f, -0.3f), euler: new Vector3(-90, 0, 0));
        c.Key("body/armL", 0f, euler: Vector3.Zero);
        c.Key("body/armL", 0.5f, euler: new Vector3(0, 0, -70));
        c.Key("body/armR", 0f, euler: Vector3.Zero);
        c.Key("body/armR", 0.5f, euler: new Vector3(0, 0, 70));
        return c;
    }
}
