using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The craft machine parked for loading: a crawler carrier on two rubber tracks with its cab at the front and a
/// steel load bed behind it, optionally a loading rack over the bed or a low dock beside it. Its local frame has +Z
/// towards the cab and the bed's floor at <see cref="BedFloor"/> over the ground.
/// </summary>
public static class ParkedCraftMachine
{
    /// <summary>Height of the bed's floor over the ground.</summary>
    public const float BedFloor = 1.3f;
    /// <summary>Half the bed's width (x) and length (z), and the bed's centre along z.</summary>
    public const float BedHalfWidth = 1.35f, BedHalfLength = 2.6f, BedCentreZ = -0.9f;

    static readonly Color Yellow = Color.FromHex("#E8B923");
    static readonly Color DarkYellow = Color.FromHex("#B58A12");
    static readonly Color BedSteel = Color.FromHex("#7C828A");
    static readonly Color Steel = Color.FromHex("#3A3C40");
    static readonly Color Glass = Color.FromHex("#8FC3E0");

    /// <summary>Builds the machine standing on the ground at <paramref name="position"/>, its cab towards <paramref name="heading"/>.</summary>
    public static SceneObject Build(Host host, SceneObject parent, Vector3 position, float heading, float rackHeight = 0f)
    {
        GameTextures.Register(host);
        var root = host.Create("craftMachine", parent);
        root.Transform.Position = position;
        root.Transform.Rotation = MathUtil.FromEuler(0, heading, 0);
        // one solid box: the forklift stops against it, the carried bundle passes over it
        root.AddComponent<BoxCollider>(c => { c.Size = new Vector3(3.2f, 1.25f, 7.0f); c.Center = new Vector3(0, 0.62f, 0); c.Friction = 0.8f; });

        var tread = new Material("carrier-tread", Color.White, host.Resources.Texture(SiteTextures.Tread)) { Tiling = new Vector2(1, 8) };
        var yellow = new Material("carrier-yellow", Yellow);
        var dark = new Material("carrier-dark", DarkYellow);
        var bed = new Material("carrier-bed", BedSteel);
        var steel = new Material("carrier-steel", Steel);
        var glass = new Material("carrier-glass", Glass) { Transparent = true };
        var hazard = new Material("carrier-hazard", Color.White, host.Resources.Texture(SiteTextures.Hazard));

        foreach (int side in new[] { -1, 1 })
        {
            PrefabParts.Part(host, root, "track", Shapes.Cube, tread, new Vector3(side * 1.25f, 0.45f, 0), new Vector3(0.75f, 0.8f, 6.2f));
            PrefabParts.Part(host, root, "track-front", Shapes.WheelCylinder, tread, new Vector3(side * 1.25f, 0.45f, 3.1f), new Vector3(0.75f, 0.8f, 0.8f));
            PrefabParts.Part(host, root, "track-rear", Shapes.WheelCylinder, tread, new Vector3(side * 1.25f, 0.45f, -3.1f), new Vector3(0.75f, 0.8f, 0.8f));
            for (int i = 0; i < 6; i++)
                PrefabParts.Part(host, root, "roller", Shapes.WheelCylinder, steel, new Vector3(side * 1.66f, 0.4f, -2.6f + i * 1.04f), new Vector3(0.06f, 0.42f, 0.42f));
        }
        PrefabParts.Part(host, root, "frame", Shapes.Cube, dark, new Vector3(0, 1.0f, 0), new Vector3(3.0f, 0.35f, 6.6f));
        // cab at the front left, engine housing beside it
        PrefabParts.Part(host, root, "cab", Shapes.Cube, yellow, new Vector3(-0.6f, 1.95f, 2.55f), new Vector3(1.6f, 1.6f, 1.5f));
        PrefabParts.Part(host, root, "cab-glass", Shapes.Cube, glass, new Vector3(-0.6f, 2.15f, 2.62f), new Vector3(1.66f, 0.9f, 1.4f));
        PrefabParts.Part(host, root, "cab-roof", Shapes.Cube, dark, new Vector3(-0.6f, 2.8f, 2.55f), new Vector3(1.75f, 0.1f, 1.65f));
        PrefabParts.Part(host, root, "engine", Shapes.Cube, yellow, new Vector3(0.85f, 1.65f, 2.55f), new Vector3(1.2f, 1.0f, 1.5f));
        PrefabParts.Part(host, root, "exhaust", Shapes.Post, steel, new Vector3(1.1f, 2.5f, 2.9f), new Vector3(0.12f, 0.8f, 0.12f));
        PrefabParts.Part(host, root, "beacon", Shapes.Post, new Material("carrier-beacon", Color.FromHex("#39D353")) { Unlit = true }, new Vector3(-1.1f, 2.95f, 2.2f), new Vector3(0.2f, 0.22f, 0.2f));
        // the load bed: floor, low sides and a headboard against the cab
        PrefabParts.Part(host, root, "bed-floor", Shapes.Cube, bed, new Vector3(0, BedFloor - 0.06f, BedCentreZ), new Vector3(2 * BedHalfWidth + 0.2f, 0.12f, 2 * BedHalfLength));
        foreach (int side in new[] { -1, 1 })
            PrefabParts.Part(host, root, "bed-side", Shapes.Cube, bed, new Vector3(side * (BedHalfWidth + 0.07f), BedFloor + 0.25f, BedCentreZ), new Vector3(0.08f, 0.5f, 2 * BedHalfLength));
        PrefabParts.Part(host, root, "bed-tail", Shapes.Cube, bed, new Vector3(0, BedFloor + 0.25f, BedCentreZ - BedHalfLength), new Vector3(2 * BedHalfWidth + 0.2f, 0.5f, 0.08f));
        PrefabParts.Part(host, root, "headboard", Shapes.Cube, steel, new Vector3(0, BedFloor + 0.6f, BedCentreZ + BedHalfLength + 0.05f), new Vector3(2 * BedHalfWidth + 0.2f, 1.2f, 0.1f));
        PrefabParts.Part(host, root, "headboard-stripe", Shapes.Cube, hazard, new Vector3(0, BedFloor + 1.1f, BedCentreZ + BedHalfLength - 0.01f), new Vector3(2 * BedHalfWidth + 0.2f, 0.16f, 0.04f));

        if (rackHeight > 0)
        {
            // a loading rack over the bed: the bundle lands on its beams and feeds its pieces down into the bed
            foreach (int side in new[] { -1, 1 })
            foreach (float z in new[] { BedCentreZ - 1.1f, BedCentreZ + 1.1f })
                PrefabParts.Part(host, root, "rack-post", Shapes.Cube, steel, new Vector3(side * (BedHalfWidth + 0.18f), (BedFloor + rackHeight) / 2, z), new Vector3(0.12f, rackHeight - BedFloor, 0.12f));
            foreach (float z in new[] { BedCentreZ - 1.1f, BedCentreZ + 1.1f })
                PrefabParts.Part(host, root, "rack-beam", Shapes.Cube, hazard, new Vector3(0, rackHeight - 0.06f, z), new Vector3(2 * BedHalfWidth + 0.5f, 0.12f, 0.14f));
        }
        return root;
    }
}
