using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.SiteParts;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Builds the quarry that the quarry levels share: a flat sandy floor at height 0 between terraced rock faces on the
/// west and south, a stream along its north edge, the haul road from the excavator's pit to the dump site in the
/// east, two piles (sand and gravel) by the mixer plant in the south, and open ground for the patch and stone fields.
/// </summary>
public static partial class QuarrySiteBuilder
{
    const float G = QuarrySite.Ground;
    const float NorthEdge = 150f;

    // sandstone: the faces stand mostly out of the sun, so they are painted light enough to read as rock, not as a dark wall
    static readonly Color Rock = Color.FromHex("#D6C3A2");
    static readonly Color DarkRock = Color.FromHex("#BBA482");
    static readonly Color Leaf = Color.FromHex("#3E6B2E");
    static readonly Color Bark = Color.FromHex("#5B4331");

    /// <summary>Builds the site; <paramref name="configure"/> may add to it.</summary>
    public static QuarrySite Build(Host host, Action<QuarrySite>? configure = null)
    {
        GameTextures.Register(host);
        var root = host.Create("QuarrySite");
        var anchors = Anchors(host, root);
        Vector3 At(string n) => anchors[n].Transform.Position;

        var floor = Textured(host, "quarry-floor", SiteTextures.Sand, Color.FromHex("#D8C9A8"), 50);
        var grass = Textured(host, "quarry-grass", SiteTextures.Grass, Color.White, 40);
        var gravel = Textured(host, "haul-road", SiteTextures.Gravel, Color.White, 1);
        var mud = new Material("stream-bed", Color.FromHex("#5B4A36"));
        float w = QuarrySite.East - QuarrySite.West, cx = (QuarrySite.West + QuarrySite.East) / 2;

        Solid(host, root, "floor", floor, new Vector3(cx, G - 5, (QuarrySite.South + QuarrySite.StreamSouth) / 2), new Vector3(w, 10, QuarrySite.StreamSouth - QuarrySite.South));
        Solid(host, root, "northBank", grass, new Vector3(cx, G - 5, (QuarrySite.StreamNorth + NorthEdge) / 2), new Vector3(w, 10, NorthEdge - QuarrySite.StreamNorth));
        Solid(host, root, "streamBed", mud, new Vector3(cx, G - 9, (QuarrySite.StreamSouth + QuarrySite.StreamNorth) / 2), new Vector3(w, 10, QuarrySite.StreamNorth - QuarrySite.StreamSouth));

        // the stream: a visible surface below the floor, and the "water" trigger under it
        var surface = Visual(host, root, "waterSurface", Shapes.Cube,
            new Material("stream", Color.FromHex("#3C7FB0").WithAlpha(0.85f), host.Resources.Texture(SiteTextures.Water)) { Transparent = true, Tiling = new Vector2(30, 2) },
            new Vector3(cx, G - 1.4f, (QuarrySite.StreamSouth + QuarrySite.StreamNorth) / 2), new Vector3(w, 0.1f, QuarrySite.StreamNorth - QuarrySite.StreamSouth));
        var water = host.Create("stream", root);
        water.Tag = "water";
        water.Transform.Position = new Vector3(cx, G - 2.5f, (QuarrySite.StreamSouth + QuarrySite.StreamNorth) / 2);
        water.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(w, 4f, QuarrySite.StreamNorth - QuarrySite.StreamSouth - 1f); });

        RockFaces(host, root);
        HaulRoad(host, root, gravel, At(QuarrySite.DumperBay), At(QuarrySite.DumpSite));
        DigFace(host, root, At(QuarrySite.DigFace));
        var sandPile = Pile(host, root, "sandPile", At(QuarrySite.SandPile), Color.FromHex("#E2BB73"));
        var conPile = Pile(host, root, "conPile", At(QuarrySite.ConPile), Color.FromHex("#9C968C"));
        var (hopper, content) = MixerPlant(host, root, At(QuarrySite.Mixer));
        Props(host, root, At(QuarrySite.DumpSite));

        var site = new QuarrySite(root, water, surface, sandPile, conPile, hopper, content, anchors);
        configure?.Invoke(site);
        return site;
    }

    static Dictionary<string, SceneObject> Anchors(Host host, SceneObject root)
    {
        var anchors = new Dictionary<string, SceneObject>();
        var anchorRoot = host.Create("anchors", root);
        void A(string name, Vector3 p)
        {
            var a = host.Create(name, anchorRoot);
            a.Transform.Position = p;
            anchors[name] = a;
        }
        var pit = new Vector3(-80, G, 20);
        A(QuarrySite.SiteCentre, new Vector3(0, G, 0));
        A(QuarrySite.ExcavatorPit, pit);
        // the excavator faces the dig face to its north-west and swings its load about 48 degrees round to the dumper
        A(QuarrySite.DigFace, pit + Along(DigHeading, 10.5f));
        A(QuarrySite.DumperBay, pit + Along(DumperBayHeading, 7.2f));
        A(QuarrySite.DumpSite, new Vector3(85, G, -55));
        A(QuarrySite.LoaderStart, new Vector3(-20, G, -40));
        A(QuarrySite.SandPile, new Vector3(-45, G, -75));
        A(QuarrySite.ConPile, new Vector3(-15, G, -92));
        A(QuarrySite.Mixer, new Vector3(20, G, -80));
        A(QuarrySite.RoadTarget, new Vector3(-62, G, -38));
        A(QuarrySite.PatchField, new Vector3(50, G, 25));
        A(QuarrySite.StoneField, new Vector3(-10, G, 25));
        A(QuarrySite.StreamBank, new Vector3(0, G, QuarrySite.StreamSouth));
        A(QuarrySite.ViewLeft, new Vector3(-115, G + 28, -30));
        A(QuarrySite.ViewRight, new Vector3(115, G + 28, -30));
        A(QuarrySite.ViewUp, new Vector3(0, G + 120, -10));
        return anchors;
    }

    /// <summary>Heading from the excavator's pit to the dig face, and to the dumper's bed where the swing ends.</summary>
    public const float DigHeading = -45f, DumperBayHeading = 3.65f;

    /// <summary>A point at a distance along a heading (degrees about Y, 0 = +Z) on the ground plane.</summary>
    public static Vector3 Along(float heading, float distance) =>
        new(MathF.Sin(heading * MathUtil.Deg2Rad) * distance, 0, MathF.Cos(heading * MathUtil.Deg2Rad) * distance);

    // terraced benches of rock along the west and south edges, a lower berm along the east
    static void RockFaces(Host host, SceneObject root)
    {
        var faces = host.Create("rockFaces", root);
        var rock = Textured(host, "rock", SiteTextures.Concrete, Rock, 12);
        var dark = Textured(host, "rock-dark", SiteTextures.Concrete, DarkRock, 12);
        for (int step = 0; step < 3; step++)
        {
            float h = 7f + step * 7f, inset = step * 12f;
            var m = step % 2 == 0 ? rock : dark;
            Solid(host, faces, "westBench", m, new Vector3(QuarrySite.West - 6 - inset, G + h / 2, -35), new Vector3(12, h, 210 + step * 20));
            Solid(host, faces, "southBench", m, new Vector3(0, G + h / 2, QuarrySite.South - 6 - inset), new Vector3(300 + step * 30, h, 12));
        }
        Solid(host, faces, "eastBerm", rock, new Vector3(QuarrySite.East + 5, G + 2.5f, -35), new Vector3(10, 5, 210));
        // loose boulders at the foot of the faces
        var rng = new Random(18);
        for (int i = 0; i < 40; i++)
        {
            bool west = i % 2 == 0;
            float along = -130 + (float)rng.NextDouble() * 190;
            var p = west ? new Vector3(QuarrySite.West + 3 + (float)rng.NextDouble() * 5, G, along) : new Vector3(along + 20, G, QuarrySite.South + 3 + (float)rng.NextDouble() * 5);
            float s = 1.2f + (float)rng.NextDouble() * 2.2f;
            Visual(host, faces, "boulder", Shapes.Mound, i % 3 == 0 ? dark : rock, p, new Vector3(s * 1.3f, s, s), new Vector3(0, i * 37f, 0));
        }
    }

    // the haul road: straight from the dumper's bay to the dump site, with marker posts along both sides
    static void HaulRoad(Host host, SceneObject root, Material gravel, Vector3 bay, Vector3 dump)
    {
        var road = host.Create("haulRoad", root);
        var d = dump - bay;
        float length = new Vector2(d.X, d.Z).Length() + 12, heading = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        var m = new Material("haul-road", gravel.Color, gravel.Texture) { Tiling = new Vector2(2, length / 5) };
        Visual(host, road, "road", Shapes.Cube, m, (bay + dump) / 2 + new Vector3(0, 0.01f, 0), new Vector3(10, 0.02f, length), new Vector3(0, heading, 0));
        var post = new Material("road-post", Color.FromHex("#E0662B"));
        var along = Vector3.Normalize(new Vector3(d.X, 0, d.Z));
        var across = new Vector3(along.Z, 0, -along.X);
        for (float s = 14; s < length - 20; s += 12)
            foreach (int side in new[] { -1, 1 })
                Visual(host, road, "roadPost", Shapes.Post, post, bay + along * s + across * (side * 6.5f) + new Vector3(0, 0.5f, 0), new Vector3(0.2f, 1f, 0.2f));
    }

    // the face the excavator works: a long bank of sand against the rock
    static void DigFace(Host host, SceneObject root, Vector3 at)
    {
        var sand = Textured(host, "dig-sand", SiteTextures.Sand, Color.FromHex("#E0B56E"), 3);
        var face = host.Create("digFace", root);
        // the bank lies across the excavator's reach, heaped higher towards the rock behind it
        Visual(host, face, "bank", Shapes.Mound, sand, at, new Vector3(10, 4.5f, 9), new Vector3(0, 45, 0));
        Visual(host, face, "bankBehind", Shapes.Mound, sand, at + new Vector3(-6, 0, -2), new Vector3(10, 6f, 9));
    }

    /// <summary>
    /// A pile: a trigger volume at local scale (3, 5, 2.5) holding its mound, so that a third of its scale is a pile
    /// nearly used up. The mound is 9 wide, 4 high and 9 deep when full.
    /// </summary>
    static SceneObject Pile(Host host, SceneObject root, string name, Vector3 at, Color color)
    {
        var m = Textured(host, name, SiteTextures.Sand, color, 3);
        var pile = host.Create(name, root);
        pile.Transform.Position = at;
        pile.Transform.LocalScale = new Vector3(3, 5, 2.5f);
        pile.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(8f / 3, 4f / 5, 8f / 2.5f); c.Center = new Vector3(0, 2f / 5, 0); });
        var mound = host.Create("mound", pile);
        mound.Transform.LocalScale = new Vector3(9f / 3, 4f / 5, 9f / 2.5f);
        mound.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Mound; r.Material = m; });
        return pile;
    }
}
