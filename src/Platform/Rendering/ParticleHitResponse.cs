namespace Rivercross.Platform.Rendering;

/// <summary>What a colliding particle does when it hits something.</summary>
public enum ParticleHitResponse
{
    /// <summary>The particle dies at the hit.</summary>
    Die,
    /// <summary>The particle bounces off the surface and lives on.</summary>
    Bounce,
}
