/*
 * Draws the scenery around the quay, from the moored freighter to the lamps and gulls. Build calls
 * Props once; it makes one parent object, and Ship, QuayCrane, Containers and Shed hang their own
 * groups under it. Container is shared by the ship's deck and the yard. Places come from fixed
 * numbers, the quay's edges and loop indices, not from the anchors, so moving the truck or a robot
 * start moves nothing here.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Vehicles.PrefabParts;

namespace Rivercross.Game.Scenes;

public static partial class HarbourSiteBuilder
{
    /// <summary>
    /// Callers pick an entry by a remainder of Length, so adding or removing a colour reshuffles
    /// the boxes but cannot push an index out of range.
    /// </summary>
    static readonly Color[] ContainerColours =
    [
        Color.FromHex("#B8382E"), Color.FromHex("#2F6DB0"), Color.FromHex("#3E8E4F"), Color.FromHex("#D98B2B"), Color.FromHex("#6B6F75"),
    ];

    static void Props(Host host, SceneObject root)
    {
        var props = host.Create("props", root);
        Ship(host, props);
        QuayCrane(host, props, new Vector3(-9, G, 6));
        Containers(host, props);
        Shed(host, props);
        var iron = new Material("bollard", Color.FromHex("#2B2E33"));
        // Steps 6.5 from x = -13 while below 33, which gives eight bollards, the last at 32.5.
        // They stand at z 13.4, between the safety line at 13 and the quay's edge at 14.
        for (float x = HarbourSite.West + 3; x < HarbourSite.East - 1; x += 6.5f)
        {
            var b = Pivot(host, props, "bollard", new Vector3(x, G, HarbourSite.North - 0.6f));
            Part(host, b, "post", Shapes.Post, iron, new Vector3(0, 0.3f, 0), new Vector3(0.35f, 0.6f, 0.35f));
            Part(host, b, "cap", Shapes.Post, iron, new Vector3(0, 0.62f, 0), new Vector3(0.5f, 0.08f, 0.5f));
        }
        var pole = new Material("lamp-pole", Color.FromHex("#596068"));
        // Unlit keeps the lamp heads bright whatever the scene's lighting; no light source is
        // added to them here.
        var light = new Material("lamp-light", Color.FromHex("#FFF2C0")) { Unlit = true };
        foreach (var p in new[] { new Vector3(-12, G, -20), new Vector3(-12, G, 2), new Vector3(28, G, 4), new Vector3(28, G, -36) })
        {
            var l = Pivot(host, props, "lamp", p);
            Part(host, l, "pole", Shapes.Post, pole, new Vector3(0, 4f, 0), new Vector3(0.18f, 8f, 0.18f));
            Part(host, l, "arm", Shapes.Cube, pole, new Vector3(0.5f, 7.9f, 0), new Vector3(1.1f, 0.12f, 0.12f));
            Part(host, l, "head", Shapes.Cube, light, new Vector3(1f, 7.8f, 0), new Vector3(0.5f, 0.12f, 0.3f));
        }
        var gulls = host.Create("gullFlights", props);
        gulls.AddComponent<HarbourSiteGulls>();
    }

    // a freighter moored off the north edge: black hull with a red boot-top, containers on deck, a white bridge
    // house at the stern with a funnel that sounds the horn now and then
    static void Ship(Host host, SceneObject props)
    {
        var ship = Pivot(host, props, "freighter", new Vector3(10, G, HarbourSite.North + 9f));
        var hull = new Material("hull", Color.FromHex("#202428"));
        var boot = new Material("hull-boot", Color.FromHex("#A3262A"));
        var white = new Material("bridge-white", Color.FromHex("#EEF0F2"));
        var glass = new Material("bridge-glass", Color.FromHex("#24313D"));
        var funnel = new Material("funnel", Color.FromHex("#D9822B"));
        // The ship's pivot is at z 23, so this 11 deep hull starts at 17.5 and leaves 3.5 of water
        // to the quay. Its bottom at -1.3 lies just below the visible water, whose top is at -1.1,
        // so no gap shows under it.
        Part(host, ship, "hull", Shapes.Cube, hull, new Vector3(0, 1.2f, 0), new Vector3(52, 5, 11));
        // Drawn 0.1 larger than the hull in length and width, so the red stands 0.05 proud instead
        // of flickering in the same plane.
        Part(host, ship, "bootTop", Shapes.Cube, boot, new Vector3(0, -0.9f, 0), new Vector3(52.1f, 0.8f, 11.1f));
        Part(host, ship, "bow", Shapes.Cube, hull, new Vector3(27.5f, 1.6f, 0), new Vector3(5, 4.2f, 7.8f), new Vector3(0, 45, 0));
        // Spans 3.7 to 3.8: it rests on the hull's top, and the bridge house starts from its upper
        // face.
        Part(host, ship, "deck", Shapes.Cube, new Material("ship-deck", Color.FromHex("#7A3E2C")), new Vector3(0, 3.75f, 0), new Vector3(51, 0.1f, 10.4f));
        var bridge = Pivot(host, ship, "bridgeHouse", new Vector3(-21, 3.8f, 0));
        Part(host, bridge, "house", Shapes.Cube, white, new Vector3(0, 3f, 0), new Vector3(6, 6, 9));
        Part(host, bridge, "windows", Shapes.Cube, glass, new Vector3(3.02f, 5f, 0), new Vector3(0.05f, 1.1f, 8.2f));
        Part(host, bridge, "wings", Shapes.Cube, white, new Vector3(2f, 5.7f, 0), new Vector3(2.5f, 0.2f, 12f));
        var stack = Part(host, bridge, "funnel", Shapes.Cube, funnel, new Vector3(-1.2f, 7.6f, 0), new Vector3(2.4f, 3.2f, 2.8f));
        // A child of the scaled funnel, so these numbers are fractions of the funnel's size: 0.42
        // + 0.16 / 2 = 0.5 puts the band's top level with the funnel's top.
        Part(host, stack, "band", Shapes.Cube, hull, new Vector3(0, 0.42f, 0), new Vector3(1.02f, 0.16f, 1.02f));
        // PlayOnAwake is off so that the horn does not sound the moment the scene starts.
        stack.AddComponent<AudioSource>(a => { a.Clip = HarbourSiteHorn.Clip; a.PlayOnAwake = false; a.Volume = 0.8f; a.Rolloff = AudioRolloff.Linear; });
        stack.AddComponent<s>(x => x.Enabled = false);
        stack.AddComponent<HarbourSiteHorn>();
        // Stacks are 1 + (i + row) % 3 boxes high: i = 2, row = 0 gives three. A box is 2.55 high
        // and tiers are 2.6 apart, which leaves a 0.05 gap; the lowest box clears the deck by
        // 0.025.
        for (int i = 0; i < 7; i++)
            for (int row = 0; row < 2; row++)
                for (int tier = 0; tier < 1 + (i + row) % 3; tier++)
                    Container(host, ship, "deckBox", new Vector3(-12 + i * 5.4f, 5.1f + tier * 2.6f, row * 2.6f - 1.3f), 0, (i * 3 + row + tier) % ContainerColours.Length);
        var rope = new Material("mooring", Color.FromHex("#CFC6A8"));
        // The tilt raises the end towards the ship: the line climbs from about 0 near the quay's
        // edge to about 2 inside the hull, which hides that end.
        foreach (float x in new[] { -19f, 20f })
            Part(host, ship, "mooringLine", Shapes.Cube, rope, new Vector3(x, 1f, -6.8f), new Vector3(0.06f, 0.06f, 4.2f), new Vector3(-28, 0, 0));
    }

    // a gantry crane at the quay's edge, its boom out over the water
    static void QuayCrane(Host host, SceneObject props, Vector3 at)
    {
        var crane = Pivot(host, props, "quayCrane", at);
        var paint = new Material("crane-red", Color.FromHex("#C8372D"));
        var steel = new Material("crane-steel", Color.FromHex("#E7E9EB"));
        foreach (float x in new[] { -3.5f, 3.5f })
            foreach (float z in new[] { -5f, 5f })
                Part(host, crane, "leg", Shapes.Cube, paint, new Vector3(x, 9f, z), new Vector3(0.7f, 18f, 0.7f));
        Part(host, crane, "portal", Shapes.Cube, paint, new Vector3(0, 18.4f, 0), new Vector3(8f, 1f, 11f));
        Part(host, crane, "boom", Shapes.Cube, steel, new Vector3(0, 19.4f, 14f), new Vector3(1.6f, 1.2f, 38f));
        Part(host, crane, "machineHouse", Shapes.Cube, steel, new Vector3(0, 20.8f, -2f), new Vector3(5f, 2.6f, 6f));
        Part(host, crane, "rope", Shapes.Cube, new Material("crane-rope", Color.FromHex("#2B2E33")), new Vector3(0, 14.5f, 18f), new Vector3(0.06f, 9f, 0.06f));
        // Hangs at world z 24, over the ship. Its underside is at 9.8, the height of the bridge
        // house roof below it, so lowering it or raising the bridge makes them cut into each
        // other.
        Part(host, crane, "spreader", Shapes.Cube, new Material("spreader", Color.FromHex("#F2C230")), new Vector3(0, 10f, 18f), new Vector3(2.6f, 0.4f, 6.2f));
    }

    // stacks of containers on the east of the quay
    static void Containers(Host host, SceneObject props)
    {
        var yard = host.Create("containerYard", props);
        // The height 1 + (i * 2 + j) % 3 gives one, two and three boxes in some order for each i,
        // 24 in all. These are built solid, unlike the boxes on the ship.
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 3; j++)
                for (int tier = 0; tier < 1 + (i * 2 + j) % 3; tier++)
                    Container(host, yard, "container", new Vector3(24 + j * 3f, G + 1.3f + tier * 2.6f, -34 + i * 7.5f), 90, (i + j * 2 + tier) % ContainerColours.Length, solid: true);
    }

    /// <summary>
    /// The position is the box's centre in the parent's space, and at heading 0 its long side runs
    /// along z. The colour must be a valid index into ContainerColours, or the lookup throws.
    /// </summary>
    static void Container(Host host, SceneObject parent, string name, Vector3 at, float heading, int colour, bool solid = false)
    {
        var paint = new Material("container" + colour, ContainerColours[colour]);
        var rib = new Material("container-rib" + colour, ContainerColours[colour] * new Color(0.75f, 0.75f, 0.75f));
        var box = Pivot(host, parent, name, at, new Vector3(0, heading, 0));
        var shell = Part(host, box, "shell", Shapes.Cube, paint, Vector3.Zero, new Vector3(2.45f, 2.55f, 6f));
        if (solid) shell.AddComponent<Platform.Physics.BoxCollider>();
        // Nine ribs from -2.7 to 2.7, centred on the shell. They are 0.05 wider than it, so they
        // show on the long sides, and 0.1 lower, so they stay hidden at top and bottom.
        for (int k = 0; k < 9; k++)
            Part(host, box, "rib", Shapes.Cube, rib, new Vector3(0, 0, -2.7f + k * 0.675f), new Vector3(2.5f, 2.45f, 0.12f));
    }

    // the long harbour shed along the back of the quay
    static void Shed(Host host, SceneObject props)
    {
        // The walls are 8 deep and the centre lies 4 beyond the south edge, so the front face
        // stands exactly on that edge.
        var shed = Pivot(host, props, "shed", new Vector3(9, G, HarbourSite.South - 4f));
        var wall = new Material("shed-wall", Color.FromHex("#A7ADB3"));
        var roof = new Material("shed-roof", Color.FromHex("#5E6A73"));
        var door = new Material("shed-door", Color.FromHex("#D9822B"));
        Part(host, shed, "walls", Shapes.Cube, wall, new Vector3(0, 4.5f, 0), new Vector3(48, 9, 8));
        Part(host, shed, "roof", Shapes.Cube, roof, new Vector3(0, 9.3f, 0), new Vector3(49, 0.6f, 9));
        // At z 4.02 the thin doors stand just proud of the wall face at 4, so they are not lost in
        // it.
        for (int i = 0; i < 4; i++)
            Part(host, shed, "door", Shapes.Cube, door, new Vector3(-16 + i * 10.5f, 2.8f, 4.02f), new Vector3(6, 5.6f, 0.05f));
    }
}
