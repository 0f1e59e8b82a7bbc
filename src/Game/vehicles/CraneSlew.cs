using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Turns the crane's superstructure on its slewing ring: out to the working side while the crane stands on its
/// outriggers (its body held still), back over the cab for driving.
/// </summary>
public sealed class CraneSlew : Behaviour
{
    /// <summary>The crane's body; held still means working.</summary>
    public RigidBody crane;
    /// <summary>The superstructure's heading while working, degrees about its up axis (negative is to the left).</summary>
    public float WorkAngle = -90f;
    /// <summary>Turning speed, degrees per second.</summary>
    public float Speed = 60f;

    /// <summary>The superstructure's heading now, degrees.</summary>
    public float Angle { get; private set; }

    /// <summary>True when the superstructure stands where the crane's mode wants it.</summary>
    public bool Settled => Angle == Wanted;

    float Wanted => crane.IsKinematic ? WorkAngle : 0f;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        Angle = MathUtil.MoveTowards(Angle, Wanted, Speed * Host.Time.DeltaTime);
        Transform.LocalRotation = MathUtil.FromEuler(0, Angle, 0);
    }
}
