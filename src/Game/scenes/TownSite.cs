using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The built town that the town levels share: a grid of three streets each way with four blocks of buildings
/// between them, the river along the north edge with the bridge of the centre avenue over it and the volume
/// "bridgeWater" below, and the north bank with the delivery yard and the carrier lot. Levels place their vehicles,
/// stops and views by the named anchor points (children of "TownSite/anchors"), and their traffic and walkers on the
/// looping paths (children of "TownSite/paths").
/// </summary>
/// <remarks>
/// Traffic keeps to the right. Each street is <see cref="RoadWidth"/> wide with one lane each way, the lane centres
/// <see cref="LaneOffset"/> from the street's centre line; the pavements lie between the road's edge and
/// <see cref="PavementOuter"/> from the centre line. A bay anchor stands in a right-hand lane facing the way of
/// travel; its kerb anchor ("Bay3Kerb") is on the pavement beside it.
/// </remarks>
public sealed class TownSite
{
    /// <summary>Anchor names.</summary>
    public const string TownCentre = "TownCentre", DepotStart = "DepotStart", BridgeSouth = "BridgeSouth", BridgeMiddle = "BridgeMiddle",
        BridgeNorth = "BridgeNorth", NorthJunction = "NorthJunction", YardGate = "YardGate", YardBay = "YardBay",
        CarrierLot = "CarrierLot", CarrierRamp = "CarrierRamp", Crossing1 = "Crossing1", Crossing2 = "Crossing2",
        ViewLeft = "ViewLeft", ViewRight = "ViewRight", ViewUp = "ViewUp";

    /// <summary>How many bays the town has ("Bay1" … "Bay8").</summary>
    public const int BayCount = 8;
    /// <summary>How many traffic loops ("paths/traffic1" …) and walker loops ("paths/civilian1" …) the town has.</summary>
    public const int LoopCount = 4;

    /// <summary>Height of the town's ground.</summary>
    public const float Ground = 0f;
    /// <summary>Centre lines of the north–south streets (west avenue, centre avenue, east avenue).</summary>
    public static readonly float[] StreetX = [-100f, 0f, 100f];
    /// <summary>Centre lines of the east–west streets (south street, main street, north street).</summary>
    public static readonly float[] StreetZ = [-100f, 0f, 100f];
    /// <summary>Road width, lane offset from the centre line, and the outer edge of the pavement from the centre line.</summary>
    public const float RoadWidth = 14f, LaneOffset = 3.5f, PavementOuter = 11f;
    /// <summary>Where walkers go round their block: this far from the street centre lines, on the pavement.</summary>
    public const float WalkOffset = 9f;
    /// <summary>The river's banks in z, and the south end of the entry road.</summary>
    public const float RiverSouth = 125f, RiverNorth = 155f, EntrySouth = -140f;
    /// <summary>The town's extent in x and its north edge in z.</summary>
    public const float West = -140f, East = 140f, NorthEdge = 240f;
    /// <summary>The road on the north bank from the bridge's end to the yard and the carrier lot runs along this z.</summary>
    public const float NorthRoadZ = 200f;

    readonly Dictionary<string, SceneObject> anchors;

    internal TownSite(SceneObject root, SceneObject bridgeWater, SceneObject waterSurface, SceneObject paths, Dictionary<string, SceneObject> anchors)
    {
        Root = root;
        BridgeWater = bridgeWater;
        WaterSurface = waterSurface;
        Paths = paths;
        this.anchors = anchors;
    }

    /// <summary>The site's root object ("TownSite").</summary>
    public SceneObject Root { get; }
    /// <summary>The river's trigger volume "bridgeWater", below the bridge and along the whole river.</summary>
    public SceneObject BridgeWater { get; }
    /// <summary>The visible water surface (what the water toggle shows and hides).</summary>
    public SceneObject WaterSurface { get; }
    /// <summary>Holder of the looping paths.</summary>
    public SceneObject Paths { get; }

    /// <summary>The anchor object of a name.</summary>
    public SceneObject Anchor(string name) => anchors[name];

    /// <summary>The world position of an anchor.</summary>
    public Vector3 At(string name) => anchors[name].Transform.Position;

    /// <summary>The heading of an anchor, degrees about y (0 faces north, +z; 90 faces east).</summary>
    public float HeadingOf(string name) => anchors[name].Transform.EulerAngles.Y;

    /// <summary>Every anchor name.</summary>
    public IEnumerable<string> AnchorNames => anchors.Keys;

    /// <summary>The name of bay <paramref name="k"/> (1 to <see cref="BayCount"/>).</summary>
    public static string Bay(int k) => "Bay" + k;

    /// <summary>The name of the kerb point beside bay <paramref name="k"/>.</summary>
    public static string BayKerb(int k) => "Bay" + k + "Kerb";

    /// <summary>The traffic loop <paramref name="k"/> (1 to <see cref="LoopCount"/>): its children are the points in order.</summary>
    public SceneObject TrafficPath(int k) => Paths.Transform.Find("traffic" + k)!.Owner;

    /// <summary>The walkers' loop <paramref name="k"/> (1 to <see cref="LoopCount"/>) round a block's pavement.</summary>
    public SceneObject CivilianPath(int k) => Paths.Transform.Find("civilian" + k)!.Owner;

    /// <summary>The centre of the crossing of north–south street <paramref name="column"/> and east–west street <paramref name="row"/> (0–2 each).</summary>
    public static Vector3 Crossroads(int column, int row) => new(StreetX[column], Ground, StreetZ[row]);

    /// <summary>The right-hand lane point on a street for a way of travel: heading 0 north, 90 east, 180 south, 270 west.</summary>
    public static Vector3 LanePoint(Vector3 onStreet, float heading)
    {
        float r = heading * MathUtil.Deg2Rad;
        // the right of a heading: forward (sin, cos) turned a quarter clockwise
        var right = new Vector3(MathF.Cos(r), 0, -MathF.Sin(r));
        return onStreet + right * LaneOffset;
    }
}
