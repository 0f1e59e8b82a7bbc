using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>The plain drawn tyre the trucks and the crane roll on (their parts come from <see cref="PrefabParts"/>).</summary>
public static class MachineParts
{
    /// <summary>A tyre with its hub, turning about its local x axis.</summary>
    public static SceneObject Tyre(Host host, SceneObject parent, Material rubber, Material hub, Vector3 at, float radius, float width)
    {
        var t = PrefabParts.Part(host, parent, "tyre", Content.Shapes.WheelCylinder, rubber, at, new Vector3(width, 2 * radius, 2 * radius));
        PrefabParts.Part(host, t, "hub", Content.Shapes.WheelCylinder, hub, Vector3.Zero, new Vector3(1.05f, 0.5f, 0.5f));
        return t;
    }
}
