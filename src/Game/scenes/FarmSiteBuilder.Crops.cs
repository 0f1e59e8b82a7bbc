using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.SiteParts;

namespace Rivercross.Game.Scenes;

public static partial class FarmSiteBuilder
{
    /// <summary>The name of the crop's grow clip.</summary>
    public const string GrowClip = "grow";
    /// <summary>Seconds the crop takes to grow to full height.</summary>
    public const float GrowSeconds = 2.6f;
    /// <summary>How tall the seedlings stand before they grow, as a share of their full height.</summary>
    public const float SeedlingHeight = 0.25f;

    /// <summary>
    /// Sows the field: one row of young plants along each column of tiles, each row one object with its grow clip
    /// (the row rises from seedlings to full height), returned west to east.
    /// </summary>
    public static SceneObject[] Crops(Host host, FarmSite site)
    {
        var crop = host.Create("crop", site.Root);
        var stem = new Material("crop-stem", Color.FromHex("#5E8F2F"));
        var leaves = new Material("crop-leaves", Color.FromHex("#79B83A"));
        var clip = new AnimationClip(GrowClip)
            .Key("", 0f, scale: new Vector3(1, SeedlingHeight, 1))
            .Key("", GrowSeconds * 0.7f, scale: new Vector3(1, 1.1f, 1))
            .Key("", GrowSeconds, scale: Vector3.One);
        var rows = new SceneObject[FarmSite.Columns];
        for (int c = 0; c < FarmSite.Columns; c++)
        {
            var row = host.Create("cropRow" + c, crop);
            row.Transform.Position = new Vector3(FarmSite.TileCentre(c).X, G, 0);
            row.Transform.LocalScale = new Vector3(1, SeedlingHeight, 1);
            for (int r = 0; r < FarmSite.Rows; r++)
            {
                float z = FarmSite.TileCentre(r * FarmSite.Columns).Z + ((r + c) % 2 == 0 ? 0.3f : -0.3f);
                var plant = host.Create("plant", row);
                plant.Transform.LocalPosition = new Vector3(((r * 7 + c * 3) % 5 - 2) * 0.1f, 0, z);
                var s = Visual(host, plant, "stem", Shapes.ThinPost, stem, Vector3.Zero, new Vector3(0.08f, 0.9f, 0.08f));
                s.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
                var l = Visual(host, plant, "leaves", Shapes.SmallMound, leaves, Vector3.Zero, new Vector3(0.7f, 0.8f, 0.7f));
                l.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
            }
            row.AddComponent<AnimationPlayer>(a => { a.AddClip(clip); a.PlayAutomatically = false; });
            rows[c] = row;
        }
        return rows;
    }
}
