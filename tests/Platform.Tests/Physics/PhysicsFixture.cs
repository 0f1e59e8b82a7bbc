/*
 * Builds the host and the plain box objects that the physics tests share, leaving a test to state
 * just positions, sizes and flags.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Platform.Tests.Physics;

/// <summary>Small scenes built in code for the physics tests.</summary>
internal static class PhysicsFixture
{
    public static Host NewHost() => new(new HostOptions { RethrowErrors = true });

    /// <summary>A static ground slab whose top face is at y = 0.</summary>
    public static SceneObject Ground(Host host, float size = 200f)
    {
        var g = host.Create("ground");
        // The slab is 1 high, so a centre at -0.5 makes it span y -1 to 0.
        g.Transform.Position = new Vector3(0, -0.5f, 0);
        g.AddComponent<BoxCollider>(c => c.Size = new Vector3(size, 1, size));
        return g;
    }

    public static SceneObject Box(Host host, string name, Vector3 position, Vector3 size, float mass = 0, bool trigger = false, bool kinematic = false)
    {
        var o = host.Create(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = trigger; });
        // Mass 0 without the kinematic flag gives a bare collider with no body. Where a body is
        // added its mass is at least 1, so a kinematic box left at mass 0 gets 1.
        if (mass > 0 || kinematic) o.AddComponent<RigidBody>(b => { b.Mass = MathF.Max(mass, 1); b.IsKinematic = kinematic; });
        return o;
    }
}
