using System.Numerics;

namespace Rivercross.Platform.Physics;

/// <summary>
/// A capsule collider moved by collide-and-slide; reports each collider touched during a move to its object's
/// behaviours. It is a collider of its own (not part of a rigid body): triggers see it like any other.
/// </summary>
public sealed class CharacterController : Collider
{
    /// <summary>Capsule height.</summary>
    public float Height = 2f;
    /// <summary>Capsule radius.</summary>
    public float Radius = 0.5f;
    /// <summary>Steepest slope walked up, in degrees.</summary>
    public float SlopeLimit = 45f;
    /// <summary>Highest step climbed.</summary>
    public float StepOffset = 0.3f;
    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth = 0.02f;

    /// <summary>A controller whose capsule centre sits one metre above its object's origin.</summary>
    public CharacterController() => Center = new Vector3(0, 1, 0);

    /// <summary>True if the last move ended on the ground.</summary>
    public bool IsGrounded { get; internal set; }
    /// <summary>Velocity of the last move.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Downward speed kept between simple moves (gravity).</summary>
    internal float FallSpeed;

    /// <summary>Moves by a displacement, sliding along what it touches.</summary>
    public void Move(Vector3 motion) => Host.Physics.MoveCharacter(this, motion);

    /// <summary>Moves at a horizontal speed for this frame with gravity; returns whether grounded.</summary>
    public bool SimpleMove(Vector3 speed) => Host.Physics.SimpleMoveCharacter(this, speed);
}
