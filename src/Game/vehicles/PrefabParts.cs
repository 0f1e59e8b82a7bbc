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

    /// <summary>The green of the guide arrows.</summary>
    public static readonly Color ArrowGreen = Color.FromHex("#39D353");

    /// <summary>
    /// The green guide arrow that points along its own forward (a <see cref="TargetPod"/> turns it). Its drawing, on
    /// the child "shape", faces the camera and bobs gently; <paramref name="configure"/> tunes how.
    /// </summary>
    public static SceneObject Arrow(Host host, SceneObject parent, string name, Vector3 position, float size = 1f, Action<GuideArrowFacing>? configure = null)
    {
        var arrow = Pivot(host, parent, name, position);
        ArrowDrawing(host, arrow, size, tipAtOrigin: false, f =>
        {
            f.bob = 0.3f * size;
            configure?.Invoke(f);
        });
        return arrow;
    }

    /// <summary>
    /// The drawing of a guide arrow on a child "shape" of <paramref name="arrow"/>: a thick green head and shaft with
    /// a white rim, unlit so that it reads on grass, sand and concrete alike, turned to the camera every frame.
    /// </summary>
    public static SceneObject ArrowDrawing(Host host, SceneObject arrow, float size, bool tipAtOrigin, Action<GuideArrowFacing>? configure = null)
    {
        var green = new Material("guide-arrow", ArrowGreen) { Unlit = true };
        var white = new Material("guide-arrow-rim", Color.White) { Unlit = true };
        var shape = host.Create("shape", arrow);
        shape.Transform.LocalScale = new Vector3(size);
        // the tip one unit ahead of the body's middle: an arrow over a piece ends where it points
        var body = tipAtOrigin ? new Vector3(0, 0, -1f) : Vector3.Zero;
        var shaft = Part(host, shape, "shaft", Content.Shapes.GuideArrow, green, body, Vector3.One);
        shaft.GetComponent<MeshRenderer>()!.CastShadows = false;
        var rim = Part(host, shape, "rim", Content.Shapes.GuideArrowRim, white, body + new Vector3(0, -0.2f, 0), Vector3.One);
        rim.GetComponent<MeshRenderer>()!.CastShadows = false;
        var facing = shape.AddComponent<GuideArrowFacing>(f => configure?.Invoke(f));
        // until it first meets a camera (or while it waits hidden) the drawing lies along its way
        var along = facing.along;
        shape.Transform.LocalRotation = MathUtil.LookRotation(along, MathF.Abs(Vector3.Normalize(along).Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY);
        return shape;
    }
}
