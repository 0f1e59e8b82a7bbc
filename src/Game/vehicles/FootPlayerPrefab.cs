using System.Numerics;
using Rivercross.Game.Missions.Transport;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// The player on foot: a town person without a path of its own, on a character controller that a joystick walks
/// over the ground under gravity; its limbs walk while it moves.
/// </summary>
public static class FootPlayerPrefab
{
    /// <summary>The look among the town's people (shirt and skin).</summary>
    public const int Look = 5;

    /// <summary>Builds the player standing at a point on the ground, facing a heading.</summary>
    public static SceneObject Build(Host host, string name, Vector3 ground, float heading)
    {
        var holder = host.Create(name + "Path");
        var walker = PersonPrefab.Build(host, holder, name, "Player", Look, holder, ground, heading, walking: false);
        var person = walker.Owner;
        person.Transform.SetParent(null);
        host.Destroy(holder);
        // the joystick moves this person, not a path; the controller is its body
        host.Destroy(walker);
        host.Destroy(person.GetComponent<BoxCollider>()!);
        person.AddComponent<CharacterController>(c =>
        {
            c.Height = 1.8f;
            c.Radius = 0.32f;
            c.Center = new Vector3(0, 0.92f, 0);
            c.StepOffset = 0.3f;
        });
        person.AddComponent<WalkerStride>();
        return person;
    }
}
