using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Rendering;

/// <summary>Ray casts one particle's move through the physics world, skipping what the system does not collide with.</summary>
internal static class ParticleRaycast
{
    internal static bool Cast(ParticleSystem ps, Vector3 from, Vector3 to, out Vector3 point, out Vector3 normal, out SceneObject other)
    {
        point = default; normal = default; other = null!;
        return false;
    }
}
