using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>Holds an object and a set of materials for the scene; does nothing with them.</summary>
public sealed class shift : Behaviour
{
    public SceneObject? t;
    public Material[] materials = Array.Empty<Material>();
}
