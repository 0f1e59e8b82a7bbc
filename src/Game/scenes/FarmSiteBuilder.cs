using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.SiteParts;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Builds the farm the two farm levels share: a fenced meadow at height 0, the field of
/// <see cref="FarmSite.Columns"/> × <see cref="FarmSite.Rows"/> tiles in its middle with wide headlands to turn on,
/// and the yard with barn, silo, hay and trees beyond the fence.
/// </summary>
public static partial class FarmSiteBuilder
{
    const float G = FarmSite.Ground;

    /// <summary>Builds the farm with every tile wearing <paramref name="tileLook"/>.</summary>
    public static FarmSite Build(Host host, Material tileLook, Action<FarmSite>? configure = null)
    {
        GameTextures.Register(host);
        FarmSiteTextures.Register(host);
        var root = host.Create("FarmSite");

        var meadow = new Material("meadow", Color.FromHex("#8DB860"), host.Resources.Texture(SiteTextures.Grass)) { Tiling = new Vector2(60, 60) };
        var ground = Visual(host, root, "ground", Shapes.Cube, meadow, new Vector3(0, G - 5, 0), new Vector3(400, 10, 400));
        ground.AddComponent<BoxCollider>(c => c.Friction = 0.9f);
        var soil = new Material("field-edge", Color.FromHex("#5E4530"));
        Visual(host, root, "fieldBed", Shapes.Cube, soil, new Vector3(0, G + 0.005f, 0),
            new Vector3(FarmSite.FieldEast - FarmSite.FieldWest + 1.2f, 0.01f, FarmSite.FieldNorth - FarmSite.FieldSouth + 1.2f));

        var tiles = Field(host, root, tileLook);
        Fence(host, root);
        Yard(host, root);

        var view = host.Create("fieldView", root);
        view.Transform.Position = new Vector3(FarmSite.FieldEast + 12, G + 17, FarmSite.FieldSouth - 16);
        view.Transform.LookAt(new Vector3(0, G, 2));

        var site = new FarmSite(root, tiles, view);
        configure?.Invoke(site);
        return site;
    }

    // Each tile is a thin slab of soil with a trigger volume over the whole square, from just below the ground to
    // a hand's breadth above it: a carried implement clears it, a lowered one sweeps through it.
    static SceneObject[] Field(Host host, SceneObject root, Material look)
    {
        var field = host.Create("field", root);
        var tiles = new SceneObject[FarmSite.TileCount];
        const float gap = 0.06f, thick = 0.06f;
        float side = FarmSite.TileSize - gap;
        for (int k = 0; k < tiles.Length; k++)
        {
            var t = host.Create("tile" + k, field);
            t.Tag = "farm";
            t.Transform.Position = FarmSite.TileCentre(k) + new Vector3(0, thick / 2, 0);
            t.Transform.LocalScale = new Vector3(side, thick, side);
            t.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = look; r.CastShadows = false; });
            t.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                float bottom = -0.05f, top = FarmSite.TileTop;
                c.Size = new Vector3(FarmSite.TileSize / side, (top - bottom) / thick, FarmSite.TileSize / side);
                c.Center = new Vector3(0, ((top + bottom) / 2 - thick / 2) / thick, 0);
            });
            tiles[k] = t;
        }
        return tiles;
    }
}
