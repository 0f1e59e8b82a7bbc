/*
 * Assembles the bridge scene in code under one root object and hands it back as a BridgeSite.
 * Build lays the ground and river first, then calls four helpers, each of which hangs its parts on
 * its own child group of the root. The anchors follow, and the optional callback runs last, so it
 * sees a complete site. The helpers share no state beyond the plan constants, and positions are
 * world coordinates. ConcretePourLevel repeats some of these numbers and finds bridge parts by
 * name, so a change to either has to be made in both places.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.SiteParts;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Builds the bridge site that all twelve bridge levels share: flat ground at 1200 around (−1200, −850), the river
/// running east–west along its north side with the railroad on the south bank beside it, and one bridge under
/// construction crossing both. The river levels work on its river span, the railroad levels on its railroad span.
/// </summary>
public static class BridgeSiteBuilder
{
    // the site's plan, in world x / z
    const float West = -1440, East = -960, South = -1080, North = -520;
    /// <summary>
    /// The river is 40 wide. The two banks and the bed take their edges from this pair, so they
    /// keep meeting without gaps when it changes.
    /// </summary>
    const float RiverSouth = -640, RiverNorth = -600;
    /// <summary>
    /// The track runs between the piers at -651 and -676, so moving it more than a few units puts
    /// it into a pier.
    /// </summary>
    const float TrackZ = -662;
    /// <summary>
    /// ConcretePourLevel holds its own BridgeX with the same value; the two must stay equal or its
    /// ramp slope and formwork leave the drawn bridge.
    /// </summary>
    const float BridgeX = -1290;
    /// <summary>
    /// This is the middle of the 0.8 thick deck, not its top: 1209 here gives a driving surface at
    /// 1209.4, which is the DeckTop of ConcretePourLevel.
    /// </summary>
    const float DeckY = BridgeSite.Ground + 9f;

    static readonly Color Pier = Color.FromHex("#A9A8A3");
    /// <summary>
    /// Also colours the catenary and the yard's steel parts, not the rails alone.
    /// </summary>
    static readonly Color Rail = Color.FromHex("#6B6E73");
    static readonly Color Sleeper = Color.FromHex("#5A4030");
    static readonly Color Rebar = Color.FromHex("#8C4A2F");
    static readonly Color Fence = Color.FromHex("#E0662B");
    static readonly Color Container = Color.FromHex("#2F6FB0");
    static readonly Color Office = Color.FromHex("#E8E4D8");
    static readonly Color Leaf = Color.FromHex("#3E6B2E");
    static readonly Color Bark = Color.FromHex("#5B4331");

    /// <summary>Builds the site; <paramref name="configure"/> may add to it.</summary>
    public static BridgeSite Build(Host host, Action<BridgeSite>? configure = null)
    {
        // Comes before the materials below, which look textures up by name.
        GameTextures.Register(host);
        var root = host.Create("BridgeSite");
        var grass = Textured(host, "grass", SiteTextures.Grass, 60);
        var gravel = Textured(host, "gravel", SiteTextures.Gravel, 30);
        var concrete = Textured(host, "concrete", SiteTextures.Concrete, 4);
        var mud = new Material("riverbed", Color.FromHex("#5B4A36"));

        // ground: the south land up to the river, the north bank beyond it, the river bed between them
        Solid(host, root, "ground", grass, new Vector3((West + East) / 2, BridgeSite.Ground - 5, (South + RiverSouth) / 2), new Vector3(East - West, 10, RiverSouth - South));
        // Centred 5 below ground level and 10 thick, so its top lies exactly at 1200, level with
        // the south land.
        Solid(host, root, "northBank", grass, new Vector3((West + East) / 2, BridgeSite.Ground - 5, (RiverNorth + North) / 2), new Vector3(East - West, 10, North - RiverNorth));
        // Its top is at 1200 - 12 + 5 = 1193, which leaves a channel 7 deep between the banks.
        Solid(host, root, "riverBed", mud, new Vector3((West + East) / 2, BridgeSite.Ground - 12, (RiverSouth + RiverNorth) / 2), new Vector3(East - West, 10, RiverNorth - RiverSouth));

        // the river: a visible surface a little below the banks, and the "water" trigger under it
        var surface = Visual(host, root, "waterSurface", Shapes.Cube, new Material("water", Color.FromHex("#3C7FB0").WithAlpha(0.85f), host.Resources.Texture(SiteTextures.Water)) { Transparent = true, Tiling = new Vector2(40, 4) },
            new Vector3((West + East) / 2, BridgeSite.Ground - 1.6f, (RiverSouth + RiverNorth) / 2), new Vector3(East - West, 0.1f, RiverNorth - RiverSouth));
        var water = host.Create("river", root);
        water.Tag = "water";
        // With a height of 6 the trigger reaches from 1192.5, just inside the bed, to 1198.5, just
        // over the visible surface at about 1198.4.
        water.Transform.Position = new Vector3((West + East) / 2, BridgeSite.Ground - 4.5f, (RiverSouth + RiverNorth) / 2);
        // One unit narrower than the river, so it stays 0.5 clear of each bank and a vehicle
        // standing at the edge is not yet in the water.
        water.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(East - West, 6f, RiverNorth - RiverSouth - 1f); });

        BuildRailroad(host, root, gravel);
        BuildBridge(host, root, concrete);
        BuildYard(host, root, concrete);
        BuildSurroundings(host, root);

        var anchors = new Dictionary<string, SceneObject>();
        var anchorRoot = host.Create("anchors", root);
        // Creates an anchor and files it under its name. A repeated name would replace the
        // dictionary entry but leave the first object in the scene.
        void A(string name, Vector3 p)
        {
            var a = host.Create(name, anchorRoot);
            a.Transform.Position = p;
            anchors[name] = a;
        }
        A(BridgeSite.SiteCentre, new Vector3(-1200, BridgeSite.Ground, -850));
        // BuildYard draws the plant from its own copy of this point. Change both together, or the
        // fill trigger placed at this anchor no longer sits under the hopper.
        A(BridgeSite.ConcreteBay, new Vector3(-1249.1f, BridgeSite.Ground, -823.6f));
        A(BridgeSite.CraftArrival1, new Vector3(-1097.04f, 1202.81f, -770.3f));
        A(BridgeSite.CraftArrival2, new Vector3(-1206.9f, 1200.8f, -936.7f));
        A(BridgeSite.CraftArrival3, new Vector3(-1257.6f, 1203.5f, -879.9f));
        A(BridgeSite.Embankment, new Vector3(-1200, BridgeSite.Ground, -718));
        A(BridgeSite.EmbankmentStart, new Vector3(-1262, BridgeSite.Ground, -733));
        // Span anchors lie at mid-deck height, 0.4 below the surface, so anything meant to stand
        // on the deck needs that added.
        A(BridgeSite.RiverSpan, new Vector3(BridgeX, DeckY, (RiverSouth + RiverNorth) / 2));
        A(BridgeSite.RailroadSpan, new Vector3(BridgeX, DeckY, TrackZ));
        A(BridgeSite.RiverBank, new Vector3(-1200, BridgeSite.Ground, RiverSouth));
        A(BridgeSite.RailroadTrack, new Vector3(-1200, BridgeSite.Ground, TrackZ));
        A(BridgeSite.ViewLeft, new Vector3(-1290, BridgeSite.Ground + 22, -760));
        A(BridgeSite.ViewRight, new Vector3(-1110, BridgeSite.Ground + 22, -760));
        A(BridgeSite.ViewUp, new Vector3(-1200, BridgeSite.Ground + 75, -760));

        var site = new BridgeSite(root, water, surface, anchors);
        // The callback gets the same object that is returned, with its anchors already usable.
        configure?.Invoke(site);
        return site;
    }

    static void BuildRailroad(Host host, SceneObject root, Material gravel)
    {
        var rr = host.Create("railroad", root);
        // a low ballast bed the machines can roll over, sleepers and two rails
        Solid(host, rr, "ballast", gravel, new Vector3((West + East) / 2, BridgeSite.Ground + 0.12f, TrackZ), new Vector3(East - West, 0.24f, 5f));
        var sleeper = new Material("sleeper", Sleeper);
        var rail = new Material("rail", Rail);
        // Sleepers fill 0.24 to 0.36 above ground, resting on the ballast top, and the rails sit
        // on them from 0.36 to 0.50. Changing one height means shifting the layers above it.
        for (float x = West + 1; x < East; x += 2.2f)
            Visual(host, rr, "sleeper", Shapes.Cube, sleeper, new Vector3(x, BridgeSite.Ground + 0.3f, TrackZ), new Vector3(0.3f, 0.12f, 2.6f));
        foreach (float dz in new[] { -0.72f, 0.72f })
            Visual(host, rr, "rail", Shapes.Cube, rail, new Vector3((West + East) / 2, BridgeSite.Ground + 0.43f, TrackZ + dz), new Vector3(East - West, 0.14f, 0.09f));
        // catenary posts along the line
        var post = new Material("catenary", Rail);
        // Starts 20 in from the west edge and steps 40, giving 12 posts from -1420 to -980.
        for (float x = West + 20; x < East; x += 40)
        {
            Visual(host, rr, "catenaryPost", Shapes.Post, post, new Vector3(x, BridgeSite.Ground + 3.5f, TrackZ - 3.6f), new Vector3(0.25f, 7f, 0.25f));
            // The arm is centred between post and track, so it reaches from the post to almost
            // over the track's centre line, where the wire hangs.
            Visual(host, rr, "catenaryArm", Shapes.Cube, post, new Vector3(x, BridgeSite.Ground + 6.8f, TrackZ - 1.9f), new Vector3(0.15f, 0.15f, 3.6f));
        }
        // At 6.6 above ground the wire passes beneath the bridge, whose pier caps start at 7.5.
        Visual(host, rr, "catenaryWire", Shapes.Cube, post, new Vector3((West + East) / 2, BridgeSite.Ground + 6.6f, TrackZ), new Vector3(East - West, 0.03f, 0.03f));
    }

    // the bridge runs north–south across the river and the railroad; its river span is decked, its railroad span
    // still shows bare rebar between the piers
    static void BuildBridge(Host host, SceneObject root, Material concrete)
    {
        // ConcretePourLevel finds this group by the name "bridge" and hides its "deckRiver" and
        // "parapet" children for the river pour, so these names must not change.
        var bridge = host.Create("bridge", root);
        var pierMat = new Material("pier", Pier);
        float[] piers = [-575f, -620f, -651f, -676f, -702f];
        foreach (float z in piers)
        {
            // Only the pier at -620 stands in the river. It starts 12 down, sunk 5 into the bed,
            // and is 20.4 tall; the others start at ground level and are 8.4 tall.
            float bottom = z > RiverSouth && z < RiverNorth ? BridgeSite.Ground - 12 : BridgeSite.Ground;
            // The column ends 0.6 below mid-deck, inside the cap, which hides the joint.
            float h = DeckY - 0.6f - bottom;
            foreach (float dx in new[] { -3.2f, 3.2f })
                Visual(host, bridge, "pierColumn", Shapes.Post, pierMat, new Vector3(BridgeX + dx, bottom + h / 2, z), new Vector3(1.6f, h, 1.6f));
            Visual(host, bridge, "pierCap", Shapes.Cube, concrete, new Vector3(BridgeX, DeckY - 0.9f, z), new Vector3(10f, 1.2f, 2.2f));
        }
        // the finished deck from the north bank over the river
        Visual(host, bridge, "deckRiver", Shapes.Cube, concrete, new Vector3(BridgeX, DeckY, (-575f + -651f) / 2), new Vector3(9f, 0.8f, 76f));
        foreach (float dx in new[] { -4.3f, 4.3f })
            Visual(host, bridge, "parapet", Shapes.Cube, concrete, new Vector3(BridgeX + dx, DeckY + 0.8f, (-575f + -651f) / 2), new Vector3(0.35f, 0.9f, 76f));
        // the railroad span under construction: girders and rebar only
        var rebar = new Material("rebar", Rebar);
        // The girders cover the 51 units between the piers at -651 and -702, and their tops stop
        // just under the rebar.
        foreach (float dx in new[] { -3.5f, 0f, 3.5f })
            Visual(host, bridge, "girder", Shapes.Cube, pierMat, new Vector3(BridgeX + dx, DeckY - 0.1f, (-651f + -702f) / 2), new Vector3(0.7f, 0.9f, 51f));
        for (float z = -653; z > -700; z -= 1.5f)
            Visual(host, bridge, "rebar", Shapes.Cube, rebar, new Vector3(BridgeX, DeckY + 0.4f, z), new Vector3(8.6f, 0.06f, 0.06f));
        // approach ramps at both ends
        Visual(host, bridge, "rampNorth", Shapes.Wedge, concrete, new Vector3(BridgeX, BridgeSite.Ground, -546f), new Vector3(9f, DeckY - BridgeSite.Ground + 0.4f, 58f), new Vector3(0, 180, 0));
        // Runs from z -764 to -702 and rises 9.4 to the deck top. ConcretePourLevel lays its
        // sloped collider along the same line, so its RampFootZ and RampTopZ must follow any
        // change here.
        Visual(host, bridge, "rampSouth", Shapes.Wedge, concrete, new Vector3(BridgeX, BridgeSite.Ground, -733f), new Vector3(9f, DeckY - BridgeSite.Ground + 0.4f, 62f));
    }

    // the contractor's yard south of the works: concrete plant bay, office, containers, stacked materials
    static void BuildYard(Host host, SceneObject root, Material concrete)
    {
        var yard = host.Create("yard", root);
        var silo = new Material("silo", Color.FromHex("#D8D6CF"));
        var steel = new Material("steel", Rail);
        // Must equal the ConcreteBay anchor set in Build; the plant parts below are offsets from
        // it.
        var bay = new Vector3(-1249.1f, BridgeSite.Ground, -823.6f);
        Visual(host, yard, "bayApron", Shapes.Cube, concrete, bay + new Vector3(0, 0.03f, 0), new Vector3(14f, 0.06f, 14f));
        Visual(host, yard, "silo", Shapes.Post, silo, bay + new Vector3(-9f, 9f, 4f), new Vector3(4.5f, 12f, 4.5f));
        // Spans 1 to 4 above ground and so overlaps the silo, which starts at 3, leaving no gap
        // between them.
        Visual(host, yard, "siloCone", Shapes.Post, silo, bay + new Vector3(-9f, 2.5f, 4f), new Vector3(2f, 3f, 2f));
        Visual(host, yard, "hopper", Shapes.Cube, steel, bay + new Vector3(0, 6.5f, 0), new Vector3(4f, 2.5f, 4f));
        // The legs stand 4 apart and end at 5.2, just under the hopper, leaving the space in which
        // a truck is filled.
        foreach (var (x, z) in new[] { (-2f, -2f), (2f, -2f), (-2f, 2f), (2f, 2f) })
            Visual(host, yard, "hopperLeg", Shapes.Cube, steel, bay + new Vector3(x, 2.6f, z), new Vector3(0.3f, 5.2f, 0.3f));
        Visual(host, yard, "office", Shapes.Cube, new Material("office", Office), new Vector3(-1165, BridgeSite.Ground + 1.5f, -905), new Vector3(12f, 3f, 5f));
        Visual(host, yard, "officeRoof", Shapes.Cube, new Material("roof", Color.FromHex("#3B4A5A")), new Vector3(-1165, BridgeSite.Ground + 3.1f, -905), new Vector3(12.6f, 0.25f, 5.6f));
        var box = new Material("container", Container);
        var box2 = new Material("container2", Color.FromHex("#B0412F"));
        Visual(host, yard, "container", Shapes.Cube, box, new Vector3(-1140, BridgeSite.Ground + 1.3f, -930), new Vector3(12f, 2.6f, 2.5f));
        // Raised by one container height, 2.6, to rest on the one before it.
        Visual(host, yard, "container", Shapes.Cube, box2, new Vector3(-1140, BridgeSite.Ground + 3.9f, -930), new Vector3(12f, 2.6f, 2.5f));
        Visual(host, yard, "container", Shapes.Cube, box2, new Vector3(-1140, BridgeSite.Ground + 1.3f, -934), new Vector3(12f, 2.6f, 2.5f));
        // stacked slabs and pipes waiting for the later stages
        for (int i = 0; i < 4; i++)
            Visual(host, yard, "slab", Shapes.Cube, concrete, new Vector3(-1300, BridgeSite.Ground + 0.2f + i * 0.42f, -880), new Vector3(8f, 0.4f, 2.5f));
        // Pipes 1.6 across are set 1.7 apart, so they lie side by side without touching.
        for (int i = 0; i < 3; i++)
            Visual(host, yard, "pipe", Shapes.WheelCylinder, concrete, new Vector3(-1300, BridgeSite.Ground + 0.8f, -905 + i * 1.7f), new Vector3(6f, 1.6f, 1.6f));
        // an orange safety fence along the works' east side
        var fence = new Material("fence", Fence);
        // Gives 24 posts, from -760 to -691, under a band that runs on to -690.
        for (float z = -760; z < -690; z += 3f)
            Visual(host, yard, "fencePost", Shapes.Post, fence, new Vector3(-1120, BridgeSite.Ground + 0.55f, z), new Vector3(0.08f, 1.1f, 0.08f));
        Visual(host, yard, "fenceBand", Shapes.Cube, fence, new Vector3(-1120, BridgeSite.Ground + 0.9f, -725), new Vector3(0.04f, 0.25f, 70f));
    }

    static void BuildSurroundings(Host host, SceneObject root)
    {
        var trees = host.Create("trees", root);
        var leaf = new Material("leaves", Leaf);
        var bark = new Material("bark", Bark);
        // The fixed seed yields the same trees on each build. Adding, removing or reordering a
        // NextDouble call in the loop moves the trees that follow.
        var rng = new Random(1200);
        for (int i = 0; i < 70; i++)
        {
            float x = West + 10 + (float)rng.NextDouble() * (East - West - 20);
            // One tree in three goes north: 24 of the 70, against 46 in the south.
            bool north = i % 3 == 0;
            // North trees fall between z -588 and -528, south ones between -1070 and -980, which
            // keeps the river, the works and the yard clear of them.
            float z = north ? RiverNorth + 12 + (float)rng.NextDouble() * 60 : South + 10 + (float)rng.NextDouble() * 90;
            float h = 5 + (float)rng.NextDouble() * 5;
            Tree(host, trees, leaf, bark, new Vector3(x, BridgeSite.Ground, z), h);
        }
    }
}
