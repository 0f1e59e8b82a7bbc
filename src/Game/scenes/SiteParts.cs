using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>
/// The pieces the work sites and their levels are built from, placed in world coordinates: a drawn mesh, a drawn
/// box that is also solid, and a tiled textured material.
/// </summary>
public static class SiteParts
{
    /// <summary>A child drawing a mesh at a world position, with a local scale and a local Euler turn (degrees).</summary>
    public static SceneObject Visual(Host host, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var o = PrefabParts.Part(host, parent, name, mesh, material, Vector3.Zero, scale, euler);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>A static box with a collider that is also drawn.</summary>
    public static SceneObject Solid(Host host, SceneObject parent, string name, Material material, Vector3 centre, Vector3 size, float friction = 0.9f)
    {
        var o = Visual(host, parent, name, Shapes.Cube, material, centre, size);
        o.AddComponent<BoxCollider>(c => c.Friction = friction);
        return o;
    }

    /// <summary>A tree standing on <paramref name="foot"/>, <paramref name="height"/> tall: a trunk under a round crown.</summary>
    public static void Tree(Host host, SceneObject parent, Material leaf, Material bark, Vector3 foot, float height)
    {
        Visual(host, parent, "trunk", Shapes.Post, bark, new Vector3(foot.X, foot.Y + height * 0.3f, foot.Z), new Vector3(0.5f, height * 0.6f, 0.5f));
        Visual(host, parent, "crown", Shapes.Mound, leaf, new Vector3(foot.X, foot.Y + height * 0.45f, foot.Z), new Vector3(height * 0.7f, height * 0.8f, height * 0.7f));
    }

    /// <summary>A material showing a registered texture untinted, repeated <paramref name="tiling"/> times each way.</summary>
    public static Material Textured(Host host, string name, string texture, float tiling) => Textured(host, name, texture, Color.White, tiling);

    /// <summary>A material showing a registered texture tinted by a colour, repeated <paramref name="tiling"/> times each way.</summary>
    public static Material Textured(Host host, string name, string texture, Color color, float tiling) =>
        new(name, color, host.Resources.Texture(texture)) { Tiling = new Vector2(tiling, tiling) };
}
