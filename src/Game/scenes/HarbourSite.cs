using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The built harbour: a concrete quay with open water beyond its edges (a solid surface tagged "fail" under the
/// visible water), the parked carrier truck with its ramps and drop points, and the named anchor points the robot
/// level places its robots and views by (children of "HarbourSite/anchors").
/// </summary>
public sealed class HarbourSite
{
    /// <summary>Anchor names.</summary>
    public const string WhiteStart = "WhiteStart", YellowStart = "YellowStart", TruckPark = "TruckPark",
        ViewLeft = "ViewLeft", ViewRight = "ViewRight", ViewUp = "ViewUp";

    /// <summary>Height of the quay's top.</summary>
    public const float Ground = 0f;
    /// <summary>The quay's edges; water lies beyond every one of them.</summary>
    public const float West = -16f, East = 34f, South = -44f, North = 14f;
    /// <summary>Top of the "fail" water surface a robot lands on when it walks off the quay.</summary>
    public const float WaterTop = -1.0f;

    readonly Dictionary<string, SceneObject> anchors;

    internal HarbourSite(SceneObject root, SceneObject water, SceneObject waterSurface, HarbourSiteTruck truck, Dictionary<string, SceneObject> anchors)
    {
        Root = root;
        Water = water;
        WaterSurface = waterSurface;
        Truck = truck;
        this.anchors = anchors;
    }

    /// <summary>The site's root object ("HarbourSite").</summary>
    public SceneObject Root { get; }
    /// <summary>The solid water surface, tagged "fail".</summary>
    public SceneObject Water { get; }
    /// <summary>The visible water (what the water toggle shows and hides).</summary>
    public SceneObject WaterSurface { get; }
    /// <summary>The parked carrier truck with its ramps and drop points.</summary>
    public HarbourSiteTruck Truck { get; }

    /// <summary>The anchor object of a name.</summary>
    public SceneObject Anchor(string name) => anchors[name];

    /// <summary>The world position of an anchor.</summary>
    public Vector3 At(string name) => anchors[name].Transform.Position;

    /// <summary>The heading (degrees about y) of an anchor.</summary>
    public float HeadingOf(string name) => anchors[name].Transform.EulerAngles.Y;
}
