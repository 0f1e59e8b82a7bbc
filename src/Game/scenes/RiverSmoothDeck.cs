using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// River 3 — Smooth the deck: the roller works the freshly poured river span, 49 rough patches in seven strips.
/// The deck has no parapets yet; off its edge is the river.
/// </summary>
public static class RiverSmoothDeck
{
    /// <summary>The scene index.</summary>
    public const int Index = 6;
    /// <summary>The level's title.</summary>
    public const string Title = "River 3 — Smooth the deck";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Roll over the fresh concrete until all 49 rough patches are smooth.";

    /// <summary>The bridge's axis in x and the top of its deck.</summary>
    public const float BridgeX = -1290f, DeckTop = BridgeSite.Ground + 9.4f;
    /// <summary>The deck's ends in z.</summary>
    public const float DeckSouth = -651f, DeckNorth = -575f;
    /// <summary>Patch grid: seven strips across, seven along, the first row's centre and the spacings.</summary>
    public const float StripSpacing = 1.15f, FirstRowZ = -634f, RowSpacing = 7f;
    /// <summary>How far to either side of its strip a patch's probe volume reaches (a pass takes five strips).</summary>
    public const float ReachAside = 2.4f;
    /// <summary>Where the probe starts above the roller, clear of its own body.</summary>
    public static readonly Vector3 ProbeOffset = new(0, 3.2f, 0);
    /// <summary>The roller's start.</summary>
    public static readonly Vector3 RollerStart = new(BridgeX - StripSpacing, DeckTop + RoadRollerPrefab.RideHeight, -646f);

    /// <summary>The centre of patch <paramref name="k"/> (row by row from the south, strips from the west).</summary>
    public static Vector3 PatchCentre(int k) => new(BridgeX + (k % 7 - 3) * StripSpacing, DeckTop + 0.04f, FirstRowZ + k / 7 * RowSpacing);

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = BridgeSiteBuilder.Build(host);
        var bridge = site.Root.Transform.Find("bridge")!.Owner;
        foreach (var t in bridge.Transform.Children.ToArray())
        {
            if (t.Owner.Name == "parapet") t.Owner.SetActive(false);
            if (t.Owner.Name == "deckRiver") t.Owner.AddComponent<BoxCollider>(c => c.Friction = 0.9f);
        }
        var kerb = new Material("end-kerb", Color.White, host.Resources.Texture(SiteTextures.Hazard));
        foreach (float z in new[] { DeckSouth + 0.3f, DeckNorth - 0.3f })
        {
            var end = host.Create("deckEnd", bridge);
            end.Transform.Position = new Vector3(BridgeX, DeckTop + 0.5f, z);
            end.Transform.LocalScale = new Vector3(9f, 1f, 0.6f);
            end.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = kerb; });
            end.AddComponent<BoxCollider>();
        }
        var cone = new Material("edge-cone", Color.FromHex("#F26A1B"));
        for (float z = DeckSouth + 3; z < DeckNorth; z += 6)
            foreach (int side in new[] { -1, 1 })
            {
                var c = host.Create("edgeCone", bridge);
                c.Transform.Position = new Vector3(BridgeX + side * 4.25f, DeckTop + 0.35f, z);
                c.Transform.LocalScale = new Vector3(0.3f, 0.7f, 0.3f);
                c.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Post; r.Material = cone; });
            }

        var concrete = host.Resources.Texture(SiteTextures.Concrete);
        var rough = new Material("rough-concrete", Color.FromHex("#7D7A73"), concrete) { Tiling = new Vector2(1, 4) };
        var lumps = new Material("concrete-lumps", Color.FromHex("#6C6963"));
        var smooth = new Material("smooth-concrete", Color.FromHex("#D9D7D0"), concrete) { Tiling = new Vector2(1, 4) };
        var patches = host.Create("freshDeck", site.Root);
        var size = new Vector3(StripSpacing - 0.05f, 0.08f, RowSpacing - 0.2f);
        for (int k = 0; k < 49; k++)
        {
            var p = host.Create("patch" + k, patches);
            p.Tag = "rod";
            p.Transform.Position = PatchCentre(k);
            p.Transform.LocalScale = size;
            p.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = rough; });
            // the probe finds the patch anywhere above it and a little to either side
            p.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Size = new Vector3(2 * ReachAside / size.X, 9f / size.Y, 1f);
                c.Center = new Vector3(0, 4.4f / size.Y, 0);
            });
            var top = host.Create("rough", p);
            for (int i = 0; i < 3; i++)
            {
                var l = host.Create("lump", top);
                l.Transform.LocalPosition = new Vector3(((k + i) % 3 - 1) * 0.25f, 0.5f, -0.33f + i * 0.33f);
                l.Transform.LocalScale = new Vector3(0.5f, 2.2f, 0.1f);
                l.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Mound; r.Material = lumps; });
            }
        }

        var roller = RoadRollerPrefab.Build(host, "roadRoller", RollerStart, 0f);
        roller.Root.AddComponent<smoothConcrete>(s => { s.frontoffSets = ProbeOffset; s.newMaterial = smooth; });
        roller.Root.AddComponent<detectRiver>();

        var middle = new Vector3(BridgeX, DeckTop, (DeckSouth + DeckNorth) / 2);
        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = Title,
            Task = Task,
            Car = roller.Root,
            Water = site.WaterSurface,
            Briefing = true,
            LeftView = new LevelFrameViewPoint(new Vector3(BridgeX - 30, DeckTop + 10, -640), middle),
            RightView = new LevelFrameViewPoint(new Vector3(BridgeX + 30, DeckTop + 10, -590), middle),
            UpView = new LevelFrameViewPoint(new Vector3(BridgeX, DeckTop + 70, -614), middle + new Vector3(0, 0, 1)),
        });
        VehiclePedalsPrefab.Build(host, frame.Joystick, roller.Driver);
    }
}
