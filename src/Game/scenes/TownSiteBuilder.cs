using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Builds the town of the town levels: ground, the street grid with its pavements, crossings and bays, four blocks
/// of buildings, the river with its bridge and the volume "bridgeWater", the north bank's road, delivery yard and
/// carrier lot, the hedges round it all, the anchors and the looping paths. Roads, pavements and the bridge deck are
/// tagged "ground" so that driving on them costs nothing; buildings, hedges, fences and parapets are not.
/// </summary>
public static partial class TownSiteBuilder
{
    static readonly Color Asphalt = Color.FromHex("#3B3E43");
    static readonly Color PavementGrey = Color.FromHex("#B9B3A7");
    static readonly Color Marking = Color.FromHex("#EDEDE6");
    static readonly Color BayYellow = Color.FromHex("#F2C230");
    static readonly Color Hedge = Color.FromHex("#35602A");

    /// <summary>Builds the town; <paramref name="configure"/> may add to it.</summary>
    public static TownSite Build(Host host, Action<TownSite>? configure = null)
    {
        GameTextures.Register(host);
        TownSiteTextures.Register(host);
        var root = host.Create("TownSite");
        var grass = new Material("town-grass", Color.White, host.Resources.Texture(SiteTextures.Grass)) { Tiling = new Vector2(40, 40) };
        var asphalt = new Material("asphalt", Asphalt, host.Resources.Texture(SiteTextures.Gravel)) { Tiling = new Vector2(30, 30) };
        var pavement = new Material("pavement", PavementGrey, host.Resources.Texture(TownSiteTextures.Paving)) { Tiling = new Vector2(20, 20) };
        var marking = new Material("marking", Marking);

        // the south land up to the river and the north bank beyond it; the river bed between them
        var south = Solid(host, root, "ground", grass, new Vector3(0, TownSite.Ground - 5, (TownSite.EntrySouth + TownSite.RiverSouth) / 2),
            new Vector3(TownSite.East - TownSite.West, 10, TownSite.RiverSouth - TownSite.EntrySouth));
        south.Tag = "ground";
        var north = Solid(host, root, "northBank", grass, new Vector3(0, TownSite.Ground - 5, (TownSite.RiverNorth + TownSite.NorthEdge) / 2),
            new Vector3(TownSite.East - TownSite.West, 10, TownSite.NorthEdge - TownSite.RiverNorth));
        north.Tag = "ground";
        Solid(host, root, "riverBed", new Material("riverbed", Color.FromHex("#4E4232")), new Vector3(0, TownSite.Ground - 11, (TownSite.RiverSouth + TownSite.RiverNorth) / 2),
            new Vector3(TownSite.East - TownSite.West, 10, TownSite.RiverNorth - TownSite.RiverSouth)).Tag = "ground";

        BuildStreets(host, root, asphalt, pavement, marking);
        BuildBlocks(host, root);
        var (water, surface) = BuildRiver(host, root, asphalt, marking);
        BuildNorthBank(host, root, asphalt, marking);
        BuildEdges(host, root);

        var anchors = new Dictionary<string, SceneObject>();
        var anchorRoot = host.Create("anchors", root);
        void A(string name, Vector3 p, float heading = 0)
        {
            var a = host.Create(name, anchorRoot);
            a.Transform.Position = p;
            a.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
            anchors[name] = a;
        }
        A(TownSite.TownCentre, new Vector3(0, TownSite.Ground, 0));
        A(TownSite.DepotStart, new Vector3(TownSite.LaneOffset, TownSite.Ground, -128f));
        A(TownSite.BridgeSouth, new Vector3(0, TownSite.Ground, TownSite.RiverSouth - 4));
        A(TownSite.BridgeMiddle, new Vector3(0, TownSite.Ground, (TownSite.RiverSouth + TownSite.RiverNorth) / 2));
        A(TownSite.BridgeNorth, new Vector3(0, TownSite.Ground, TownSite.RiverNorth + 4));
        A(TownSite.NorthJunction, new Vector3(0, TownSite.Ground, TownSite.NorthRoadZ));
        A(TownSite.YardGate, new Vector3(YardWest, TownSite.Ground, TownSite.NorthRoadZ), 90);
        A(TownSite.YardBay, new Vector3(YardBayX, TownSite.Ground, TownSite.NorthRoadZ), 90);
        A(TownSite.CarrierLot, new Vector3(-YardBayX, TownSite.Ground, TownSite.NorthRoadZ), 270);
        A(TownSite.CarrierRamp, new Vector3(-YardBayX - 12, TownSite.Ground, TownSite.NorthRoadZ), 270);
        A(TownSite.Crossing1, new Vector3(0, TownSite.Ground, Crossing1Z));
        A(TownSite.Crossing2, new Vector3(0, TownSite.Ground, Crossing2Z));
        A(TownSite.ViewLeft, new Vector3(-70, 45, -70));
        A(TownSite.ViewRight, new Vector3(70, 45, -70));
        A(TownSite.ViewUp, new Vector3(0, 190, -10));
        for (int k = 1; k <= TownSite.BayCount; k++)
        {
            var (at, heading) = Bays[k - 1];
            A(TownSite.Bay(k), at, heading);
            float r = heading * MathUtil.Deg2Rad;
            A(TownSite.BayKerb(k), at + new Vector3(MathF.Cos(r), 0, -MathF.Sin(r)) * (TownSite.WalkOffset - TownSite.LaneOffset + 1f), heading);
        }

        var paths = BuildPaths(host, root);
        var site = new TownSite(root, water, surface, paths, anchors);
        configure?.Invoke(site);
        return site;
    }

    /// <summary>The bays: a point in a right-hand lane and the way of travel there.</summary>
    internal static readonly (Vector3 At, float Heading)[] Bays =
    [
        (new Vector3(3.5f, 0, -50), 0),      // centre avenue, northbound
        (new Vector3(50, 0, -3.5f), 90),     // main street, eastbound
        (new Vector3(103.5f, 0, 50), 0),     // east avenue, northbound
        (new Vector3(50, 0, 103.5f), 270),   // north street, westbound
        (new Vector3(-50, 0, 103.5f), 270),  // north street, westbound
        (new Vector3(-103.5f, 0, 50), 180),  // west avenue, southbound
        (new Vector3(-50, 0, 3.5f), 270),    // main street, westbound
        (new Vector3(-50, 0, -103.5f), 90),  // south street, eastbound
    ];

    const float Crossing1Z = -75f, Crossing2Z = 175f;
    const float YardWest = 25f, YardEast = 75f, YardSouth = 178f, YardNorth = 222f, YardBayX = 50f, GateHalf = 8f;

    static SceneObject Solid(Host host, SceneObject parent, string name, Material material, Vector3 centre, Vector3 size, Vector3 euler = default)
    {
        var o = Visual(host, parent, name, Shapes.Cube, material, centre, size, euler);
        o.AddComponent<BoxCollider>(c => c.Friction = 0.9f);
        return o;
    }

    // every group of the town sits at the origin, so local places are world places
    static SceneObject Visual(Host host, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Vehicles.PrefabParts.Part(host, parent, name, mesh, material, position, scale, euler);

    // a flat strip lying on the ground, drawn only
    static SceneObject Strip(Host host, SceneObject parent, string name, Material material, float x0, float z0, float x1, float z1, float y, bool shadows = false)
    {
        var o = Visual(host, parent, name, Shapes.Cube, material, new Vector3((x0 + x1) / 2, y, (z0 + z1) / 2), new Vector3(MathF.Abs(x1 - x0), 0.02f, MathF.Abs(z1 - z0)));
        o.GetComponent<MeshRenderer>()!.CastShadows = shadows;
        return o;
    }
}
