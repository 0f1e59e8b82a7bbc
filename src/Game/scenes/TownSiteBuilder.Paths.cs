using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Scenes;

public static partial class TownSiteBuilder
{
    // The blocks in loop order: south-west, south-east, north-west, north-east (column, row of their south-west corner).
    static readonly (int Column, int Row)[] Blocks = [(0, 0), (1, 0), (0, 1), (1, 1)];

    /// <summary>
    /// The looping paths. Traffic goes clockwise round each block in the lane beside it, so it only ever turns right
    /// and no two loops meet; walkers go the other way round the block's pavement. A traffic loop starts at the
    /// block's north-west corner and a walkers' loop at its north-east corner; a walker is set at its loop's last point.
    /// </summary>
    static SceneObject BuildPaths(Host host, SceneObject root)
    {
        var paths = host.Create("paths", root);
        for (int k = 0; k < Blocks.Length; k++)
        {
            var (c, r) = Blocks[k];
            float x0 = TownSite.StreetX[c], x1 = TownSite.StreetX[c + 1], z0 = TownSite.StreetZ[r], z1 = TownSite.StreetZ[r + 1];
            float lane = TownSite.LaneOffset, walk = TownSite.WalkOffset;
            Path(host, paths, "traffic" + (k + 1),
                new Vector3(x0 + lane, 0, z1 - lane), new Vector3(x1 - lane, 0, z1 - lane), new Vector3(x1 - lane, 0, z0 + lane), new Vector3(x0 + lane, 0, z0 + lane));
            Path(host, paths, "civilian" + (k + 1),
                new Vector3(x1 - walk, 0, z1 - walk), new Vector3(x0 + walk, 0, z1 - walk), new Vector3(x0 + walk, 0, z0 + walk), new Vector3(x1 - walk, 0, z0 + walk));
        }
        return paths;
    }

    static void Path(Host host, SceneObject parent, string name, params Vector3[] points)
    {
        var p = host.Create(name, parent);
        for (int i = 0; i < points.Length; i++)
            host.Create("point" + i, p).Transform.Position = points[i];
    }
}
