namespace Rivercross.Platform.Physics;

/// <summary>A capsule collider along a local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius in local units.</summary>
    public float Radius = 0.5f;
    /// <summary>Total height including the caps.</summary>
    public float Height = 2f;
    /// <summary>Axis: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction = 1;
}
