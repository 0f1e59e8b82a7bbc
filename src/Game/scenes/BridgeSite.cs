using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The built bridge site: its root, the river's "water" trigger and visible surface, and the named anchor points
/// that every bridge level places its vehicle, task and views by (children of "BridgeSite/anchors").
/// </summary>
public sealed class BridgeSite
{
    /// <summary>Anchor names.</summary>
    public const string SiteCentre = "SiteCentre", ConcreteBay = "ConcreteBay", CraftArrival1 = "CraftArrival1",
        CraftArrival2 = "CraftArrival2", CraftArrival3 = "CraftArrival3", Embankment = "Embankment",
        EmbankmentStart = "EmbankmentStart", RiverSpan = "RiverSpan", RailroadSpan = "RailroadSpan",
        RiverBank = "RiverBank", RailroadTrack = "RailroadTrack", ViewLeft = "ViewLeft", ViewRight = "ViewRight", ViewUp = "ViewUp";

    /// <summary>Height of the site's ground.</summary>
    public const float Ground = 1200f;

    readonly Dictionary<string, SceneObject> anchors;

    internal BridgeSite(SceneObject root, SceneObject water, SceneObject waterSurface, Dictionary<string, SceneObject> anchors)
    {
        Root = root;
        Water = water;
        WaterSurface = waterSurface;
        this.anchors = anchors;
    }

    /// <summary>The site's root object ("BridgeSite").</summary>
    public SceneObject Root { get; }
    /// <summary>The river's trigger volume, tagged "water".</summary>
    public SceneObject Water { get; }
    /// <summary>The visible water surface (what the water toggle shows and hides).</summary>
    public SceneObject WaterSurface { get; }

    /// <summary>The anchor object of a name.</summary>
    public SceneObject Anchor(string name) => anchors[name];

    /// <summary>The world position of an anchor.</summary>
    public Vector3 At(string name) => anchors[name].Transform.Position;

    /// <summary>Every anchor name.</summary>
    public IEnumerable<string> AnchorNames => anchors.Keys;
}
