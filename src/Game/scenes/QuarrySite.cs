using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The built quarry: its root, the stream's "water" trigger and visible surface, the two sand piles, the mixer plant
/// and the named anchor points that every quarry level places its vehicles, tasks and views by (children of
/// "QuarrySite/anchors").
/// </summary>
public sealed class QuarrySite
{
    /// <summary>Anchor names.</summary>
    public const string SiteCentre = "SiteCentre", ExcavatorPit = "ExcavatorPit", DigFace = "DigFace", DumperBay = "DumperBay",
        DumpSite = "DumpSite", LoaderStart = "LoaderStart", SandPile = "SandPile", ConPile = "ConPile", Mixer = "Mixer",
        RoadTarget = "RoadTarget", PatchField = "PatchField", StoneField = "StoneField", StreamBank = "StreamBank",
        ViewLeft = "ViewLeft", ViewRight = "ViewRight", ViewUp = "ViewUp";

    /// <summary>Height of the quarry floor.</summary>
    public const float Ground = 0f;
    /// <summary>The quarry floor's extent in x and z (the stream runs along its north edge).</summary>
    public const float West = -140f, East = 140f, South = -140f, StreamSouth = 70f, StreamNorth = 86f;
    /// <summary>The open patch field: its centre is <see cref="PatchField"/>, and it is this wide and deep, clear of everything.</summary>
    public const float PatchFieldSize = 44f;
    /// <summary>The open stone field: its centre is <see cref="StoneField"/>, and it is this wide and deep, clear of everything.</summary>
    public const float StoneFieldSize = 40f;
    /// <summary>Top of the mixer's hopper, where poured sand lands.</summary>
    public const float HopperTop = 2.6f;

    readonly Dictionary<string, SceneObject> anchors;

    internal QuarrySite(SceneObject root, SceneObject water, SceneObject waterSurface, SceneObject sandPile, SceneObject conPile,
        SceneObject mixer, SceneObject mixerContent, Dictionary<string, SceneObject> anchors)
    {
        Root = root;
        Water = water;
        WaterSurface = waterSurface;
        SandPileObject = sandPile;
        ConPileObject = conPile;
        MixerHopper = mixer;
        MixerContent = mixerContent;
        this.anchors = anchors;
    }

    /// <summary>The site's root object ("QuarrySite").</summary>
    public SceneObject Root { get; }
    /// <summary>The stream's trigger volume, tagged "water".</summary>
    public SceneObject Water { get; }
    /// <summary>The visible water surface (what the water toggle shows and hides).</summary>
    public SceneObject WaterSurface { get; }
    /// <summary>The pile of sand ("sandPile"): a trigger volume with its mound as a child, local scale (3, 5, 2.5). Untagged until a level tags it.</summary>
    public SceneObject SandPileObject { get; }
    /// <summary>The pile of gravel ("conPile"), built like the sand pile.</summary>
    public SceneObject ConPileObject { get; }
    /// <summary>The mixer's hopper ("mixer"): a solid box whose top at <see cref="HopperTop"/> takes poured sand. Untagged until a level tags it.</summary>
    public SceneObject MixerHopper { get; }
    /// <summary>The mixer's content ("concrete"), seen in the open hopper: local x scale 0 while empty; a full first load is (0.1361432, 1, 0.2514914).</summary>
    public SceneObject MixerContent { get; }

    /// <summary>The anchor object of a name.</summary>
    public SceneObject Anchor(string name) => anchors[name];

    /// <summary>The world position of an anchor.</summary>
    public Vector3 At(string name) => anchors[name].Transform.Position;

    /// <summary>Every anchor name.</summary>
    public IEnumerable<string> AnchorNames => anchors.Keys;
}
