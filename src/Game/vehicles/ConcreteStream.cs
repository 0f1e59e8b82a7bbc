using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Vehicles;

/// <summary>The grey stream of wet concrete that pours from the plant's hopper and from the truck's tailgate.</summary>
public static class ConcreteStream
{
    /// <summary>The colour of wet concrete.</summary>
    public static readonly Color Wet = Color.FromHex("#8E8B84");

    /// <summary>Builds a hidden stream under a parent, pouring along the object's forward axis.</summary>
    public static SceneObject Build(Host host, SceneObject? parent, string name, Vector3 position, Vector3 euler, float speed = 2.5f)
    {
        var o = host.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = MathUtil.FromEuler(euler);
        o.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 90f;
            p.StartLifetime = 1.1f;
            p.StartSpeed = speed;
            p.ConeAngle = 8f;
            p.ShapeRadius = 0.25f;
            p.GravityModifier = 0.6f;
            p.StartSize = 0.35f;
            p.EndSizeScale = 1.6f;
            p.StartColor = Wet;
            p.EndColor = Color.FromHex("#6F6C66");
        });
        GameSounds.WhileShown(o, GameSounds.Pour, loop: true);
        o.SetActive(false);
        return o;
    }
}
