using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The view behind the menus: the bridge site seen from above the river bank — a river with a railroad beside it
/// and the bridge under construction crossing both — with a balloon rising over it. Drawing only, no colliders,
/// so pointer rays meet nothing but the menu's buttons.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>Where the site view is centred (the level sites' ground level and area).</summary>
    public static readonly Vector3 Centre = new(-1200f, 1200f, -850f);

    static readonly Color Grass = Color.FromHex("#6E9A4C");
    static readonly Color Bank = Color.FromHex("#B79C6B");
    static readonly Color Water = Color.FromHex("#3C7FB8");
    static readonly Color Concrete = Color.FromHex("#B9B4AA");
    static readonly Color Steel = Color.FromHex("#5B6068");
    static readonly Color Timber = Color.FromHex("#6B4A2F");
    static readonly Color Yellow = Color.FromHex("#F2A81D");

    /// <summary>Builds the site view around <see cref="Centre"/>, turning slowly about its middle.</summary>
    public static SceneObject BridgeSite(Host host)
    {
        var site = host.Create("SiteView");
        site.Transform.Position = Centre;
        site.AddComponent<cuberotatecamera>();
        var cube = Shapes.Cube;
        MenuSkin.Solid(host, site, "Ground", cube, Grass, new Vector3(0, -1, 0), new Vector3(2400, 2, 2400));
        MenuSkin.Solid(host, site, "RiverBed", cube, Bank, new Vector3(-25, -0.5f, 0), new Vector3(46, 1.2f, 2400));
        MenuSkin.Solid(host, site, "River", cube, Water, new Vector3(-25, -0.2f, 0), new Vector3(38, 1f, 2400));
        Railroad(host, site, 22f);
        Bridge(host, site);
        Crane(host, site, new Vector3(-8, 0, 18));
        Trees(host, site);
        return site;
    }

    /// <summary>A balloon that rises over the site for as long as the menu shows.</summary>
    public static SceneObject Balloon(Host host, Vector3 start)
    {
        var balloon = host.Create("Balloon");
        balloon.Transform.Position = start;
        balloon.AddComponent<DelItSelf>();
        MenuSkin.Solid(host, balloon, "Envelope", MenuShapes.Sphere(4f), Color.FromHex("#D8442E"), new Vector3(0, 6, 0), new Vector3(1, 1.15f, 1));
        MenuSkin.Solid(host, balloon, "Band", Shapes.Cylinder(4.05f, 1.2f, 24, 1), Yellow, new Vector3(0, 6, 0));
        MenuSkin.Solid(host, balloon, "Basket", Shapes.Cube, Timber, new Vector3(0, 0, 0), new Vector3(1.4f, 1.1f, 1.4f));
        return balloon;
    }

    static void Railroad(Host host, SceneObject site, float x)
    {
        MenuSkin.Solid(host, site, "Ballast", Shapes.Cube, Color.FromHex("#8E8578"), new Vector3(x, 0.1f, 0), new Vector3(5, 0.4f, 600));
        for (int side = -1; side <= 1; side += 2)
            MenuSkin.Solid(host, site, "Rail", Shapes.Cube, Steel, new Vector3(x + side * 0.75f, 0.45f, 0), new Vector3(0.15f, 0.2f, 600));
        for (int i = -60; i <= 60; i++)
            MenuSkin.Solid(host, site, "Sleeper", Shapes.Cube, Timber, new Vector3(x, 0.32f, i * 2.5f), new Vector3(2.6f, 0.15f, 0.4f));
    }

    // the bridge crosses the river and the railroad along x; the deck is laid up to the last pier, the rest waits
    static void Bridge(Host host, SceneObject site)
    {
        float deckY = 9f;
        foreach (float px in new[] { -52f, -36f, -14f, 8f, 22f + 8f, 46f })
        {
            MenuSkin.Solid(host, site, "Pier", Shapes.Post, Concrete, new Vector3(px, deckY / 2, 0), new Vector3(2.4f, deckY, 2.4f));
            MenuSkin.Solid(host, site, "PierCap", Shapes.Cube, Concrete, new Vector3(px, deckY - 0.3f, 0), new Vector3(3.2f, 0.8f, 9f));
        }
        MenuSkin.Solid(host, site, "Deck", Shapes.Cube, Concrete, new Vector3(-22f, deckY + 0.5f, 0), new Vector3(60f, 1f, 9f));
        MenuSkin.Solid(host, site, "Ramp", Shapes.Cube, Bank, new Vector3(-66f, deckY / 2, 0), new Vector3(30f, deckY, 11f));
        for (int side = -1; side <= 1; side += 2)
            MenuSkin.Solid(host, site, "Rail", Shapes.Cube, Yellow, new Vector3(-22f, deckY + 1.5f, side * 4.3f), new Vector3(60f, 0.15f, 0.15f));
        // slabs waiting on the far bank, and the form work of the next span
        for (int i = 0; i < 4; i++)
            MenuSkin.Solid(host, site, "Slab", Shapes.Cube, Concrete, new Vector3(58f, 0.4f + i * 0.6f, 10f), new Vector3(10f, 0.5f, 3f));
        MenuSkin.Solid(host, site, "Form", Shapes.Cube, Timber, new Vector3(19f, deckY + 0.2f, 0), new Vector3(22f, 0.4f, 9f));
    }

    static void Crane(Host host, SceneObject site, Vector3 at)
    {
        var crane = host.Create("Crane", site);
        crane.Transform.LocalPosition = at;
        MenuSkin.Solid(host, crane, "Mast", Shapes.Cube, Yellow, new Vector3(0, 14, 0), new Vector3(1.2f, 28, 1.2f));
        MenuSkin.Solid(host, crane, "Jib", Shapes.Cube, Yellow, new Vector3(-6, 28, 0), new Vector3(26, 1f, 1f));
        MenuSkin.Solid(host, crane, "Counterweight", Shapes.Cube, Concrete, new Vector3(5, 27, 0), new Vector3(3, 2.5f, 2));
        MenuSkin.Solid(host, crane, "Rope", Shapes.Cube, Steel, new Vector3(-16, 21, 0), new Vector3(0.08f, 14, 0.08f));
        MenuSkin.Solid(host, crane, "Hook", Shapes.Cube, Steel, new Vector3(-16, 14, 0), new Vector3(0.6f, 0.6f, 0.6f));
    }

    static void Trees(Host host, SceneObject site)
    {
        var rng = new Random(7);
        var crown = MenuShapes.Sphere(1f, 8, 12);
        for (int i = 0; i < 60; i++)
        {
            float x = (float)(rng.NextDouble() * 260 - 130), z = (float)(rng.NextDouble() * 260 - 130);
            if (x > -50 && x < 30) continue;
            if (MathF.Abs(z) < 12 && x < 60) continue;
            float h = 5 + (float)rng.NextDouble() * 5;
            MenuSkin.Solid(host, site, "Trunk", Shapes.Post, Timber, new Vector3(x, h * 0.25f, z), new Vector3(0.6f, h * 0.5f, 0.6f));
            MenuSkin.Solid(host, site, "Crown", crown, Color.FromHex("#3F6B32"), new Vector3(x, h * 0.6f, z), new Vector3(h * 0.35f, h * 0.45f, h * 0.35f));
        }
    }
}
