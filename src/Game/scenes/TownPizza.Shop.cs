/*
 * Builds the pizza stall and returns its counter, its camera and the cash text for the rest of the
 * level to use. Nearly everything is placed from CounterX, CounterZ and CounterTop, so changing
 * those moves the stall as a whole. Parts are placed relative to their parent, but the pizzas and
 * the camera in world coordinates; the two agree as long as the stall and its parent stay at the
 * origin without a turn or scale. The pizzas are made before the camera, so their scripts receive
 * it at the end of Stall.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Scenes;

public static partial class TownPizza
{
    /// <summary>The stall's counter, the camera the shop screen is seen through, and the cash board.</summary>
    public sealed record Shop(SceneObject Counter, Camera Camera, TextMesh Balance);

    /// <summary>The counter's front edge (x) and its middle (z); the pizzas and the till stand on it.</summary>
    public const float CounterX = 20.5f, CounterZ = -131f, CounterTop = 1.0f;

    // the pizza stall on the verge east of the depot road: counter, pizzas, till, oven, chef and awning
    static Shop Stall(Host host, TownSite site)
    {
        var stall = host.Create("pizzaStall", site.Root);
        var wood = new Material("stall-wood", Color.FromHex("#8B5A34"));
        var cream = new Material("stall-cream", Color.FromHex("#F1E6C8"));
        var red = new Material("stall-red", Color.FromHex("#C8281E"));
        var brick = new Material("oven-brick", Color.FromHex("#A4513A"));
        var dark = new Material("stall-dark", Color.FromHex("#2A2420"));

        // The centre sits at half the height, so the box rests on y = 0 and its top is at
        // CounterTop. It spans x 20.5 to 21.5 and z -134 to -128.
        var counter = Part(host, stall, "counter", Shapes.Cube, wood, new Vector3(CounterX + 0.5f, CounterTop / 2, CounterZ), new Vector3(1f, CounterTop, 6f));
        counter.AddComponent<BoxCollider>();
        Part(host, stall, "counterTop", Shapes.Cube, cream, new Vector3(CounterX + 0.5f, CounterTop + 0.02f, CounterZ), new Vector3(1.1f, 0.04f, 6.1f));
        Part(host, stall, "backWall", Shapes.Cube, cream, new Vector3(CounterX + 6.5f, 1.8f, CounterZ), new Vector3(0.2f, 3.6f, 7f)).AddComponent<BoxCollider>();
        foreach (int side in new[] { -1, 1 })
            Part(host, stall, "sideWall", Shapes.Cube, cream, new Vector3(CounterX + 3.5f, 1.8f, CounterZ + side * 3.5f), new Vector3(6.2f, 3.6f, 0.2f)).AddComponent<BoxCollider>();
        Part(host, stall, "roof", Shapes.Cube, dark, new Vector3(CounterX + 3.4f, 3.7f, CounterZ), new Vector3(6.6f, 0.2f, 7.4f));
        // Eight strips 0.9 wide have centres from -3.15 to +3.15, so they meet edge to edge and
        // reach 3.6 to each side, the outer faces of the side walls. Even strips are red, odd ones
        // cream.
        for (int i = 0; i < 8; i++)
            Part(host, stall, "awning", Shapes.Cube, i % 2 == 0 ? red : cream, new Vector3(CounterX - 0.4f, 3.3f, CounterZ - 3.15f + i * 0.9f), new Vector3(1.6f, 0.08f, 0.9f), new Vector3(0, 0, -22));
        var oven = Part(host, stall, "oven", Shapes.Cube, brick, new Vector3(CounterX + 5.6f, 1.1f, CounterZ + 1.8f), new Vector3(1.4f, 2.2f, 2f));
        // Child positions are in the oven's scaled space: -0.51 times the width of 1.4 is -0.714,
        // just outside the face at -0.7, so the fire is not buried in the brick.
        Part(host, oven, "mouth", Shapes.Cube, new Material("oven-fire", Color.FromHex("#FF8A2B")) { Unlit = true }, new Vector3(-0.51f, -0.1f, 0), new Vector3(0.02f, 0.3f, 0.5f));
        var sign = Part(host, stall, "sign", Shapes.Cube, red, new Vector3(CounterX - 0.2f, 4.2f, CounterZ), new Vector3(0.15f, 0.8f, 4.4f));
        WorldText(host, sign, "signText", "PIZZA", new Vector3(-0.6f, 0, 0), 0.05f, Color.FromHex("#FFF2C0"));

        // Sizes grow with the number in the tag. This small one gets neither script, the medium
        // one gets EatScript and the large one Drag7.
        Pizza(host, stall, "pizza1", CounterZ - 1.6f, 0.32f, drag: false);
        var medium = Pizza(host, stall, "pizza2", CounterZ - 0.6f, 0.44f, drag: false);
        var large = Pizza(host, stall, "pizza3", CounterZ + 0.6f, 0.58f, drag: true);

        var till = Part(host, stall, "till", Shapes.Cube, dark, new Vector3(CounterX + 0.45f, CounterTop + 0.2f, CounterZ - 2.6f), new Vector3(0.5f, 0.36f, 0.45f));
        till.Tag = "gotocashcounter";
        till.AddComponent<BoxCollider>();
        Part(host, till, "screen", Shapes.Cube, new Material("till-screen", Color.FromHex("#39D353")) { Unlit = true }, new Vector3(-0.3f, 0.55f, 0), new Vector3(0.3f, 0.35f, 0.6f));
        var board = Part(host, stall, "cashBoard", Shapes.Cube, dark, new Vector3(CounterX + 0.6f, 2.1f, CounterZ - 2.6f), new Vector3(0.05f, 0.45f, 1.1f));
        // The text is returned in Shop so that the balance can be rewritten later; it starts at 0.
        var balance = WorldText(host, board, "cbalance", "0", new Vector3(-0.9f, 0, 0), 0.5f, Color.FromHex("#39D353"));
        var order = Part(host, stall, "orderSlip", Shapes.Cube, cream, new Vector3(CounterX + 0.6f, 2.1f, CounterZ + 1.8f), new Vector3(0.05f, 0.55f, 1.8f));
        WorldText(host, order, "orderText", "ORDER: LARGE PIZZA", new Vector3(-0.9f, 0, 0), 0.28f, Color.FromHex("#2A2420"));

        var chefHolder = host.Create("pizzaboy", stall);
        // The holder serves both as parent and as the path argument, since the chef stands still
        // with walking off.
        var chef = PersonPrefab.Build(host, chefHolder, "baba", "chef", 6, chefHolder, new Vector3(CounterX + 2.2f, 0, CounterZ + 2.4f), 250, walking: false);
        // This relies on PersonPrefab having put an AnimationPlayer on the chef; without one the
        // line throws.
        chef.Owner.GetComponent<AnimationPlayer>()!.AddClip(ChefWave());
        var box = Part(host, chefHolder, "pizzaboyBox", Shapes.Cube, new Material("pizza-box", Color.FromHex("#E8D2A6")), new Vector3(CounterX + 0.5f, CounterTop + 0.08f, CounterZ + 2.1f), new Vector3(0.5f, 0.1f, 0.5f));
        // Lies within the box's outline, 0.46 across against 0.5, and stays hidden until it is
        // switched on. Pizza uses its name as the tag too, so the tag is cleared afterwards.
        var opened = Pizza(host, chefHolder, "boxPizza", CounterZ + 2.1f, 0.46f, drag: false);
        opened.Tag = "Untagged";
        opened.SetActive(false);
        chefHolder.AddComponent<pizzaboy1>(p => { p.pizzaboyBox = box; p.pizza = opened; p.animationBaba = chef.Owner; });

        var camObj = host.Create("shopCamera", stall);
        // Stands inside the stall, 3.3 behind the counter's front edge and 1.45 above its top,
        // looking back and down at the pizzas.
        camObj.Transform.Position = new Vector3(CounterX + 3.3f, 2.45f, CounterZ - 0.4f);
        camObj.Transform.LookAt(new Vector3(CounterX + 0.2f, CounterTop - 0.1f, CounterZ - 0.4f));
        var camera = camObj.AddComponent<Camera>(c => { c.CullingMask = Layers.World; c.FieldOfView = 62f; c.Near = 0.1f; c.Far = 400f; c.Depth = 3; });
        // Each pizza carries one of the two scripts, so the pattern checks pick whichever is there
        // and skip the other.
        foreach (var p in new[] { medium, large })
        {
            if (p.GetComponent<Drag7>() is { } drag) drag.mainCamera = camera;
            if (p.GetComponent<EatScript>() is { } eat) eat.mainCamera = camera;
        }
        return new Shop(counter, camera, balance);
    }

    // a pizza on a board: crust, sauce, cheese and slices of salami; a tap counts it
    static SceneObject Pizza(Host host, SceneObject parent, string tag, float z, float size, bool drag)
    {
        var p = host.Create(tag, parent);
        p.Tag = tag;
        p.Transform.Position = new Vector3(CounterX + 0.45f, CounterTop + 0.06f, z);
        p.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 0.1f, size));
        // Each layer is narrower than the one below and its top is higher: crust to 0.02, sauce to
        // 0.03, cheese to 0.04. The rims stay visible and no two tops share a plane.
        Part(host, p, "crust", Shapes.Post, new Material("pizza-crust", Color.FromHex("#D9A35B")), Vector3.Zero, new Vector3(size, 0.04f, size));
        Part(host, p, "sauce", Shapes.Post, new Material("pizza-sauce", Color.FromHex("#C4361F")), new Vector3(0, 0.02f, 0), new Vector3(size * 0.86f, 0.02f, size * 0.86f));
        Part(host, p, "cheese", Shapes.Post, new Material("pizza-cheese", Color.FromHex("#F4D27A")), new Vector3(0, 0.03f, 0), new Vector3(size * 0.7f, 0.02f, size * 0.7f));
        var salami = new Material("pizza-salami", Color.FromHex("#8E1F1A"));
        for (int i = 0; i < 6; i++)
        {
            // Six slices, 60 degrees apart, at a quarter of the size from the centre. Their outer
            // edge reaches 0.25 + 0.07 = 0.32 of the size, inside the cheese's radius of 0.35.
            float a = i * MathF.Tau / 6f;
            Part(host, p, "salami", Shapes.Post, salami, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * size * 0.25f + new Vector3(0, 0.04f, 0), new Vector3(size * 0.14f, 0.015f, size * 0.14f));
        }
        if (drag) p.AddComponent<Drag7>();
        else if (tag == "pizza2") p.AddComponent<EatScript>();
        return p;
    }

    static TextMesh WorldText(Host host, SceneObject parent, string name, string text, Vector3 at, float size, Color color)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = at;
        // The quarter turn makes the text face along x, like the boards it hangs on.
        o.Transform.LocalRotation = MathUtil.FromEuler(0, 90, 0);
        // Dividing by the font size of 48 cancels it out, so size alone sets the letter height,
        // before the parent's scale is applied.
        return o.AddComponent<TextMesh>(t => { t.Text = text; t.FontSize = 48; t.CharacterSize = size / 48f; t.Color = color; t.Anchor = TextAnchor.MiddleCenter; t.Alignment = TextAlignment.Center; });
    }

    /// <summary>The chef's wave once the pizza is out of its box.</summary>
    static AnimationClip ChefWave()
    {
        var c = new AnimationClip("idlebaba") { WrapMode = AnimationWrapMode.Loop };
        // The first and last keys are both 150 degrees, so the 0.8 second loop restarts without a
        // jump; the left arm is held at -4 throughout.
        foreach (var (t, a) in new[] { (0f, 150f), (0.4f, 120f), (0.8f, 150f) })
        {
            c.Key("body/armR", t, euler: new Vector3(0, 0, a));
            c.Key("body/armL", t, euler: new Vector3(0, 0, -4));
        }
        return c;
    }
}
