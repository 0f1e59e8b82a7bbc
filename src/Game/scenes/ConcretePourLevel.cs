using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// What the two concrete-pour levels share: the mixer truck starts in the yard, fills under the plant's hopper and
/// climbs the south ramp onto the bridge, rolls over the span's formwork to its far end and pours back into the form.
/// The river level pours the river span (the railroad span is decked for it), the railroad level the railroad span.
/// </summary>
public static class ConcretePourLevel
{
    /// <summary>The truck's start in the yard and its heading.</summary>
    public static readonly Vector3 TruckStart = new(-1215f, BridgeSite.Ground + MixerTruckPrefab.RideHeight, -870f);
    /// <summary>Heading of the truck at the start and of the plant's bay.</summary>
    public const float StartHeading = -36f, BayHeading = -90f;
    /// <summary>The bridge's axis in x and the top of its deck.</summary>
    public const float BridgeX = -1290f, DeckTop = BridgeSite.Ground + 9.4f;
    /// <summary>The south ramp's foot and top in z.</summary>
    public const float RampFootZ = -764f, RampTopZ = -702f;
    /// <summary>The two spans' ends in z.</summary>
    public const float RailroadSpanSouth = -702f, RailroadSpanNorth = -651f, RiverSpanNorth = -575f;

    /// <summary>A pour level as built: the site, the truck, the frame and the task's objects.</summary>
    public sealed record Built(BridgeSite Site, MixerTruck Truck, LevelFrame Frame, concreteLoaderTruck Task,
        SceneObject FillButton, SceneObject PourButton, SceneObject MixerBay, SceneObject BridgeBay, SceneObject ViewMarker, SceneObject CameraButton);

    /// <summary>Builds a pour level whose form spans <paramref name="formSouth"/> to <paramref name="formNorth"/> along the bridge.</summary>
    public static Built Build(Host host, string title, string task, bool riverSpan)
    {
        var site = BridgeSiteBuilder.Build(host);
        var bridge = site.Root.Transform.Find("bridge")!.Owner;
        var concrete = new Material("deck-concrete", Color.White, host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(3, 20) };
        var ply = new Material("formwork", Color.FromHex("#B98A52"));
        var wet = new Material("fresh-concrete", ConcreteStream.Wet, host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(3, 20) };
        AddSouthRamp(host, bridge, concrete);

        float formSouth, formNorth;
        if (riverSpan)
        {
            // the river span is still formwork: the finished deck and its parapets are not there yet
            foreach (var t in bridge.Transform.Children.ToArray())
                if (t.Owner.Name is "deckRiver" or "parapet") t.Owner.SetActive(false);
            // the railroad span is decked already: a slab over its girders and rebar
            Slab(host, bridge, "deckRailroad", concrete, RailroadSpanSouth, RailroadSpanNorth, 0.8f);
            formSouth = RailroadSpanNorth;
            formNorth = RiverSpanNorth;
        }
        else
        {
            formSouth = RailroadSpanSouth;
            formNorth = RailroadSpanNorth;
        }
        var form = Formwork(host, bridge, ply, formSouth, formNorth);

        // where the truck stops: its nose a little short of the form's far end
        float bayZ = formNorth - 7f;
        var fillFrom = formSouth + 1f;
        var fillTo = bayZ - 3.5f;
        // the fill hangs off the bridge, not off the scaled form board, so its own scale is the size of the pour
        var formFill = host.Create("formFill", bridge);
        formFill.Transform.Position = new Vector3(BridgeX, DeckTop + 0.01f, (fillFrom + fillTo) / 2);
        formFill.Transform.LocalScale = new Vector3(8.4f / concreteLoaderTruck.FullForm.X, 0.3f / concreteLoaderTruck.FullForm.Y, (fillTo - fillFrom) / concreteLoaderTruck.FullForm.Z);
        var bridgeCon = host.Create("bridgeCon", formFill);
        bridgeCon.Transform.LocalScale = new Vector3(concreteLoaderTruck.FullForm.X, 0.02f, concreteLoaderTruck.FullForm.Z);
        bridgeCon.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.StandingCube; r.Material = wet; });

        var bayPos = new Vector3(BridgeX, DeckTop, bayZ);
        var bridgeBay = Trigger(host, site.Root, "bridgeCube", "bridgeCube", bayPos + new Vector3(0, 2, 0), new Vector3(7, 4, 3), 0);
        var bridgeDes = GoalBeacon.Build(host, site.Root, "bridgeDes", bayPos, PrefabParts.ArrowGreen);
        bridgeDes.SetActive(false);
        var viewMarker = Trigger(host, site.Root, "viewMarker", "Untagged", bayPos + new Vector3(0, 2, -9), new Vector3(8, 4, 1.5f), 0);

        // the plant: the bay under the hopper, the concrete heaped in the hopper, and its pouring spout
        var bay = site.At(BridgeSite.ConcreteBay);
        var mixerBay = Trigger(host, site.Root, "mixerBay", "mixer", bay + new Vector3(0, 2, 0), new Vector3(5, 4, 5), BayHeading);
        var plantDes = GoalBeacon.Build(host, mixerBay, "plantDes", bay, LevelFrameArt.Accent, height: 12f);
        var fillerCon = host.Create("fillerCon", site.Root);
        fillerCon.Transform.Position = bay + new Vector3(0, 7.7f, 0);
        fillerCon.Transform.LocalScale = new Vector3(3.6f, 1.3f, 3.6f);
        fillerCon.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Mound; r.Material = wet; });
        var plantPour = ConcreteStream.Build(host, site.Root, "conTruckParticle", bay + new Vector3(0, 5.2f, 0), new Vector3(90, 0, 0), speed: 1.5f);

        var truck = MixerTruckPrefab.Build(host, "mixerTruck", TruckStart, StartHeading);
        truck.Arrow.GetComponent<TargetPod>()!.destination1 = plantDes;

        var cabCamera = host.Create("innerCamera");
        cabCamera.Tag = "innerCamera";
        cabCamera.AddComponent<Camera>(c => { c.FieldOfView = 70f; c.Near = 0.1f; c.Far = 800f; c.Depth = 5; c.CullingMask = Layers.World; c.Viewport = new Vector4(0.36f, 0.6f, 0.28f, 0.3f); });
        cabCamera.AddComponent<HiddenAtStart>(h => h.mount = truck.CabMount.Transform);

        var riverSide = site.At(BridgeSite.RiverSpan);
        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = title,
            Task = task,
            Car = truck.Root,
            Water = site.WaterSurface,
            Briefing = true,
            LeftView = new LevelFrameViewPoint(new Vector3(BridgeX - 26, DeckTop + 9, bayZ - 16), new Vector3(BridgeX, DeckTop, (fillFrom + fillTo) / 2)),
            RightView = new LevelFrameViewPoint(new Vector3(BridgeX + 40, DeckTop + 14, -760), new Vector3(BridgeX, DeckTop, (formSouth + formNorth) / 2)),
            UpView = new LevelFrameViewPoint(new Vector3(-1262, BridgeSite.Ground + 90, -780), new Vector3(-1262, BridgeSite.Ground, -779)),
        });
        _ = riverSide;
        GoalPointerPrefab.Build(host, frame, truck.Arrow.GetComponent<TargetPod>()!, [(plantDes, "To the plant"), (bridgeDes, "To the bridge")]);
        var pads = DrivingPadsPrefab.Build(host, frame.Joystick, frame.Joystick2, frame.HudCamera);
        DrivingPadsPrefab.Attach(truck.Controller, pads, frame.HudCamera);
        // the cab view has its own button on this level
        pads.CameraButton.SetActive(false);
        truck.Controller.cameraS = null;

        var fillButton = ActionButton(host, frame, "fillButton", "Fill", truck.Root, nameof(concreteLoaderTruck.fillTruck));
        var pourButton = ActionButton(host, frame, "pourButton", "Pour", truck.Root, nameof(concreteLoaderTruck.unFillTruck));
        var empty = host.Create("noAction", frame.HudRoot);

        SceneObject cameraButton = null!;
        host.Build(() =>
        {
            viewMarker.AddComponent<changeCamera>(c => c.mainCam = frame.MainCamera);
            cameraButton = CameraButton(host, frame.MainCamera);
        });

        var taskBehaviour = truck.Root.AddComponent<concreteLoaderTruck>(c =>
        {
            c.fillBtn = fillButton;
            c.ConBtn = pourButton;
            c.emptyObj = empty;
            c.mainCam = frame.MainCamera;
            c.conTruckParticle = plantPour;
            c.conRoadParticle = truck.PourEffect;
            c.truckCon = truck.Load;
            c.truckCon2 = truck.FullLoad;
            c.bridgeDes = bridgeDes;
            c.truckDumper = truck.Dumper;
            c.backDoor = truck.BackDoor;
            c.bridgeCon = bridgeCon;
            c.fillerCon = fillerCon;
        });

        Boat(host, site);
        return new Built(site, truck, frame, taskBehaviour, fillButton, pourButton, mixerBay, bridgeBay, viewMarker, cameraButton);
    }

    // The ramp's drawn wedge rises 9.4 over 62 to the deck; a tilted slab under it carries the wheels, with curbs.
    static void AddSouthRamp(Host host, SceneObject bridge, Material curbMaterial)
    {
        float rise = DeckTop - BridgeSite.Ground, run = RampTopZ - RampFootZ;
        float angle = MathF.Atan2(rise, run) * MathUtil.Rad2Deg;
        float length = MathF.Sqrt(rise * rise + run * run);
        var slope = host.Create("rampSlope", bridge);
        slope.Transform.Rotation = MathUtil.FromEuler(-angle, 0, 0);
        var normal = slope.Transform.Up;
        slope.Transform.Position = new Vector3(BridgeX, BridgeSite.Ground + rise / 2, (RampFootZ + RampTopZ) / 2) - normal * 0.5f;
        slope.AddComponent<BoxCollider>(c => { c.Size = new Vector3(9f, 1f, length); c.Friction = 0.9f; });
        foreach (int side in new[] { -1, 1 })
        {
            var curb = host.Create("rampCurb", slope);
            curb.Transform.LocalPosition = new Vector3(side * 4.3f, 0.75f, 0);
            curb.Transform.LocalScale = new Vector3(0.4f, 0.5f, length);
            curb.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = curbMaterial; });
            curb.AddComponent<BoxCollider>();
        }
    }

    static SceneObject Slab(Host host, SceneObject parent, string name, Material material, float south, float north, float thickness)
    {
        var o = host.Create(name, parent);
        o.Transform.Position = new Vector3(BridgeX, DeckTop - thickness / 2, (south + north) / 2);
        o.Transform.LocalScale = new Vector3(9f, thickness, north - south);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = material; });
        o.AddComponent<BoxCollider>(c => c.Friction = 0.9f);
        return o;
    }

    // The form: a plywood base the truck can drive on, and side boards along both edges.
    static SceneObject Formwork(Host host, SceneObject bridge, Material ply, float south, float north)
    {
        var form = Slab(host, bridge, "form", ply, south, north, 0.3f);
        var boards = host.Create("formBoards", bridge);
        foreach (int side in new[] { -1, 1 })
        {
            var b = host.Create("sideBoard", boards);
            b.Transform.Position = new Vector3(BridgeX + side * 4.35f, DeckTop + 0.3f, (south + north) / 2);
            b.Transform.LocalScale = new Vector3(0.3f, 0.6f, north - south);
            b.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = ply; });
            b.AddComponent<BoxCollider>();
        }
        return form;
    }

    static SceneObject Trigger(Host host, SceneObject parent, string name, string tag, Vector3 centre, Vector3 size, float heading)
    {
        var o = host.Create(name, parent);
        o.Tag = tag;
        o.Transform.Position = centre;
        o.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = size; });
        return o;
    }

    // A HUD button of the task, hidden until offered; E presses it on the desktop.
    static SceneObject ActionButton(Host host, LevelFrame frame, string name, string caption, SceneObject target, string method)
    {
        var o = host.Create(name, frame.RightEdge);
        o.Layer = Layers.Hud;
        o.Transform.LocalPosition = new Vector3(-230, -20, LevelFrame.ControlsZ - 2);
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(120, 56, 2));
        var sprite = host.Create("sprite", o);
        sprite.Layer = Layers.Hud;
        sprite.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        sprite.AddComponent<SpriteRenderer>(r => { r.Texture = LevelFrameArt.Button(host, 120, 56, LevelFrameArt.Accent); r.Size = new Vector2(120, 56); r.SortingOrder = 900; });
        var text = host.Create("caption", o);
        text.Layer = Layers.Hud;
        text.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
        text.AddComponent<TextMesh>(t =>
        {
            t.Text = caption;
            t.FontSize = 24;
            t.CharacterSize = 1f;
            t.Color = LevelFrameArt.DarkText;
            t.Anchor = TextAnchor.MiddleCenter;
            t.Alignment = Platform.Rendering.TextAlignment.Center;
        });
        o.AddComponent<MessageButton>(b => { b.target = target; b.method = method; b.cam = frame.HudCamera; b.key = Key.E; });
        o.SetActive(false);
        return o;
    }

    // The inner-camera button rides in the main camera's top right corner, where the main camera's pointer ray finds it.
    internal static SceneObject CameraButton(Host host, SceneObject mainCamera)
    {
        var off = host.Resources.Texture(PadSprites.CabCamera)!;
        var on = host.Resources.Texture("pad-camera-on") ?? host.Resources.Add(Tinted(off, "pad-camera-on", Color.FromHex("#39D353")));
        var o = host.Create("innerCameraButton", mainCamera);
        o.Transform.LocalPosition = new Vector3(0.8f, 0.4f, 1f);
        o.AddComponent<SpriteRenderer>(r => { r.Texture = off; r.Size = new Vector2(0.13f, 0.13f); });
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.13f, 0.13f, 0.02f); });
        o.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        o.AddComponent<CameraSwitchScript>(c => { c.cam2 = on; c.clip = LevelFrameArt.Click(host); });
        return o;
    }

    static Texture Tinted(Texture source, string name, Color tint)
    {
        var t = new Texture(name, source.Width, source.Height);
        for (int y = 0; y < source.Height; y++)
            for (int x = 0; x < source.Width; x++)
            {
                var c = source.Get(x, y);
                t.Set(x, y, new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A));
            }
        t.Version++;
        return t;
    }

    // A work boat crossing the river, a slow leg at a time.
    static void Boat(Host host, BridgeSite site)
    {
        var water = site.WaterSurface.Transform.Position;
        var goal = host.Create("boatGoal", site.Root);
        goal.Transform.Position = new Vector3(-1060, water.Y + 0.3f, -620);
        var boat = host.Create("boat", site.Root);
        boat.Transform.Position = new Vector3(-1400, water.Y + 0.3f, -622);
        boat.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
        var hull = new Material("boat-hull", Color.FromHex("#2F6FB0"));
        var white = new Material("boat-cabin", Color.FromHex("#EDEBE4"));
        void P(string n, Material m, Vector3 at, Vector3 size)
        {
            var p = host.Create(n, boat);
            p.Transform.LocalPosition = at;
            p.Transform.LocalScale = size;
            p.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = m; });
        }
        P("hull", hull, new Vector3(0, 0.3f, 0), new Vector3(2.6f, 0.8f, 7f));
        P("bow", hull, new Vector3(0, 0.35f, 3.8f), new Vector3(1.6f, 0.7f, 1.2f));
        P("cabin", white, new Vector3(0, 1.3f, -1.2f), new Vector3(2f, 1.3f, 2.4f));
        P("mast", white, new Vector3(0, 2.6f, -1.2f), new Vector3(0.1f, 1.4f, 0.1f));
        boat.AddComponent<enem>(e => e.Target = goal.Transform);
    }
}
