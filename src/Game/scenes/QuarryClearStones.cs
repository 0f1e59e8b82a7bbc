using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Quarry — Clear the stones: ten boulders lie in the marked work area; the bulldozer pushes every one of them over
/// the area's north edge. The level timer ends the level when the tenth stone is out.
/// </summary>
public static class QuarryClearStones
{
    /// <summary>The scene index.</summary>
    public const int Index = 21;
    /// <summary>The level's title.</summary>
    public const string Title = "Quarry — Clear the stones";
    /// <summary>The level's one-line task.</summary>
    public const string Task = "Push all ten boulders out of the marked work area with the bulldozer's blade.";

    /// <summary>The work area's size across (x) and along (z).</summary>
    public const float AreaWidth = 32f, AreaDepth = 22f;
    /// <summary>The stones lie in five lanes this far apart, two to a lane.</summary>
    public const float LaneSpacing = 6f;
    /// <summary>A stone's side.</summary>
    public const float StoneSize = 1.3f;

    /// <summary>Where stone <paramref name="k"/> lies: lane k / 2 from the west, the southern one first.</summary>
    public static Vector3 StonePlace(Vector3 area, int k)
    {
        float x = area.X + (k / 2 - 2) * LaneSpacing + (k % 3 - 1) * 0.4f;
        float z = area.Z + (k % 2 == 0 ? -3.5f : 3.5f) + (k / 2 % 2) * 1.5f;
        return new Vector3(x, QuarrySite.Ground + StoneSize / 2, z);
    }

    /// <summary>Builds the scene.</summary>
    public static void Build(Host host)
    {
        var site = QuarrySiteBuilder.Build(host);
        var area = site.At(QuarrySite.StoneField);
        QuarryWetGround.ClearRoadPosts(site, area, QuarrySite.StoneFieldSize / 2 + 4);
        QuarrySiteMarks.StreamBarrier(host, site.Root);

        // the work area: a trigger box named "frame" with a painted border and corner flags
        var frameArea = host.Create(stoneRemover.WorkArea, site.Root);
        frameArea.Transform.Position = area + new Vector3(0, 1.5f, 0);
        frameArea.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(AreaWidth, 3f, AreaDepth); });
        var paint = new Material("work-area", Color.FromHex("#FF7A1A")) { Unlit = true };
        var border = host.Create("border", frameArea);
        border.Transform.Position = area + new Vector3(0, 0.01f, 0);
        border.Transform.LocalScale = new Vector3(AreaWidth, 0.05f, AreaDepth);
        border.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.MarkerFrame; r.Material = paint; r.CastShadows = false; });
        var flag = new Material("area-flag", Color.FromHex("#E8392B"));
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var post = host.Create("cornerFlag", frameArea);
            post.Transform.Position = area + new Vector3(sx * AreaWidth / 2, 1f, sz * AreaDepth / 2);
            post.Transform.LocalScale = new Vector3(0.1f, 2f, 0.1f);
            post.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Post; r.Material = flag; });
        }

        var rock = new Material("stone", Color.FromHex("#C9C2B6"), host.Resources.Texture(SiteTextures.Gravel)) { Tiling = new Vector2(2, 2) };
        var stones = host.Create("stones", site.Root);
        for (int k = 0; k < 10; k++)
        {
            var s = host.Create("stone" + k, stones);
            s.Transform.Position = StonePlace(area, k);
            s.Transform.Rotation = MathUtil.FromEuler(0, k * 37f, 0);
            s.AddComponent<RigidBody>(b => { b.Mass = 350f; b.Drag = 0.8f; b.AngularDrag = 3f; });
            s.AddComponent<BoxCollider>(c => { c.Size = new Vector3(StoneSize, StoneSize, StoneSize); c.Friction = 0.7f; });
            var look = host.Create("boulder", s);
            look.Transform.LocalPosition = new Vector3(0, -StoneSize / 2, 0);
            look.Transform.LocalScale = new Vector3(StoneSize * 1.25f, StoneSize * 1.1f, StoneSize * 1.2f);
            look.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Mound; r.Material = rock; });
            s.AddComponent<stoneRemover>();
        }

        var start = new Vector3(StonePlace(area, 0).X, QuarrySite.Ground + 0.85f, area.Z - AreaDepth / 2 - 12f);
        var dozer = BulldozerPrefab.Build(host, "bulldozer", start, 0f);
        // the blade meets the stones: a solid box over the drawn blade, clear of the ground
        dozer.Blade.AddComponent<BoxCollider>(c => { c.Size = new Vector3(3.7f, 1.2f, 0.5f); c.Center = new Vector3(0, 0.55f, 0.05f); c.Friction = 0.4f; });

        QuarryWetGround.FrameWithPads(host, site, Title, Task, dozer.Root, dozer.Controller, area, 34f);
    }
}
