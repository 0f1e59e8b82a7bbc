using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.SiteParts;

namespace Rivercross.Game.Scenes;

/// <summary>
/// What the two "Lay the ladders" levels share: the craft machine starts in the yard on the bridge's line, drives in
/// under the loading rack to take its slab bundle, climbs the south ramp and runs along the span, where twelve
/// slab places wait hidden over the girders; its probe lays a slab in each as it passes, and the bundle shrinks.
/// The river level lays the river span (the railroad span is decked for it), the railroad level the railroad span.
/// </summary>
public static class LayLaddersLevel
{
    /// <summary>The bridge's axis in x and the top of its deck.</summary>
    public const float BridgeX = -1290f, DeckTop = BridgeSite.Ground + 9.4f;
    /// <summary>The south ramp's foot and top, and the spans' ends, in z.</summary>
    public const float RampFootZ = -764f, RampTopZ = -702f, RailroadSpanNorth = -651f, RiverSpanNorth = -575f, NorthRampFootZ = -517f;
    /// <summary>Number of slab places on the span.</summary>
    public const int Places = 12;
    /// <summary>Thickness of a laid slab and how far above its place a hidden one waits.</summary>
    public const float SlabThickness = 0.3f, WaitAbove = 0.3f;
    /// <summary>Where the rack holds the bundle (the middle of its underside) and where the machine starts.</summary>
    public static readonly Vector3 RackBundle = new(BridgeX, BridgeSite.Ground + CraftMachinePrefab.RideHeight + CraftMachinePrefab.BedTop + 0.1f, -802f);
    /// <summary>The machine's start, heading north.</summary>
    public static readonly Vector3 MachineStart = new(BridgeX, BridgeSite.Ground + CraftMachinePrefab.RideHeight, -845f);
    /// <summary>The pick-up probe's offset: along the bed at the height of the bundle's middle.</summary>
    public static readonly Vector3 PickOffset = new(0, CraftMachinePrefab.BedTop + 0.1f + CraftMachineBundle.Size.Y / 2, 0);

    /// <summary>The laying probe's offset: from inside the hull, so that it looks down past the machine's own body.</summary>
    public static readonly Vector3 DownProbeOffset = new(0, 0.7f, 0);

    /// <summary>A slab-laying level as built.</summary>
    public sealed record Built(BridgeSite Site, CraftMachine Machine, CraftMachineBundle Bundle, fixSlaps Task, LevelFrame Frame, SceneObject[] Slabs);

    /// <summary>Builds a slab-laying level on the river span or on the railroad span.</summary>
    public static Built Build(Host host, string title, string task, bool riverSpan)
    {
        var site = BridgeSiteBuilder.Build(host);
        var bridge = site.Root.Transform.Find("bridge")!.Owner;
        var concrete = new Material("deck-concrete", Color.White, host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(3, 20) };
        var precast = new Material("precast-slab", Color.FromHex("#C9C6BD"), host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(2, 1) };
        var girder = new Material("girder", Color.FromHex("#A9A8A3"));
        Ramp(host, bridge, "rampDeck", RampFootZ, RampTopZ);

        float south, north;
        if (riverSpan)
        {
            // the river span is bare girders; the railroad span before it is decked
            foreach (var t in bridge.Transform.Children.ToArray())
                if (t.Owner.Name is "deckRiver" or "parapet") t.Owner.SetActive(false);
            Deck(host, bridge, "deckRailroad", concrete, RampTopZ, RailroadSpanNorth, visible: true);
            foreach (float dx in new[] { -3.5f, 0f, 3.5f })
                Visual(host, bridge, "girder", Shapes.Cube, girder, new Vector3(BridgeX + dx, DeckTop - 0.5f, (RailroadSpanNorth + RiverSpanNorth) / 2), new Vector3(0.7f, 0.9f, RailroadSpanNorth - RiverSpanNorth + 1));
            south = RailroadSpanNorth;
            north = RiverSpanNorth;
            // the machine rolls off the span's far end down the north ramp
            Ramp(host, bridge, "rampDeckNorth", NorthRampFootZ, RiverSpanNorth);
        }
        else
        {
            // the railroad span's girders carry the machine; the river span beyond is finished
            foreach (var t in bridge.Transform.Children.ToArray())
                if (t.Owner.Name == "deckRiver") t.Owner.AddComponent<BoxCollider>(c => c.Friction = 0.9f);
            south = RampTopZ;
            north = RailroadSpanNorth;
        }
        // the machine rolls on the girders' tops
        Deck(host, bridge, "girderTops", concrete, south, north, visible: false);

        // the slab places: the frame puts a laid slab (local height −8.3) on the deck
        var places = host.Create("slabPlaces", site.Root);
        places.Transform.Position = new Vector3(BridgeX, DeckTop + SlabThickness / 2 - fixSlaps.LaidHeight, 0);
        float length = (north - south) / Places;
        var slabs = new SceneObject[Places];
        for (int i = 0; i < Places; i++)
        {
            var s = host.Create("slabPlace" + (i + 1), places);
            s.Tag = "slap";
            s.Transform.LocalPosition = new Vector3(0, fixSlaps.LaidHeight + WaitAbove, south + (i + 0.5f) * length);
            s.Transform.LocalScale = new Vector3(8.6f, SlabThickness, length - 0.06f);
            s.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = precast; r.Enabled = false; });
            s.AddComponent<BoxCollider>(c => c.IsTrigger = true);
            slabs[i] = s;
        }

        // the loading rack in the yard: two side rails on posts, the carrier drives in between
        var rack = host.Create("loadingRack", site.Root);
        var steel = new Material("rack-steel", Color.FromHex("#2F6FB0"));
        float railTop = RackBundle.Y;
        foreach (int side in new[] { -1, 1 })
        {
            Visual(host, rack, "rail", Shapes.Cube, steel, new Vector3(BridgeX + side * 1.75f, railTop - 0.1f, RackBundle.Z), new Vector3(0.3f, 0.2f, CraftMachineBundle.Size.Z + 0.6f));
            foreach (float dz in new[] { -2.8f, 2.8f })
            {
                Visual(host, rack, "post", Shapes.Cube, steel, new Vector3(BridgeX + side * 2.35f, (BridgeSite.Ground + railTop) / 2, RackBundle.Z + dz), new Vector3(0.3f, railTop - BridgeSite.Ground, 0.3f));
                Visual(host, rack, "bracket", Shapes.Cube, steel, new Vector3(BridgeX + side * 2.05f, railTop - 0.1f, RackBundle.Z + dz), new Vector3(0.7f, 0.2f, 0.3f));
            }
        }
        var bundle = CraftMachineBundle.Build(host, site.Root, RackBundle, 0f);

        var machine = CraftMachinePrefab.Build(host, "craftMachine", MachineStart, 0f, driven: true);
        machine.Root.AddComponent<fixRods>(f => { f.frontoffSets = PickOffset; f.obj = machine.Bed; });
        var laying = machine.Root.AddComponent<fixSlaps>(f => { f.frontoffSets = DownProbeOffset; f.craftMachine = machine.Root; f.slapsBundle = bundle.Stack; });
        machine.Root.AddComponent<detectRiver>();

        var middle = new Vector3(BridgeX, DeckTop, (south + north) / 2);
        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = title,
            Task = task,
            Car = machine.Root,
            Water = site.WaterSurface,
            Briefing = true,
            LeftView = new LevelFrameViewPoint(new Vector3(BridgeX - 30, DeckTop + 12, south - 10), middle),
            RightView = new LevelFrameViewPoint(new Vector3(BridgeX + 34, DeckTop + 10, (south + north) / 2), middle),
            UpView = new LevelFrameViewPoint(new Vector3(BridgeX, DeckTop + 80, (RackBundle.Z + north) / 2), new Vector3(BridgeX, DeckTop, (RackBundle.Z + north) / 2 + 1)),
        });
        var pads = DrivingPadsPrefab.Build(host, frame.Joystick, frame.Joystick2, frame.HudCamera);
        DrivingPadsPrefab.Attach(machine.Controller!, pads, frame.HudCamera);
        frame.AddHint(() => LiftHints.Rack(fixRods.isPicked));
        return new Built(site, machine, bundle, laying, frame, slabs);
    }

    // A ramp rises 9.4 from its foot to the deck under its drawn wedge: a tilted slab carries the machine.
    static void Ramp(Host host, SceneObject bridge, string name, float footZ, float topZ)
    {
        float rise = DeckTop - BridgeSite.Ground, run = MathF.Abs(topZ - footZ);
        float pitch = MathF.Atan2(rise, run) * MathUtil.Rad2Deg * MathF.Sign(topZ - footZ);
        var slope = host.Create(name, bridge);
        slope.Transform.Rotation = MathUtil.FromEuler(-pitch, 0, 0);
        slope.Transform.Position = new Vector3(BridgeX, BridgeSite.Ground + rise / 2, (footZ + topZ) / 2) - slope.Transform.Up * 0.5f;
        float length = MathF.Sqrt(rise * rise + run * run);
        slope.AddComponent<BoxCollider>(c => { c.Size = new Vector3(9f, 1f, length); c.Friction = 0.9f; });
        foreach (float side in new[] { -1f, 1f })
            Kerb(host, slope, new Vector3(side * KerbX, 0.5f + KerbHeight / 2, 0), length);
    }

    /// <summary>How far either kerb stands from the bridge's line, and how high it rises over the deck.</summary>
    public const float KerbX = 4.35f, KerbHeight = 0.5f;

    // A low kerb along a deck's or ramp's edge: a machine that wanders to the side is turned back along the bridge
    // instead of hanging a track over the edge, where it could neither climb back nor go on.
    static SceneObject Kerb(Host host, SceneObject parent, Vector3 localCentre, float length)
    {
        var kerb = host.Create("kerb", parent);
        kerb.Transform.LocalPosition = localCentre;
        var look = host.Create("look", kerb);
        look.Transform.LocalScale = new Vector3(0.3f, KerbHeight, length);
        look.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = new Material("kerb", Color.FromHex("#E0A526")); });
        // rounded ends, so that a track rubbing along the ramp's kerb slides on past the deck's where they meet
        kerb.AddComponent<CapsuleCollider>(c => { c.Direction = 2; c.Radius = KerbHeight / 2; c.Height = length; c.Friction = 0.2f; });
        return kerb;
    }

    static void Deck(Host host, SceneObject bridge, string name, Material material, float south, float north, bool visible)
    {
        var o = host.Create(name, bridge);
        o.Transform.Position = new Vector3(BridgeX, DeckTop - 0.4f, (south + north) / 2);
        o.Transform.LocalScale = new Vector3(9f, 0.8f, north - south);
        if (visible) o.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = material; });
        o.AddComponent<BoxCollider>(c => c.Friction = 0.9f);
        foreach (float side in new[] { -1f, 1f })
            Kerb(host, bridge, Vector3.Zero, north - south).Transform.Position = new Vector3(BridgeX + side * KerbX, DeckTop + KerbHeight / 2, (south + north) / 2);
    }
}
