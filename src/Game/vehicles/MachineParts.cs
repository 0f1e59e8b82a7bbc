using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>Small builders the crane and the craft machine share: a drawn part placed in its parent, and a tyre.</summary>
public static class MachineParts
{
    /// <summary>A child drawn with a mesh, at a local position, scale and rotation (degrees).</summary>
    public static SceneObject Part(Host host, SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        if (euler != default) o.Transform.LocalRotation = MathUtil.FromEuler(euler);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return o;
    }

    /// <summary>A tyre with its hub, turning about its local x axis.</summary>
    public static SceneObject Tyre(Host host, SceneObject parent, Material rubber, Material hub, Vector3 at, float radius, float width)
    {
        var t = Part(host, parent, "tyre", Content.Shapes.WheelCylinder, rubber, at, new Vector3(width, 2 * radius, 2 * radius));
        Part(host, t, "hub", Content.Shapes.WheelCylinder, hub, Vector3.Zero, new Vector3(1.05f, 0.5f, 0.5f));
        return t;
    }
}
