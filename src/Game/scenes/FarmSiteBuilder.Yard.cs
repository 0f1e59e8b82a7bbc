/*
 * Puts up the surroundings of the farm field: the fence that encloses the meadow and the scenery
 * beyond it. The farm's Build calls Fence and then Yard, each of which hangs its objects under its
 * own child of the site root. Positions derive mostly from the FarmSite fence constants, so moving
 * the fence carries much of the scenery along, while some spans and offsets are fixed numbers. The
 * only colliders added directly here are the four fence walls.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.SiteParts;

namespace Rivercross.Game.Scenes;

public static partial class FarmSiteBuilder
{
    // A post-and-rail fence round the meadow; one long solid wall per side keeps the tractor in.
    static void Fence(Host host, SceneObject root)
    {
        var fence = host.Create("fence", root);
        var wood = new Material("fence-wood", Color.FromHex("#8A6A45"));
        var rail = new Material("fence-rail", Color.FromHex("#A9865A"));
        // Builds one side between two ground points: an undrawn collider, two rails and a row of
        // posts. A side must be at least 4 long, or the post count becomes 0 and the division
        // below gives no valid position.
        void Side(Vector3 from, Vector3 to)
        {
            var d = to - from;
            float length = d.Length();
            var mid = (from + to) / 2;
            // Yaw measured from +z, so the box's long local z axis runs along the side. From sw to
            // se, d is (72, 0, 0), which gives 90 degrees and a length of 72.
            float heading = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
            var wall = host.Create("fenceSide", fence);
            wall.Transform.Position = mid + new Vector3(0, 0.6f, 0);
            wall.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
            wall.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f, 1.2f, length));
            foreach (float y in new[] { 0.45f, 0.95f })
                Visual(host, fence, "rail", Shapes.Cube, rail, mid + new Vector3(0, y, 0), new Vector3(0.08f, 0.12f, length), new Vector3(0, heading, 0));
            // Rounding down keeps the spacing at 4 or slightly more. A 72 side gives 18 gaps and
            // 19 posts, as the loop includes both ends; each corner therefore gets a post from
            // both of its sides.
            int posts = (int)(length / 4);
            for (int i = 0; i <= posts; i++)
                Visual(host, fence, "post", Shapes.Post, wood, from + d * (i / (float)posts) + new Vector3(0, 0.6f, 0), new Vector3(0.16f, 1.2f, 0.16f));
        }
        var sw = new Vector3(FarmSite.FenceWest, G, FarmSite.FenceSouth);
        var se = new Vector3(FarmSite.FenceEast, G, FarmSite.FenceSouth);
        var nw = new Vector3(FarmSite.FenceWest, G, FarmSite.FenceNorth);
        var ne = new Vector3(FarmSite.FenceEast, G, FarmSite.FenceNorth);
        // Each side starts where the last one ended, which closes the ring without a gap.
        Side(sw, se);
        Side(se, ne);
        Side(ne, nw);
        Side(nw, sw);
    }

    // The yard east of the meadow: a red barn with white trim, a silo, hay bales, and trees round the edges.
    static void Yard(Host host, SceneObject root)
    {
        var yard = host.Create("yard", root);
        var barnRed = new Material("barn-red", Color.FromHex("#A3322A"));
        var trim = new Material("barn-trim", Color.FromHex("#F1EEE6"));
        var roof = new Material("barn-roof", Color.FromHex("#4A4E55"));
        var door = new Material("barn-door", Color.FromHex("#7C2620"));
        var metal = new Material("silo", Color.FromHex("#C9CDD2"));
        var hay = new Material("hay", Color.FromHex("#E1C46A"));
        var leaf = new Material("leaf", Color.FromHex("#3F7A32"));
        var bark = new Material("bark", Color.FromHex("#5B4331"));

        var barn = new Vector3(FarmSite.FenceEast + 16, G, 10);
        Visual(host, yard, "barn", Shapes.StandingCube, barnRed, barn, new Vector3(14, 8, 20));
        // The barn is 14 wide, so its west face lies at -7. The door stands just proud of that
        // face and the cross bars just proud of the door, which keeps the surfaces from flickering
        // into each other.
        Visual(host, yard, "barnDoor", Shapes.Cube, door, barn + new Vector3(-7.02f, 3, 0), new Vector3(0.06f, 6, 6));
        Visual(host, yard, "doorCross", Shapes.Cube, trim, barn + new Vector3(-7.06f, 3, 0), new Vector3(0.04f, 0.3f, 8.2f), new Vector3(36, 0, 0));
        Visual(host, yard, "doorCross", Shapes.Cube, trim, barn + new Vector3(-7.06f, 3, 0), new Vector3(0.04f, 0.3f, 8.2f), new Vector3(-36, 0, 0));
        // Each slab tilts down and outward. Half its width covers about 3.65 across, so the two
        // meet over the middle and overhang the walls at 7 by about 0.25.
        foreach (int side in new[] { -1, 1 })
            Visual(host, yard, "roofSide", Shapes.Cube, roof, barn + new Vector3(side * 3.6f, 10.1f, 0), new Vector3(8.6f, 0.3f, 21), new Vector3(0, 0, side * -32f));
        Visual(host, yard, "gable", Shapes.Cube, barnRed, barn + new Vector3(0, 9.2f, 0), new Vector3(9.5f, 2.4f, 19.8f));
        Visual(host, yard, "silo", Shapes.Post, metal, barn + new Vector3(2, 7, 16), new Vector3(6, 14, 6));
        Visual(host, yard, "siloTop", Shapes.Mound, metal, barn + new Vector3(2, 14, 16), new Vector3(6.2f, 2.5f, 6.2f));

        // The fixed seed gives the same trees on each build. Each tree takes three draws in order,
        // so adding or removing one changes the trees after it.
        var rng = new Random(22);
        for (int i = 0; i < 9; i++)
        {
            // A three by three block: the remainder steps along x and the whole division along z.
            // Bale 5 lands at x = 45.4, z = -17.2.
            var p = new Vector3(FarmSite.FenceEast + 5 + (i % 3) * 2.2f, G + 0.7f, -20 + (i / 3) * 2.8f);
            Visual(host, yard, "bale", Shapes.WheelCylinder, hay, p, new Vector3(1.4f, 1.5f, 1.5f), new Vector3(0, 90, 0));
        }
        for (int i = 0; i < 26; i++)
        {
            // a belt of trees outside the fence, thinning out on the yard's side
            float along = (float)rng.NextDouble();
            // Trees go in turn to the west, north and south; none is placed to the east, where the
            // yard is. The least distance of 8 from the fence leaves room for the largest crown,
            // about 3.5 in radius.
            Vector3 p = (i % 3) switch
            {
                0 => new Vector3(FarmSite.FenceWest - 8 - (float)rng.NextDouble() * 10, G, -60 + along * 120),
                1 => new Vector3(-40 + along * 80, G, FarmSite.FenceNorth + 8 + (float)rng.NextDouble() * 10),
                _ => new Vector3(-40 + along * 70, G, FarmSite.FenceSouth - 10 - (float)rng.NextDouble() * 12),
            };
            float s = 0.8f + (float)rng.NextDouble() * 0.6f;
            // Height and offset share the scale s, so the trunk's foot stays on the ground at any
            // size.
            Visual(host, yard, "trunk", Shapes.Post, bark, p + new Vector3(0, 1.5f * s, 0), new Vector3(0.5f * s, 3f * s, 0.5f * s));
            Visual(host, yard, "crown", Shapes.Mound, leaf, p + new Vector3(0, 2.4f * s, 0), new Vector3(5f * s, 6f * s, 5f * s));
        }
    }
}
