/*
 * Builds the scenery of the quarry that stands above the ground: the mixer plant and the loose
 * props around the site. MixerPlant places its parts from one point and hands back the two objects
 * that a level works with, the solid hopper and the content seen inside it. Props returns nothing,
 * and takes only the dump site's position, since the rest of its places are fixed in world
 * coordinates. Both hang what they make under a group object of their own below the given root,
 * and draw mostly through the shared Visual helper, adding a BoxCollider where a part has to be
 * solid.
 */
using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using static Rivercross.Game.Scenes.SiteParts;

namespace Rivercross.Game.Scenes;

public static partial class QuarrySiteBuilder
{
    /// <summary>Half the hopper's opening across (x) and along (z); the loader pours from the north side.</summary>
    public const float HopperHalfWidth = 2.2f, HopperHalfDepth = 1.6f;

    static readonly Color PlantOrange = Color.FromHex("#E8772E");
    /// <summary>
    /// Also colours the light masts in Props, so a change here reaches beyond the plant.
    /// </summary>
    static readonly Color PlantSteel = Color.FromHex("#5B6068");
    static readonly Color Silo = Color.FromHex("#D8D6CF");

    // The mixer plant: an open hopper on legs facing north, a chute into the turning drum behind it, the cement silo
    // and the operator's cabin. The hopper's box is solid up to its rim; its content shows through the opening.
    static (SceneObject Hopper, SceneObject Content) MixerPlant(Host host, SceneObject root, Vector3 at)
    {
        var plant = host.Create("mixerPlant", root);
        var orange = new Material("plant-orange", PlantOrange);
        var steel = new Material("plant-steel", PlantSteel);
        var silo = new Material("plant-silo", Silo);
        var wet = new Material("mixer-concrete", ConcreteStream.Wet, host.Resources.Texture(SiteTextures.Concrete)) { Tiling = new Vector2(2, 2) };
        // The drawn floor follows from the rim height: 2.6 - 0.8 = 1.8. The collider, walls, legs,
        // chute and content are all set from these two numbers, so changing HopperTop moves them
        // together.
        float top = QuarrySite.HopperTop, floorY = top - 0.8f;
        var hopperCentre = new Vector3(at.X, G, at.Z + 3f);

        // The size goes into the collider and the object keeps its own scale. The box is centred
        // 0.4 below the top and 0.8 high, so it spans 1.8 to 2.6, while the drawn walls go on up
        // to 3.0. Levels read this object's x and z to place markers, so it must stay centred on
        // the opening.
        var hopper = host.Create("mixer", plant);
        hopper.Transform.Position = hopperCentre + new Vector3(0, top - 0.4f, 0);
        hopper.AddComponent<BoxCollider>(c => c.Size = new Vector3(2 * HopperHalfWidth, 0.8f, 2 * HopperHalfDepth));
        Visual(host, plant, "hopperFloor", Shapes.Cube, steel, hopperCentre + new Vector3(0, floorY - 0.05f, 0), new Vector3(2 * HopperHalfWidth, 0.1f, 2 * HopperHalfDepth));
        foreach (int side in new[] { -1, 1 })
        {
            Visual(host, plant, "hopperSide", Shapes.Cube, orange, hopperCentre + new Vector3(side * (HopperHalfWidth + 0.05f), floorY + 0.6f, 0), new Vector3(0.1f, 1.2f, 2 * HopperHalfDepth + 0.2f));
            Visual(host, plant, "hopperEnd", Shapes.Cube, orange, hopperCentre + new Vector3(0, floorY + 0.6f, side * (HopperHalfDepth + 0.05f)), new Vector3(2 * HopperHalfWidth + 0.2f, 1.2f, 0.1f));
            // Runs inside the side loop, so two sides by two ends give four legs, each as tall as
            // the floor is high.
            foreach (int end in new[] { -1, 1 })
                Visual(host, plant, "hopperLeg", Shapes.Cube, steel, hopperCentre + new Vector3(side * (HopperHalfWidth - 0.2f), floorY / 2, end * (HopperHalfDepth - 0.2f)), new Vector3(0.2f, floorY, 0.2f));
        }
        // The north wall's outer face lies 0.1 beyond the half depth; the stripe is 0.02 thick and
        // centred at 0.11, so it sits just proud of the wall and is not buried in it.
        Visual(host, plant, "hopperStripe", Shapes.Cube, new Material("plant-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard)),
            hopperCentre + new Vector3(0, floorY + 1.0f, HopperHalfDepth + 0.11f), new Vector3(2 * HopperHalfWidth + 0.2f, 0.25f, 0.02f));

        // the content lies on the hopper's floor; a full first load fills it a quarter metre deep, the second half a metre
        var frame = host.Create("contentFrame", plant);
        frame.Transform.Position = hopperCentre + new Vector3(0, floorY, 0);
        // Turns the content's small scale units into metres. Across, 4.4 / 0.1361432 - 0.5 is
        // about 31.82, so a full x scale of 0.1361432 gives about 4.33 of the 4.4 opening; the 0.5
        // keeps the content just short of the walls. A y scale of 1 gives the quarter metre.
        frame.Transform.LocalScale = new Vector3(2 * HopperHalfWidth / 0.1361432f - 0.5f, 0.25f, 2 * HopperHalfDepth / 0.2514914f - 0.5f);
        var content = host.Create("concrete", frame);
        // Zero width hides the content while the hopper is empty. Its z scale is already that of a
        // full load, so it is x and y that have to grow.
        content.Transform.LocalScale = new Vector3(0, 0.01f, 0.2514914f);
        content.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.StandingCube; r.Material = wet; });

        // the drum behind the hopper, tilted up towards its mouth under the chute
        var drumAt = at + new Vector3(0, 3.0f, -1.8f);
        Visual(host, plant, "chute", Shapes.Cube, steel, at + new Vector3(0, floorY - 0.2f, 1.1f), new Vector3(0.9f, 0.15f, 2.2f), new Vector3(-20, 0, 0));
        var drum = host.Create("drum", plant);
        drum.Transform.Position = drumAt;
        drum.Transform.LocalRotation = MathUtil.FromEuler(-15, 0, 0);
        var shell = host.Create("shell", drum);
        // The post stands along y; a quarter turn lays it along the drum's z axis. Turning the
        // child leaves the drum's own rotation to the tilt alone.
        shell.Transform.LocalRotation = MathUtil.FromEuler(90, 0, 0);
        shell.Transform.LocalScale = new Vector3(2.8f, 3.6f, 2.8f);
        shell.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Post; r.Material = orange; });
        // Each fin is a slab right through the shell, so three at 60 degree steps show as six
        // ribs. At 2.86 against the shell's 2.8 they stand out 0.03 on either side.
        for (int i = 0; i < 3; i++)
        {
            var fin = host.Create("fin", drum);
            fin.Transform.LocalRotation = MathUtil.FromEuler(0, 0, i * 60f);
            fin.Transform.LocalScale = new Vector3(2.86f, 0.12f, 3.4f);
            fin.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Cube; r.Material = steel; });
        }
        // Sits on the parent of shell and fins, so they move as one with the drum; the legs and
        // base belong to the plant and stay still.
        drum.AddComponent<MixerDrum>(d => d.speed = 60f);
        foreach (int side in new[] { -1, 1 })
            foreach (int end in new[] { -1, 1 })
                Visual(host, plant, "drumLeg", Shapes.Cube, steel, drumAt + new Vector3(side * 1.3f, -1.6f, end * 1.3f), new Vector3(0.22f, 3.0f, 0.22f));
        Visual(host, plant, "drumBase", Shapes.Cube, steel, at + new Vector3(0, 0.2f, -1.8f), new Vector3(3.4f, 0.4f, 4f)).AddComponent<BoxCollider>();

        // the cement silo and the cabin beside the drum
        var siloAt = at + new Vector3(5.5f, 0, -3f);
        Visual(host, plant, "silo", Shapes.Post, silo, siloAt + new Vector3(0, 7.5f, 0), new Vector3(3f, 8f, 3f)).AddComponent<BoxCollider>();
        Visual(host, plant, "siloCone", Shapes.Post, silo, siloAt + new Vector3(0, 2.5f, 0), new Vector3(1.2f, 2f, 1.2f));
        foreach (var (x, z) in new[] { (-1.1f, -1.1f), (1.1f, -1.1f), (-1.1f, 1.1f), (1.1f, 1.1f) })
            Visual(host, plant, "siloLeg", Shapes.Cube, steel, siloAt + new Vector3(x, 1.8f, z), new Vector3(0.18f, 3.6f, 0.18f));
        // Centred midway between silo and drum, then raised: the average height of 1.5 plus 3.2
        // puts it 4.7 above the plant's origin.
        Visual(host, plant, "siloPipe", Shapes.Cube, steel, (siloAt + drumAt) / 2 + new Vector3(0, 3.2f, 0), new Vector3(5.5f, 0.25f, 0.25f), new Vector3(0, 30, -25));
        var cabinAt = at + new Vector3(-5.5f, 0, -2f);
        Visual(host, plant, "cabin", Shapes.Cube, new Material("plant-cabin", Color.FromHex("#E8E4D8")), cabinAt + new Vector3(0, 1.3f, 0), new Vector3(3f, 2.6f, 3f)).AddComponent<BoxCollider>();
        Visual(host, plant, "cabinWindow", Shapes.Cube, new Material("plant-glass", Color.FromHex("#8FC3E0")), cabinAt + new Vector3(0, 1.6f, 1.51f), new Vector3(2f, 0.9f, 0.04f));
        Visual(host, plant, "cabinRoof", Shapes.Cube, steel, cabinAt + new Vector3(0, 2.7f, 0), new Vector3(3.3f, 0.2f, 3.3f));
        // Both items have the same type, so a caller that takes them in the wrong order still
        // compiles.
        return (hopper, content);
    }

    // a site hut and fuel tank by the haul road, lighting towers, the spoil heap beside the dump site, trees over the stream
    static void Props(Host host, SceneObject root, Vector3 dump)
    {
        var props = host.Create("props", root);
        var white = new Material("hut", Color.FromHex("#E8E4D8"));
        var roof = new Material("hut-roof", Color.FromHex("#3B4A5A"));
        var box = new Material("quarry-container", Color.FromHex("#2F6FB0"));
        var tank = new Material("fuel-tank", Color.FromHex("#C8372D"));
        var mast = new Material("light-mast", PlantSteel);
        var lamp = new Material("lamp", Color.FromHex("#FFF3D6")) { Unlit = true };
        // The hut, container and tank stand in a row at z 50, 20 south of the stream's near edge
        // at 70. They do not follow any anchor.
        Visual(host, props, "hut", Shapes.Cube, white, new Vector3(-40, G + 1.5f, 50), new Vector3(10, 3, 4.5f)).AddComponent<BoxCollider>();
        Visual(host, props, "hutRoof", Shapes.Cube, roof, new Vector3(-40, G + 3.1f, 50), new Vector3(10.6f, 0.25f, 5f));
        Visual(host, props, "container", Shapes.Cube, box, new Vector3(-55, G + 1.3f, 50), new Vector3(12, 2.6f, 2.5f)).AddComponent<BoxCollider>();
        Visual(host, props, "fuelTank", Shapes.WheelCylinder, tank, new Vector3(-25, G + 1.3f, 50), new Vector3(5, 2.2f, 2.2f)).AddComponent<BoxCollider>();
        foreach (var p in new[] { new Vector3(-60, G, -15), new Vector3(40, G, -50), new Vector3(100, G, 45) })
        {
            Visual(host, props, "lightMast", Shapes.Post, mast, p + new Vector3(0, 6, 0), new Vector3(0.3f, 12, 0.3f));
            Visual(host, props, "lamps", Shapes.Cube, lamp, p + new Vector3(0, 12.2f, 0), new Vector3(2.2f, 0.6f, 0.4f));
        }
        var spoil = Textured(host, "spoil", SiteTextures.Sand, Color.FromHex("#C9A66B"), 3);
        // The heaps are offset from the dump point so that, by their scales, they begin 7 and 5
        // east of it, outside the 8 wide goal trigger that the excavator level centres there.
        Visual(host, props, "spoilHeap", Shapes.Mound, spoil, dump + new Vector3(14, 0, -6), new Vector3(14, 6, 12));
        Visual(host, props, "spoilHeap", Shapes.Mound, spoil, dump + new Vector3(10, 0, -18), new Vector3(10, 4, 9));
        var leaf = new Material("quarry-leaves", Leaf);
        var bark = new Material("quarry-bark", Bark);
        // The fixed seed gives the same trees on each build. Every tree draws x, z and height in
        // that order, so an added or reordered draw shifts all the trees after it.
        var rng = new Random(1819);
        for (int i = 0; i < 45; i++)
        {
            // Keeps trunks 5 in from the west and east edges: -135 up to 135. In z they run from
            // 94 up to 149, starting 8 beyond the stream's north edge, and heights run from 5 up
            // to 10.
            float x = QuarrySite.West + 5 + (float)rng.NextDouble() * (QuarrySite.East - QuarrySite.West - 10);
            float z = QuarrySite.StreamNorth + 8 + (float)rng.NextDouble() * 55;
            float h = 5 + (float)rng.NextDouble() * 5;
            Tree(host, props, leaf, bark, new Vector3(x, G, z), h);
        }
    }
}
