using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>The drawn pieces the quarry machines are built from: a mesh on a child at a local pose.</summary>
public static class PrefabParts
{
    /// <summary>A child drawing a mesh at a local position, scale and Euler turn.</summary>
    public static SceneObject Part(Host host, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        if (euler != default) o.Transform.LocalRotation = MathUtil.FromEuler(euler);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return o;
    }

    /// <summary>An empty child at a local position and Euler turn: a hinge or mount.</summary>
    public static SceneObject Pivot(Host host, SceneObject parent, string name, Vector3 position, Vector3 euler = default)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = position;
        if (euler != default) o.Transform.LocalRotation = MathUtil.FromEuler(euler);
        return o;
    }

    /// <summary>The green guide arrow that points along its own forward (a <see cref="TargetPod"/> turns it).</summary>
    public static SceneObject Arrow(Host host, SceneObject parent, string name, Vector3 position)
    {
        var arrow = Pivot(host, parent, name, position);
        var m = new Material("guide-arrow", Color.FromHex("#39D353")) { Unlit = true };
        Part(host, arrow, "shaft", Content.Shapes.Cube, m, new Vector3(0, 0, -0.5f), new Vector3(0.35f, 0.2f, 1.6f));
        Part(host, arrow, "head-left", Content.Shapes.Cube, m, new Vector3(-0.3f, 0, 0.35f), new Vector3(0.3f, 0.2f, 1.1f), new Vector3(0, 40, 0));
        Part(host, arrow, "head-right", Content.Shapes.Cube, m, new Vector3(0.3f, 0, 0.35f), new Vector3(0.3f, 0.2f, 1.1f), new Vector3(0, -40, 0));
        return arrow;
    }
}
