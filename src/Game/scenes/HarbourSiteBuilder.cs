using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// Builds the harbour: a concrete quay at height 0 with a fendered edge, open water all round it (a solid surface
/// tagged "fail" a metre below the quay, under the visible water), the carrier truck parked with its back to the
/// robots' yard, a freighter moored off the north edge sounding its horn, a quay crane, container stacks, a shed,
/// bollards and lamps, and gulls flying over the water.
/// </summary>
public static partial class HarbourSiteBuilder
{
    const float G = HarbourSite.Ground;

    /// <summary>Builds the site; <paramref name="configure"/> may add to it.</summary>
    public static HarbourSite Build(Host host, Action<HarbourSite>? configure = null)
    {
        GameTextures.Register(host);
        var root = host.Create("HarbourSite");
        var anchors = Anchors(host, root);

        var concrete = Textured(host, "quay-concrete", SiteTextures.Concrete, Color.FromHex("#B9B5AC"), 24);
        float w = HarbourSite.East - HarbourSite.West, d = HarbourSite.North - HarbourSite.South;
        var quay = Solid(host, root, "quay", concrete, new Vector3((HarbourSite.West + HarbourSite.East) / 2, G - 3, (HarbourSite.South + HarbourSite.North) / 2), new Vector3(w, 6, d));
        quay.Tag = "ground";
        QuayEdge(host, root);

        var surface = Visual(host, root, "waterSurface", Shapes.Cube,
            new Material("harbour-water", Color.FromHex("#2F6E96").WithAlpha(0.88f), host.Resources.Texture(SiteTextures.Water)) { Transparent = true, Tiling = new Vector2(40, 40) },
            new Vector3(0, HarbourSite.WaterTop - 0.15f, 0), new Vector3(600, 0.1f, 600));
        var water = host.Create("harbourWater", root);
        water.Tag = "fail";
        water.Transform.Position = new Vector3(0, HarbourSite.WaterTop - 2f, 0);
        water.AddComponent<BoxCollider>(c => c.Size = new Vector3(600, 4f, 600));
        Visual(host, root, "seaBed", Shapes.Cube, new Material("sea-bed", Color.FromHex("#1D3B4E")), new Vector3(0, G - 9, 0), new Vector3(600, 1, 600));

        var truck = Truck(host, root, anchors[HarbourSite.TruckPark]);
        Props(host, root);

        var site = new HarbourSite(root, water, surface, truck, anchors);
        configure?.Invoke(site);
        return site;
    }

    static Dictionary<string, SceneObject> Anchors(Host host, SceneObject root)
    {
        var anchors = new Dictionary<string, SceneObject>();
        var anchorRoot = host.Create("anchors", root);
        void A(string name, Vector3 p, float heading = 0)
        {
            var a = host.Create(name, anchorRoot);
            a.Transform.Position = p;
            a.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
            anchors[name] = a;
        }
        // the truck stands with its cab towards the water, its ramps towards the yard where the robots wait
        A(HarbourSite.TruckPark, new Vector3(6, G, -6));
        A(HarbourSite.WhiteStart, new Vector3(-2, G, -31), 25);
        A(HarbourSite.YellowStart, new Vector3(15, G, -31), -28);
        A(HarbourSite.ViewLeft, new Vector3(-24, G + 13, -30));
        A(HarbourSite.ViewRight, new Vector3(36, G + 13, -30));
        A(HarbourSite.ViewUp, new Vector3(6, G + 55, -14));
        return anchors;
    }

    // the quay's face above the water, a dark fender strip along it and a painted safety line inside the edge
    static void QuayEdge(Host host, SceneObject root)
    {
        var edge = host.Create("quayEdge", root);
        var fender = new Material("fender", Color.FromHex("#26282B"));
        var line = new Material("safety-line", Color.FromHex("#F2C230")) { Unlit = true };
        float cx = (HarbourSite.West + HarbourSite.East) / 2, cz = (HarbourSite.South + HarbourSite.North) / 2;
        float w = HarbourSite.East - HarbourSite.West, d = HarbourSite.North - HarbourSite.South;
        Visual(host, edge, "fenderNorth", Shapes.Cube, fender, new Vector3(cx, G - 0.45f, HarbourSite.North + 0.1f), new Vector3(w, 0.5f, 0.25f));
        Visual(host, edge, "fenderWest", Shapes.Cube, fender, new Vector3(HarbourSite.West - 0.1f, G - 0.45f, cz), new Vector3(0.25f, 0.5f, d));
        Visual(host, edge, "fenderEast", Shapes.Cube, fender, new Vector3(HarbourSite.East + 0.1f, G - 0.45f, cz), new Vector3(0.25f, 0.5f, d));
        Visual(host, edge, "lineNorth", Shapes.Cube, line, new Vector3(cx, G + 0.01f, HarbourSite.North - 1f), new Vector3(w - 2, 0.02f, 0.2f));
        Visual(host, edge, "lineWest", Shapes.Cube, line, new Vector3(HarbourSite.West + 1f, G + 0.01f, cz), new Vector3(0.2f, 0.02f, d - 2));
        Visual(host, edge, "lineEast", Shapes.Cube, line, new Vector3(HarbourSite.East - 1f, G + 0.01f, cz), new Vector3(0.2f, 0.02f, d - 2));
    }

    static Material Textured(Host host, string name, string texture, Color color, float tiling) =>
        new(name, color, host.Resources.Texture(texture)) { Tiling = new Vector2(tiling, tiling) };

    /// <summary>A static box with a collider that is also drawn.</summary>
    static SceneObject Solid(Host host, SceneObject parent, string name, Material material, Vector3 centre, Vector3 size, Vector3 euler = default)
    {
        var o = Visual(host, parent, name, Shapes.Cube, material, centre, size, euler);
        o.AddComponent<BoxCollider>(c => c.Friction = 0.9f);
        return o;
    }

    static SceneObject Visual(Host host, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var o = host.Create(name, parent);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        if (euler != default) o.Transform.Rotation = MathUtil.FromEuler(euler);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return o;
    }
}
