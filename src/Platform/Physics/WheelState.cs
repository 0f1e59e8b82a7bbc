namespace Rivercross.Platform.Physics;

/// <summary>A wheel's simulation state between steps.</summary>
internal sealed class WheelState
{
    /// <summary>Suspension compression of the last step, in metres.</summary>
    public float Compression;
    /// <summary>Spin rate in radians per second.</summary>
    public float AngularVelocity;

    // The rigid body found above the wheel, and what it was found under.
    public RigidBody? Body;
    public Rivercross.Platform.Core.Transform? ResolvedParent;
    public int ResolvedVersion = -1;
}
