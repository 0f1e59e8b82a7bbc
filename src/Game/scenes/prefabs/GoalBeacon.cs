using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// A goal seen from anywhere on a site: a ring on the ground, a tall glowing beam over it and, at the beam's top, a
/// guide arrow pointing down at the ground that grows with the distance, so that it stands out over trees, heaps
/// and buildings.
/// </summary>
public static class GoalBeacon
{
    /// <summary>Builds a beacon named <paramref name="name"/> on the ground point <paramref name="ground"/>.</summary>
    public static SceneObject Build(Host host, SceneObject parent, string name, Vector3 ground, Color color, float radius = 4.5f, float height = 12f)
    {
        var o = host.Create(name, parent);
        o.Transform.Position = ground;
        var glow = new Material(name + "-glow", color.WithAlpha(0.5f)) { Unlit = true, Transparent = true };
        var core = new Material(name + "-core", Color.Lerp(color, Color.White, 0.35f).WithAlpha(0.9f)) { Unlit = true, Transparent = true };
        Column(host, o, "ring", glow, new Vector3(0, 0.05f, 0), new Vector3(2 * radius, 0.05f, 2 * radius));
        Column(host, o, "beam", glow, new Vector3(0, height / 2, 0), new Vector3(1.6f, height, 1.6f));
        Column(host, o, "core", core, new Vector3(0, height / 2, 0), new Vector3(0.7f, height, 0.7f));
        var marker = host.Create("marker", o);
        marker.Transform.LocalPosition = new Vector3(0, height + 1.5f, 0);
        PrefabParts.ArrowDrawing(host, marker, 2.2f, tipAtOrigin: true, f =>
        {
            f.along = -Vector3.UnitY;
            f.growFrom = 40f;
            f.maxGrowth = 3.5f;
            f.bob = 0.8f;
        });
        return o;
    }

    static void Column(Host host, SceneObject parent, string name, Material material, Vector3 at, Vector3 size)
    {
        var c = host.Create(name, parent);
        c.Transform.LocalPosition = at;
        c.Transform.LocalScale = size;
        c.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Post; r.Material = material; r.CastShadows = false; });
    }
}
