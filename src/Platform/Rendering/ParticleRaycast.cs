/*
 * Finds where a particle's straight move meets a collider, casting again from just beyond each hit
 * on the emitter's own rigid body and reporting point and normal in world space.
 */
using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Platform.Rendering;

/// <summary>Ray casts one particle's move through the physics world; colliders of the emitting vehicle's own body are passed through.</summary>
internal static class ParticleRaycast
{
    /// <summary>
    /// The loop runs from 0 to 4, so five casts at most; a fifth own-body hit ends as no hit.
    /// </summary>
    const int MaxSkips = 4;

    internal static bool Cast(ParticleSystem ps, Vector3 from, Vector3 to, out Vector3 point, out Vector3 normal, out SceneObject other)
    {
        point = default; normal = default; other = null!;
        var delta = to - from;
        float length = delta.Length();
        // Written as a negation so that a NaN length is turned away too, along with moves too
        // short to divide by.
        if (!(length > 1e-6f)) return false;
        var dir = delta / length;
        var ownBody = ps.Owner.GetComponentInParent<RigidBody>();
        var physics = ps.Host.Physics;
        float travelled = 0f;
        for (int i = 0; i <= MaxSkips; i++)
        {
            var origin = from + dir * travelled;
            if (!physics.Raycast(origin, dir, out var hit, length - travelled, ps.CollideWithTriggers, ps.CollisionMask)) return false;
            if (ownBody != null && hit.RigidBody == ownBody)
            {
                // The added 0.001 starts the next ray past this surface instead of on it.
                travelled += hit.Distance + 1e-3f;
                if (travelled >= length) return false;
                continue;
            }
            if (hit.Object == null) return false;
            point = hit.Point;
            normal = hit.Normal;
            other = hit.Object;
            return true;
        }
        return false;
    }
}
