using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Town;

/// <summary>Hands a behaviour's contact callbacks a made-up contact, as the physics would report it.</summary>
static class Contact
{
    /// <summary>A thing the vehicle may touch: an object with a tag and a box collider.</summary>
    public static Collider Thing(Host host, string name, string tag = "Untagged", SceneObject? parent = null)
    {
        var o = host.Create(name, parent);
        o.Tag = tag;
        return o.AddComponent<BoxCollider>();
    }

    public static void Hit(Behaviour b, Collider c) => Messages.CallOn(b, "OnCollisionEnter", new Collision { Collider = c }, true);

    public static void Leave(Behaviour b, Collider c) => Messages.CallOn(b, "OnCollisionExit", new Collision { Collider = c }, true);

    public static void Enter(Behaviour b, Collider c) => Messages.CallOn(b, "OnTriggerEnter", c, true);
}
