/*
 * Lays the street grid and what stands on it: roads, pavements, centre lines, crossings, bay
 * markings with their stop signs, and street lamps. BuildStreets does the work in one pass and
 * calls CentreLine, Zebra and StreetLights for the repeated pieces; CentreLine also paints the
 * bridge and the north bank road. The flat layers overlap and are told apart only by height, so
 * RoadY, PaveY and PaintY must keep their rising order.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

public static partial class TownSiteBuilder
{
    const float Half = TownSite.RoadWidth / 2, Outer = TownSite.PavementOuter;
    /// <summary>
    /// Small steps in height keep overlapping surfaces from flickering: pavement covers road, and
    /// paint shows on both.
    /// </summary>
    const float RoadY = 0.012f, PaveY = 0.03f, PaintY = 0.045f;

    static void BuildStreets(Host host, SceneObject root, Material asphalt, Material pavement, Material marking)
    {
        var streets = host.Create("streets", root);
        // The grid's outer edge, -111 to 111, taken from the first and last street, so StreetZ
        // must stay in rising order.
        float lo = TownSite.StreetZ[0] - Outer, hi = TownSite.StreetZ[^1] + Outer;
        foreach (float x in TownSite.StreetX)
        {
            // the centre avenue runs on south to the depot and north onto the bridge
            float z0 = x == 0 ? TownSite.EntrySouth + 2 : lo, z1 = x == 0 ? TownSite.RiverSouth : hi;
            // The exact test x == 0 works because StreetX holds a literal 0. That avenue runs from
            // z -138 to 125, the other two from -111 to 111.
            Strip(host, streets, "avenue", asphalt, x - Half, z0, x + Half, z1, RoadY);
            CentreLine(host, streets, marking, new Vector3(x, 0, 0), z0, z1, alongZ: true);
        }
        foreach (float z in TownSite.StreetZ)
        {
            // The road runs out under the outer pavement, which lies higher and hides its last 4
            // at each end.
            Strip(host, streets, "street", asphalt, lo, z - Half, hi, z + Half, RoadY);
            CentreLine(host, streets, marking, new Vector3(0, 0, z), lo, hi, alongZ: false);
        }

        // pavements: one slab under each block, and a strip along the outside of the outer streets
        var paving = host.Create("pavements", streets);
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 2; j++)
                Strip(host, paving, "blockPavement", pavement, TownSite.StreetX[i] + Half, TownSite.StreetZ[j] + Half,
                    TownSite.StreetX[i + 1] - Half, TownSite.StreetZ[j + 1] - Half, PaveY);
        // The south side is laid in two pieces, leaving x -7 to 7 open for the avenue to the
        // depot.
        Strip(host, paving, "outerPavement", pavement, lo, lo, -Half, lo + Outer - Half, PaveY);
        Strip(host, paving, "outerPavement", pavement, Half, lo, hi, lo + Outer - Half, PaveY);
        Strip(host, paving, "outerPavement", pavement, lo, hi - Outer + Half, hi, hi, PaveY);
        Strip(host, paving, "outerPavement", pavement, lo, lo, lo + Outer - Half, hi, PaveY);
        Strip(host, paving, "outerPavement", pavement, hi - Outer + Half, lo, hi, hi, PaveY);

        var zebra = new Material("zebra", Marking);
        Zebra(host, streets, zebra, new Vector3(0, 0, Crossing1Z));
        Zebra(host, streets, zebra, new Vector3(0, 0, Crossing2Z));

        var bayPaint = new Material("bay-paint", BayYellow) { Unlit = true };
        for (int k = 0; k < Bays.Length; k++)
        {
            var (at, heading) = Bays[k];
            // Names count from 1, to match TownSite.Bay.
            var bay = Visual(host, streets, "bayMarking" + (k + 1), Shapes.MarkerFrame, bayPaint, at + new Vector3(0, RoadY, 0), new Vector3(4.2f, 0.04f, 13f), new Vector3(0, heading, 0));
            bay.GetComponent<MeshRenderer>()!.CastShadows = false;
            // a bus-stop sign on the kerb beside the bay
            float r = heading * MathUtil.Deg2Rad;
            // The first term points right of the heading, the second forward. At heading 0 the
            // sign stands 4.6 east and 5 north of the bay's centre; from a lane centre at 3.5 that
            // is 8.1 from the centre line, 1.1 past the road's edge.
            var kerb = at + new Vector3(MathF.Cos(r), 0, -MathF.Sin(r)) * 4.6f + new Vector3(MathF.Sin(r), 0, MathF.Cos(r)) * 5f;
            Visual(host, streets, "stopPole", Shapes.Post, new Material("stop-pole", Color.FromHex("#5D6166")), kerb + new Vector3(0, 1.4f, 0), new Vector3(0.12f, 2.8f, 0.12f));
            // The extra quarter turn makes the thin board's broad face look across the road.
            Visual(host, streets, "stopSign", Shapes.Cube, bayPaint, kerb + new Vector3(0, 2.7f, 0), new Vector3(0.7f, 0.7f, 0.08f), new Vector3(0, heading + 90, 0));
        }

        StreetLights(host, streets);
    }

    static void CentreLine(Host host, SceneObject parent, Material marking, Vector3 street, float from, float to, bool alongZ)
    {
        // Dashes are 3 long with gaps of 5, and one that would reach the end is left out. From
        // -111 the first starts at -109; its middle, -107.5, is within 8 of the crossing at -100,
        // so it is skipped, and the first one painted runs from -93 to -90.
        for (float s = from + 2; s + 3 < to; s += 8)
        {
            float mid = s + 1.5f;
            // no paint inside the crossroads
            bool inCross = alongZ ? TownSite.StreetZ.Any(z => MathF.Abs(mid - z) < Half + 1) : TownSite.StreetX.Any(x => MathF.Abs(mid - x) < Half + 1);
            if (inCross) continue;
            // Only the street's x counts when alongZ is true, only its z otherwise; the bridge can
            // therefore pass Vector3.Zero.
            var p = alongZ ? new Vector3(street.X, PaintY, mid) : new Vector3(mid, PaintY, street.Z);
            var o = Visual(host, parent, "dash", Shapes.Cube, marking, p, alongZ ? new Vector3(0.25f, 0.02f, 3f) : new Vector3(3f, 0.02f, 0.25f));
            o.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    static void Zebra(Host host, SceneObject parent, Material paint, Vector3 at)
    {
        var z = host.Create("zebra", parent);
        // Ten stripes, centred from -6.2 to 6.4, spread along x with their length along z, so this
        // fits only a north–south street.
        for (float x = -Half + 0.8f; x < Half - 0.5f; x += 1.4f)
        {
            var o = Visual(host, z, "stripe", Shapes.Cube, paint, at + new Vector3(x, PaintY, 0), new Vector3(0.7f, 0.02f, 4f));
            o.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    static void StreetLights(Host host, SceneObject parent)
    {
        var lights = host.Create("streetLights", parent);
        var pole = new Material("lamp-pole", Color.FromHex("#4A4E54"));
        var lamp = new Material("lamp", Color.FromHex("#FFF3C4")) { Unlit = true };
        foreach (float x in TownSite.StreetX)
            foreach (int side in new[] { -1, 1 })
                for (float z = -80; z <= 80; z += 40)
                {
                    // Poles stand 1.2 outside the road's edge; multiplying by -side turns arm and
                    // head inward, so the head hangs just inside that edge.
                    var p = new Vector3(x + side * (Half + 1.2f), 0, z + 20);
                    Visual(host, lights, "lampPole", Shapes.Post, pole, p + new Vector3(0, 3f, 0), new Vector3(0.18f, 6f, 0.18f));
                    Visual(host, lights, "lampArm", Shapes.Cube, pole, p + new Vector3(-side * 0.8f, 6f, 0), new Vector3(1.6f, 0.12f, 0.12f));
                    Visual(host, lights, "lampHead", Shapes.Cube, lamp, p + new Vector3(-side * 1.5f, 5.9f, 0), new Vector3(0.6f, 0.15f, 0.35f));
                }
    }
}
