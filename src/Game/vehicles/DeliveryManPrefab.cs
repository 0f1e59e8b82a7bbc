using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The pizza delivery man: the player on foot in a red cap carrying a pizza box. His walking figure (the
/// person's "body") is the <c>character</c> that boarding hides; a seated copy rides in the car.
/// </summary>
public static class DeliveryManPrefab
{
    /// <summary>Builds him standing at a point, facing a heading; returns his root and his walking figure.</summary>
    public static (SceneObject Root, SceneObject Figure) Build(Host host, string name, Vector3 ground, float heading)
    {
        var man = FootPlayerPrefab.Build(host, name, ground, heading);
        var figure = man.Transform.Find("body")!.Owner;
        var cap = new Material("delivery-cap", Color.FromHex("#C8281E"));
        var box = new Material("pizza-box", Color.FromHex("#E8D2A6"));
        var head = figure.Transform.Find("head")!.Owner;
        PrefabParts.Part(host, head, "cap", Shapes.Cube, cap, new Vector3(0, 0.45f, 0), new Vector3(1.1f, 0.35f, 1.1f));
        PrefabParts.Part(host, head, "peak", Shapes.Cube, cap, new Vector3(0, 0.32f, 0.6f), new Vector3(0.9f, 0.08f, 0.5f));
        PrefabParts.Part(host, figure, "pizzaBox", Shapes.Cube, box, new Vector3(0, 1.05f, 0.32f), new Vector3(0.45f, 0.08f, 0.45f));
        return (man, figure);
    }

    /// <summary>The seated figure in a car: torso and head behind the wheel, hidden until he gets in.</summary>
    public static SceneObject Seated(Host host, SceneObject car, Vector3 seat)
    {
        var shirt = new Material("delivery-shirt", Color.FromHex("#EDEDED"));
        var skin = new Material("delivery-skin", Color.FromHex("#E0AC84"));
        var cap = new Material("delivery-cap", Color.FromHex("#C8281E"));
        var sit = PrefabParts.Pivot(host, car, "charactersit", seat);
        PrefabParts.Part(host, sit, "torso", Shapes.Cube, shirt, new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.55f, 0.26f));
        PrefabParts.Part(host, sit, "head", Shapes.Cube, skin, new Vector3(0, 0.88f, 0), new Vector3(0.22f, 0.24f, 0.22f));
        PrefabParts.Part(host, sit, "cap", Shapes.Cube, cap, new Vector3(0, 1.02f, 0.02f), new Vector3(0.25f, 0.08f, 0.27f));
        sit.SetActive(false);
        return sit;
    }
}
