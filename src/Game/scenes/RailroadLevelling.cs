using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Railroad 3 — Level the embankment: the bulldozer levels fourteen sand heaps on the embankment beside the
/// railroad, two rows of seven over a field of 49 pulsing survey frames. The river beyond the track is the hazard.
/// </summary>
public static class RailroadLevelling
{
    /// <summary>The scene index.</summary>
    public const int Index = 12;
    /// <summary>The level's title.</summary>
    public const string Title = "Railroad 3 — Level the embankment";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Push the bulldozer into all fourteen sand heaps until the embankment is level.";

    /// <summary>West end of the field's columns and their spacing.</summary>
    public const float FirstColumnX = -1242f, ColumnSpacing = 14f;
    /// <summary>South end of the field's rows and their spacing.</summary>
    public const float FirstRowZ = -740f, RowSpacing = 8f;
    /// <summary>The two rows of heaps (indices into the field's seven rows).</summary>
    public const int SouthHeapRow = 1, NorthHeapRow = 5;

    static readonly Vector3 IndicatorScale = new(4f, 0.15f, 4.8f);

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = BridgeSiteBuilder.Build(host);
        float ground = BridgeSite.Ground;
        var field = host.Create("embankment", site.Root);

        var bed = field.AddChild("bed");
        bed.Transform.Position = new Vector3(FirstColumnX + 3 * ColumnSpacing, ground + 0.01f, FirstRowZ + 3 * RowSpacing);
        bed.Transform.LocalScale = new Vector3(7 * ColumnSpacing + 10, 0.02f, 7 * RowSpacing + 10);
        bed.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = new Material("embankment", Color.FromHex("#9C7B52"), host.Resources.Texture(SiteTextures.Sand)) { Tiling = new Vector2(12, 8) }; });

        var loose = new Material("loose-sand", Color.FromHex("#C79B5B"), host.Resources.Texture(SiteTextures.Sand)) { Tiling = new Vector2(2, 2) };
        var levelled = new Material("levelled", Color.White, host.Resources.Texture(SiteTextures.Levelled)) { Tiling = new Vector2(2, 2) };
        var heapSand = new Material("heap-sand", Color.FromHex("#E2BB73"), host.Resources.Texture(SiteTextures.Sand)) { Tiling = new Vector2(3, 3) };

        var heaps = new SceneObject[14];
        var patches = new SceneObject[14];
        for (int k = 0; k < 14; k++)
        {
            // the south row from west to east, then the north row from east to west, as the route runs
            bool south = k < 7;
            int column = south ? k : 13 - k;
            var p = new Vector3(FirstColumnX + column * ColumnSpacing, ground, FirstRowZ + (south ? SouthHeapRow : NorthHeapRow) * RowSpacing);
            bool big = k == 0 || k == 7;

            var patch = field.AddChild("patch" + k);
            patch.Transform.Position = p + new Vector3(0, 0.03f, 0);
            patch.Transform.LocalScale = new Vector3(7f, 0.04f, 7f);
            patch.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = loose; });
            patches[k] = patch;

            var heap = field.AddChild(smoothSand.HeapName(k));
            heap.Transform.Position = p;
            heap.Transform.LocalScale = big ? new Vector3(6.2f, 4.4f, 6.2f) : new Vector3(5f, 3.2f, 5f);
            heap.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Mound; r.Material = heapSand; });
            heap.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.8f, 1f, 0.8f); c.Center = new Vector3(0, 0.5f, 0); c.Friction = 1f; });
            heaps[k] = heap;
        }

        var indicators = field.AddChild("indicators");
        var frameMaterial = new Material("indicator", Color.FromHex("#FF9A1F")) { Unlit = true };
        var pulse = indicators.AddComponent<animateIncations>();
        for (int i = 0; i < 49; i++)
        {
            var indi = indicators.AddChild("indi" + (i + 1));
            indi.Transform.Position = new Vector3(FirstColumnX + i % 7 * ColumnSpacing, ground + 0.02f, FirstRowZ + i / 7 * RowSpacing);
            indi.Transform.LocalScale = IndicatorScale;
            indi.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.MarkerFrame; r.Material = frameMaterial; r.CastShadows = false; });
            typeof(animateIncations).GetField("indi" + (i + 1))!.SetValue(pulse, indi);
        }

        var start = site.At(BridgeSite.EmbankmentStart);
        var dozer = BulldozerPrefab.Build(host, "bulldozer", new Vector3(start.X, ground + 0.85f, FirstRowZ + SouthHeapRow * RowSpacing), 90f);
        dozer.Root.AddComponent<smoothSand>(s =>
        {
            s.Con = heaps;
            s.patch = patches;
            // the root rides about level with the ground: the probes run a hand above it, under the hull
            s.frontoffSets = new Vector3(0, 0.25f, 0);
            s.newMaterial = levelled;
            s.buldozer = dozer.Root;
            s.bladeHalfWidth = BulldozerPrefab.BladeHalfWidth;
        });
        dozer.Root.AddComponent<detectRiver>();

        var embankment = site.At(BridgeSite.Embankment);
        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = Title,
            Task = Task,
            Car = dozer.Root,
            Water = site.WaterSurface,
            LeftView = new LevelFrameViewPoint(site.At(BridgeSite.ViewLeft), embankment),
            RightView = new LevelFrameViewPoint(site.At(BridgeSite.ViewRight), embankment),
            UpView = new LevelFrameViewPoint(site.At(BridgeSite.ViewUp), embankment + new Vector3(0, 0, 1)),
        });
        var pads = DrivingPadsPrefab.Build(host, frame.Joystick, frame.Joystick2, frame.HudCamera);
        DrivingPadsPrefab.Attach(dozer.Controller, pads, frame.HudCamera);
    }
}
