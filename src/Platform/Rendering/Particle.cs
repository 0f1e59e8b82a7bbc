using System.Numerics;

namespace Rivercross.Platform.Rendering;

/// <summary>One live particle; in world space, or in the system's local space when it does not simulate in world space.</summary>
public struct Particle
{
    /// <summary>Position (world, or the system's local space).</summary>
    public Vector3 Position;
    /// <summary>Velocity in units per second, in the same space as <see cref="Position"/>.</summary>
    public Vector3 Velocity;
    /// <summary>Seconds since it was emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;
    /// <summary>Current size (diameter) in world units.</summary>
    public float Size;
    /// <summary>Size at emission.</summary>
    public float StartSize;
    /// <summary>Colour at emission (before colour over life).</summary>
    public Color StartColor;
    /// <summary>Current colour: start colour times colour over life.</summary>
    public Color Color;

    /// <summary>Age over lifetime, 0 at birth and 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Age / Lifetime : 1f;
}
