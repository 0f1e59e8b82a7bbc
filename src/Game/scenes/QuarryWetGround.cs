using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Quarry — Wet the ground: the sprinkler truck drives over the open ground by the haul road and wets its 49 dry
/// patches, seven rows of seven, before the compactors come.
/// </summary>
public static class QuarryWetGround
{
    /// <summary>The scene index.</summary>
    public const int Index = 20;
    /// <summary>The level's title.</summary>
    public const string Title = "Quarry — Wet the ground";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Drive the sprinkler over the dusty ground until all 49 patches are wet.";

    /// <summary>Patches per row and column, their spacing and their side.</summary>
    public const int Side = 7;
    /// <summary>Distance between patch centres.</summary>
    public const float Spacing = 6f;
    /// <summary>The side of one patch.</summary>
    public const float PatchSize = 4.6f;

    /// <summary>The centre of patch <paramref name="k"/> on the ground (row by row from the south, each from the west).</summary>
    public static Vector3 PatchCentre(QuarrySite site, int k)
    {
        var c = site.At(QuarrySite.PatchField);
        return new Vector3(c.X + (k % Side - 3) * Spacing, QuarrySite.Ground, c.Z + (k / Side - 3) * Spacing);
    }

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = QuarrySiteBuilder.Build(host);
        var field = site.At(QuarrySite.PatchField);
        ClearRoadPosts(site, field, QuarrySite.PatchFieldSize / 2 + 4);
        QuarrySiteMarks.StreamBarrier(host, site.Root);

        // dry ground is pale and dusty, wet ground dark and smooth
        var dry = new Material("dry-patch", Color.FromHex("#F6E9C8"), host.Resources.Texture(SiteTextures.Gravel)) { Tiling = new Vector2(2, 2) };
        var wet = new Material("wet-patch", Color.FromHex("#7A5634"), host.Resources.Texture(SiteTextures.Sand)) { Tiling = new Vector2(2, 2) };
        var patches = host.Create("patches", site.Root);
        for (int k = 0; k < Side * Side; k++)
        {
            var p = host.Create("patch" + k, patches);
            p.Tag = "rod";
            p.Transform.Position = PatchCentre(site, k) + new Vector3(0, 0.02f, 0);
            p.Transform.LocalScale = new Vector3(PatchSize, 0.06f, PatchSize);
            p.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = wet; r.Enabled = false; r.CastShadows = false; });
            p.AddComponent<MeshCollider>(c => c.Mesh = Shapes.Cube);
            var look = host.Create("dry", p);
            look.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
            look.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = dry; r.CastShadows = false; });
            // the wet ground under the dry look: the spray shows only the last of the patches it hits within half a
            // second, and without this the others would be left looking like bare sand though they count as wet
            var under = host.Create("wetUnder", p);
            under.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
            under.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = wet; r.CastShadows = false; });
        }

        var start = new Vector3(field.X - QuarrySite.PatchFieldSize / 2 - 16, QuarrySite.Ground + SprinklerTruckPrefab.RideHeight + 0.3f, PatchCentre(site, 0).Z + 3);
        var truck = SprinklerTruckPrefab.Build(host, "sprinklerTruck", start, 90f);
        truck.Spray.AddComponent<wetSand>();

        FrameWithPads(host, site, Title, Task, truck.Root, truck.Controller, field, 40f);
    }

    /// <summary>
    /// The level frame round a pads-and-wheel vehicle on quarry work ground: the views look at the ground from
    /// either side and from above, the water toggle shows the stream; the pads and wheel are handed to the vehicle.
    /// </summary>
    internal static void FrameWithPads(Host host, QuarrySite site, string title, string task, SceneObject car, CarController controller, Vector3 ground, float reach)
    {
        var frame = LevelFrame.Build(host, new LevelFrameOptions
        {
            Title = title,
            Task = task,
            Car = car,
            Water = site.WaterSurface,
            LeftView = new LevelFrameViewPoint(ground + new Vector3(-reach, reach * 0.55f, -reach * 0.85f), ground),
            RightView = new LevelFrameViewPoint(ground + new Vector3(reach, reach * 0.55f, -reach * 0.85f), ground),
            UpView = new LevelFrameViewPoint(ground + new Vector3(0, reach * 2, -reach * 0.25f), ground + new Vector3(0, 0, 1)),
        });
        var pads = DrivingPadsPrefab.Build(host, frame.Joystick, frame.Joystick2, frame.HudCamera);
        DrivingPadsPrefab.Attach(controller, pads, frame.HudCamera);
    }

    /// <summary>Takes down the haul road's marker posts that stand on the work ground (a square of half-side <paramref name="reach"/>).</summary>
    internal static void ClearRoadPosts(QuarrySite site, Vector3 centre, float reach)
    {
        var road = site.Root.Transform.Find("haulRoad");
        if (road == null) return;
        foreach (var t in road.Children.ToArray())
        {
            var p = t.Position;
            if (t.Owner.Name == "roadPost" && MathF.Abs(p.X - centre.X) < reach && MathF.Abs(p.Z - centre.Z) < reach) t.Owner.SetActive(false);
        }
    }
}
