using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Physics;

/// <summary>A capsule moved by collide-and-slide; reports each collider touched during a move.</summary>
public sealed class CharacterController : Component
{
    /// <summary>Capsule height.</summary>
    public float Height = 2f;
    /// <summary>Capsule radius.</summary>
    public float Radius = 0.5f;
    /// <summary>Capsule centre in local space.</summary>
    public Vector3 Center = new(0, 1, 0);
    /// <summary>Steepest slope walked up, in degrees.</summary>
    public float SlopeLimit = 45f;
    /// <summary>Highest step climbed.</summary>
    public float StepOffset = 0.3f;
    /// <summary>Enabled flag.</summary>
    public bool Enabled = true;

    /// <summary>True if the last move ended on the ground.</summary>
    public bool IsGrounded { get; internal set; }
    /// <summary>Velocity of the last move.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <inheritdoc/>
    public override bool IsLive => Enabled && base.IsLive;

    /// <summary>Moves by a displacement, sliding along what it touches.</summary>
    public void Move(Vector3 motion) => Host.Physics.MoveCharacter(this, motion);

    /// <summary>Moves at a horizontal speed for this frame with gravity; returns whether grounded.</summary>
    public bool SimpleMove(Vector3 speed) => Host.Physics.SimpleMoveCharacter(this, speed);

    /// <inheritdoc/>
    protected internal override void Attached() => Host.Physics.CharacterAdded(this);

    /// <inheritdoc/>
    protected internal override void Detached() => Host.Physics.CharacterRemoved(this);
}
