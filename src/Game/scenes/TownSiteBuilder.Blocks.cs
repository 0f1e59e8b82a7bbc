/*
 * Fills the four blocks between the streets with buildings and one small park, all held under a
 * "blocks" object. BuildBlocks walks the blocks and their lots, draws each building's size from a
 * seeded generator, and hands the park's lot to Park, which lays a lawn and fountain and plants it
 * through Trees. Trees also plants the town's edges, so a change to its proportions shows there
 * too.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

public static partial class TownSiteBuilder
{
    /// <summary>
    /// Taken in turn by building count modulo the length, so with eight colours the ninth building
    /// repeats the first.
    /// </summary>
    static readonly Color[] Facades =
    [
        Color.FromHex("#D9C7A3"), Color.FromHex("#C2674A"), Color.FromHex("#9FB4C7"), Color.FromHex("#E6DFD1"),
        Color.FromHex("#B78E6B"), Color.FromHex("#8E9C7A"), Color.FromHex("#D69F58"), Color.FromHex("#A7A3B8"),
    ];

    // Each block holds four lots; the north-east block's south-west lot is a small park.
    static void BuildBlocks(Host host, SceneObject root)
    {
        var blocks = host.Create("blocks", root);
        var windows = host.Resources.Texture(TownSiteTextures.Windows);
        var roof = new Material("roof", Color.FromHex("#4A4F57"));
        // The fixed seed gives the same town on each build. A building takes two draws, width then
        // height, so an added or reordered draw changes the buildings after it.
        var rng = new Random(2426);
        int n = 0;
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 2; j++)
            {
                var centre = new Vector3((TownSite.StreetX[i] + TownSite.StreetX[i + 1]) / 2, 0, (TownSite.StreetZ[j] + TownSite.StreetZ[j + 1]) / 2);
                foreach (var (dx, dz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
                {
                    // Lot centres lie 30.5 or 69.5 from the street on the block's low side. The
                    // widest building, just under 33, so stays about 14 from the centre line,
                    // outside PavementOuter (11).
                    var lot = centre + new Vector3(dx * 19.5f, 0, dz * 19.5f);
                    // Left before any draw or count, so the park uses up no random number and no
                    // colour.
                    if (i == 1 && j == 1 && dx < 0 && dz < 0) { Park(host, blocks, lot); continue; }
                    float w = 26 + (float)rng.NextDouble() * 7;
                    // Next excludes its upper bound: 3 to 8 storeys of 3.5, or 10.5 to 28 high.
                    // The tiling divides by 3.5 again to repeat the windows once per storey.
                    float h = 3.5f * rng.Next(3, 9);
                    var facade = Facades[n++ % Facades.Length];
                    var mat = new Material("facade" + n, facade, windows) { Tiling = new Vector2(MathF.Round(w / 4), h / 3.5f) };
                    Solid(host, blocks, "building", mat, lot + new Vector3(0, h / 2, 0), new Vector3(w, h, w));
                    Visual(host, blocks, "roof", Shapes.Cube, roof, lot + new Vector3(0, h + 0.2f, 0), new Vector3(w + 0.6f, 0.4f, w + 0.6f));
                    Visual(host, blocks, "plinth", Shapes.Cube, new Material("plinth" + n, facade * new Color(0.7f, 0.7f, 0.7f)), lot + new Vector3(0, 0.5f, 0), new Vector3(w + 0.3f, 1f, w + 0.3f));
                    // Buildings of six storeys (21) and more get the box; its base at h + 0.2 is
                    // sunk into the roof slab, which ends at h + 0.4.
                    if (h > 20) Visual(host, blocks, "roofBox", Shapes.Cube, roof, lot + new Vector3(w * 0.2f, h + 1.4f, -w * 0.15f), new Vector3(5, 2.4f, 4));
                }
            }
    }

    static void Park(Host host, SceneObject parent, Vector3 lot)
    {
        var park = host.Create("park", parent);
        var lawn = new Material("lawn", Color.White, host.Resources.Texture(SiteTextures.Grass)) { Tiling = new Vector2(6, 6) };
        // Laid at 0.06 to lie above the block's pavement at PaveY (0.03).
        Strip(host, park, "lawn", lawn, lot.X - 15, lot.Z - 15, lot.X + 15, lot.Z + 15, 0.06f);
        var stone = new Material("fountain", Color.FromHex("#BDB8AE"));
        var water = new Material("fountain-water", Color.FromHex("#4F93C4")) { Unlit = true };
        Solid(host, park, "fountain", stone, lot + new Vector3(0, 0.4f, 0), new Vector3(6, 0.8f, 6));
        Visual(host, park, "fountainWater", Shapes.Post, water, lot + new Vector3(0, 0.82f, 0), new Vector3(5, 0.05f, 5));
        Visual(host, park, "spout", Shapes.Post, stone, lot + new Vector3(0, 1.5f, 0), new Vector3(0.6f, 1.6f, 0.6f));
        Trees(host, park, new[] { lot + new Vector3(-10, 0, -10), lot + new Vector3(10, 0, -10), lot + new Vector3(-10, 0, 10), lot + new Vector3(10, 0, 10), lot + new Vector3(0, 0, 11) }, 7f);
    }

    static void Trees(Host host, SceneObject parent, IEnumerable<Vector3> at, float h)
    {
        var leaf = new Material("leaves", Color.FromHex("#3E6B2E"));
        var bark = new Material("bark", Color.FromHex("#5B4331"));
        foreach (var p in at)
        {
            Visual(host, parent, "trunk", Shapes.Post, bark, p + new Vector3(0, h * 0.3f, 0), new Vector3(0.45f, h * 0.6f, 0.45f));
            Visual(host, parent, "crown", Shapes.Mound, leaf, p + new Vector3(0, h * 0.45f, 0), new Vector3(h * 0.65f, h * 0.8f, h * 0.65f));
        }
    }
}
