/*
 * Builds the town's northern part and its outer border: the river with its bridge, the roads and
 * fenced yards on the north bank, and the hedges and trees round the map. BuildRiver returns the
 * trigger volume and the visible water as two objects, which TownSite exposes separately. Bridge
 * and bank roads use the same RoadY height as the streets, so the avenue runs on level from the
 * town to the north junction. BuildEdges picks its tree spots first, dropping those on roads and
 * yards, and then passes the list to Trees.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

public static partial class TownSiteBuilder
{
    /// <summary>
    /// Equal to Half, but a number of its own: if RoadWidth changes, this must change too, or the
    /// bridge road no longer lines up with the avenue.
    /// </summary>
    const float DeckHalf = 7f;

    // The river runs east–west across the north of the town. The bridge carries the centre avenue over it at
    // street level; "bridgeWater" fills the river below the deck, so only a vehicle that leaves the road meets it.
    static (SceneObject Water, SceneObject Surface) BuildRiver(Host host, SceneObject root, Material asphalt, Material marking)
    {
        var river = host.Create("river", root);
        float mid = (TownSite.RiverSouth + TownSite.RiverNorth) / 2, span = TownSite.RiverNorth - TownSite.RiverSouth;
        var surface = Visual(host, river, "waterSurface", Shapes.Cube,
            new Material("water", Color.FromHex("#3C7FB0").WithAlpha(0.85f), host.Resources.Texture(SiteTextures.Water)) { Transparent = true, Tiling = new Vector2(30, 3) },
            new Vector3(0, TownSite.Ground - 1.6f, mid), new Vector3(TownSite.East - TownSite.West, 0.1f, span));
        // A sibling of the surface, not its child, so hiding the visible water leaves the trigger
        // in place.
        var water = host.Create("bridgeWater", river);
        water.Transform.Position = new Vector3(0, TownSite.Ground - 4f, mid);
        // Centred at -4 and 5 high, the box reaches from -6.5 to -1.5. That is just above the
        // water's top (-1.55) and 0.6 below the deck's underside (-0.9), so a vehicle on the
        // bridge does not touch it. It ends 0.5 short of each bank.
        water.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(TownSite.East - TownSite.West, 5f, span - 1f); });

        var bridge = host.Create("bridge", river);
        var concrete = new Material("bridge-concrete", Color.White, host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(2, 8) };
        // The deck laps 4 onto each bank, from z 121 to 159, so there is no gap where the ground
        // ends.
        float z0 = TownSite.RiverSouth - 4, z1 = TownSite.RiverNorth + 4;
        // Centred half its thickness below the ground, so its top is flush with the street.
        var deck = Solid(host, bridge, "bridgeDeck", concrete, new Vector3(0, TownSite.Ground - 0.45f, (z0 + z1) / 2), new Vector3(2 * DeckHalf + 1.5f, 0.9f, z1 - z0));
        deck.Tag = "ground";
        Strip(host, bridge, "bridgeRoad", asphalt, -DeckHalf, z0, DeckHalf, z1, RoadY);
        CentreLine(host, bridge, marking, Vector3.Zero, z0, z1, alongZ: true);
        foreach (int side in new[] { -1, 1 })
        {
            // Spans 7.15 to 7.75 from the centre line: clear of the road, and flush with the edge
            // of the 15.5 wide deck.
            Solid(host, bridge, "parapet", concrete, new Vector3(side * (DeckHalf + 0.45f), TownSite.Ground + 0.55f, (z0 + z1) / 2), new Vector3(0.6f, 1.1f, z1 - z0));
            for (float z = TownSite.RiverSouth + 7; z < TownSite.RiverNorth - 3; z += 8)
                Visual(host, bridge, "pier", Shapes.Post, concrete, new Vector3(side * 4.5f, TownSite.Ground - 4f, z), new Vector3(1.6f, 7f, 1.6f));
        }
        // bollards along both banks: they mark the edge but do not stop a careless driver
        var bollard = new Material("bollard", Color.FromHex("#2E3238"));
        // Bollards keep more than 9 from the avenue's centre line. Counting by 5 from -136, the
        // ones at -6, -1, 4 and 9 are left out, which opens the banks for the bridge.
        foreach (float z in new[] { TownSite.RiverSouth - 0.6f, TownSite.RiverNorth + 0.6f })
            for (float x = TownSite.West + 4; x < TownSite.East - 2; x += 5)
                if (MathF.Abs(x) > DeckHalf + 2)
                    Visual(host, river, "bollard", Shapes.Post, bollard, new Vector3(x, 0.45f, z), new Vector3(0.25f, 0.9f, 0.25f));
        return (water, surface);
    }

    // The north bank: a road from the bridge to a junction, west to the carrier lot and east to the delivery yard.
    static void BuildNorthBank(Host host, SceneObject root, Material asphalt, Material marking)
    {
        var bank = host.Create("northBankRoads", root);
        float z = TownSite.NorthRoadZ;
        // Runs to the far edge of the cross road (z 207), so the junction is paved in full.
        Strip(host, bank, "bankRoad", asphalt, -Half, TownSite.RiverNorth, Half, z + Half, RoadY);
        // Stopped at the junction's near edge by hand, because CentreLine leaves gaps only at the
        // crossings in StreetX and StreetZ, and this junction is not among them.
        CentreLine(host, bank, marking, Vector3.Zero, TownSite.RiverNorth + 4, z - Half, alongZ: true);
        Strip(host, bank, "yardRoad", asphalt, -YardWest, z - Half, YardWest, z + Half, RoadY);

        var concrete = new Material("yard-concrete", Color.White, host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(8, 8) };
        var fence = new Material("yard-fence", Color.FromHex("#7D858C"));
        // The two yards mirror each other about x = 0: side 1 is the eastern delivery yard, side
        // -1 the western carrier lot. A changed offset must stay multiplied by side to hold for
        // both.
        foreach (int side in new[] { 1, -1 })
        {
            string name = side > 0 ? "deliveryYard" : "carrierLot";
            var yard = host.Create(name, bank);
            float xa = side * YardWest, xb = side * YardEast;
            // Strip takes the low corner first. On the west side YardEast gives the lower x, hence
            // the Min and Max.
            Strip(host, yard, "apron", concrete, MathF.Min(xa, xb), YardSouth, MathF.Max(xa, xb), YardNorth, PaveY);
            // the fence with its gate facing the junction
            Solid(host, yard, "fence", fence, new Vector3((xa + xb) / 2, 1.2f, YardSouth), new Vector3(YardEast - YardWest, 2.4f, 0.3f));
            Solid(host, yard, "fence", fence, new Vector3((xa + xb) / 2, 1.2f, YardNorth), new Vector3(YardEast - YardWest, 2.4f, 0.3f));
            Solid(host, yard, "fence", fence, new Vector3(side * YardEast, 1.2f, (YardSouth + YardNorth) / 2), new Vector3(0.3f, 2.4f, YardNorth - YardSouth));
            // The side facing the junction is built as two fence pieces, leaving an opening of
            // twice GateHalf centred on the road's line.
            float gateLo = z - GateHalf, gateHi = z + GateHalf;
            Solid(host, yard, "fence", fence, new Vector3(side * YardWest, 1.2f, (YardSouth + gateLo) / 2), new Vector3(0.3f, 2.4f, gateLo - YardSouth));
            Solid(host, yard, "fence", fence, new Vector3(side * YardWest, 1.2f, (gateHi + YardNorth) / 2), new Vector3(0.3f, 2.4f, YardNorth - gateHi));
            var post = new Material("gate-post", Color.FromHex("#E0662B"));
            foreach (float gz in new[] { gateLo, gateHi })
                Visual(host, yard, "gatePost", Shapes.Post, post, new Vector3(side * YardWest, 1.5f, gz), new Vector3(0.5f, 3f, 0.5f));
            var shed = new Material(name + "-shed", side > 0 ? Color.FromHex("#B5522F") : Color.FromHex("#3E6C97"));
            // a shed in the far corner, clear of the bay on the road's line
            Solid(host, yard, "shed", shed, new Vector3(side * (YardEast - 6), 4f, YardNorth - 9), new Vector3(10, 8, 16));
            Visual(host, yard, "shedRoof", Shapes.Cube, new Material("shed-roof", Color.FromHex("#50555C")), new Vector3(side * (YardEast - 6), 8.2f, YardNorth - 9), new Vector3(10.6f, 0.4f, 16.6f));
        }
        var bayPaint = new Material("yard-bay-paint", BayYellow) { Unlit = true };
        // Turned 90 degrees so that the 13 long frame lies along the road, and set at 0.042, above
        // the apron at 0.03.
        Visual(host, bank, "yardBayMarking", Shapes.MarkerFrame, bayPaint, new Vector3(YardBayX, RoadY + PaveY, z), new Vector3(5f, 0.04f, 13f), new Vector3(0, 90, 0))
            .GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    // Hedges round the town keep vehicles on the map; a barrier closes the depot road.
    static void BuildEdges(Host host, SceneObject root)
    {
        var edges = host.Create("edges", root);
        var hedge = new Material("hedge", Hedge);
        float w = TownSite.East - TownSite.West - 4;
        // The south hedge runs unbroken from x -138 to 138, so it also closes the avenue's south
        // end.
        Solid(host, edges, "hedge", hedge, new Vector3(0, 1.2f, TownSite.EntrySouth + 1.5f), new Vector3(w, 2.4f, 1.6f));
        Solid(host, edges, "hedge", hedge, new Vector3(0, 1.2f, TownSite.NorthEdge - 1.5f), new Vector3(w, 2.4f, 1.6f));
        foreach (int side in new[] { -1, 1 })
        {
            // The side hedges stop at z 123.5 and start again at 156.5, leaving the river's ends
            // open.
            Solid(host, edges, "hedge", hedge, new Vector3(side * (TownSite.East - 2), 1.2f, (TownSite.EntrySouth + TownSite.RiverSouth) / 2), new Vector3(1.6f, 2.4f, TownSite.RiverSouth - TownSite.EntrySouth - 3));
            Solid(host, edges, "hedge", hedge, new Vector3(side * (TownSite.East - 2), 1.2f, (TownSite.RiverNorth + TownSite.NorthEdge) / 2), new Vector3(1.6f, 2.4f, TownSite.NorthEdge - TownSite.RiverNorth - 3));
        }
        // Both coordinates are drawn before any test, so changing a test below does not move the
        // other trees. Rejected spots are not drawn again, so 40 is an upper limit.
        var rng = new Random(24);
        var spots = new List<Vector3>();
        for (int i = 0; i < 40; i++)
        {
            float x = TownSite.West + 6 + (float)rng.NextDouble() * (TownSite.East - TownSite.West - 12);
            // Even turns plant the strip between the north street's pavement and the river (z 114
            // to 122), odd turns the north bank (z 163 to 233).
            float z = i % 2 == 0 ? TownSite.StreetZ[^1] + Outer + 3 + (float)rng.NextDouble() * 8 : TownSite.RiverNorth + 8 + (float)rng.NextDouble() * 70;
            // The three tests keep trees off the avenue's line, off the yards with a margin of 4,
            // and off the road joining the yards.
            if (MathF.Abs(x) < Half + 4) continue;
            if (z > YardSouth - 4 && z < YardNorth + 4 && MathF.Abs(x) > YardWest - 4 && MathF.Abs(x) < YardEast + 4) continue;
            if (MathF.Abs(z - TownSite.NorthRoadZ) < Half + 3 && MathF.Abs(x) < YardWest + 2) continue;
            spots.Add(new Vector3(x, 0, z));
        }
        Trees(host, edges, spots, 8f);
    }
}
