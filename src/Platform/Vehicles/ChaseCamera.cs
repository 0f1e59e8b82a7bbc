using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Platform.Vehicles;

/// <summary>
/// Follows a target from behind at a distance and height, easing its swing and its height; the game hands it the
/// vehicle's transform and rigid body (the body is kept for the game's own use: freezing, speed read-outs). A body
/// drawn between physics steps is followed where it is drawn, so the vehicle holds still on screen at any speed.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    /// <summary>Distance behind the target, in world units.</summary>
    public float Distance = 8f;
    /// <summary>Height above the target's origin, in world units.</summary>
    public float Height = 4f;
    /// <summary>Height above the target's origin that the camera looks at.</summary>
    public float LookHeight = 1.2f;
    /// <summary>How quickly the camera swings round behind the target (per second).</summary>
    public float RotationDamping = 3f;
    /// <summary>How quickly the camera follows the target's height (per second).</summary>
    public float HeightDamping = 2f;
    /// <summary>The transform followed, or null to stand still.</summary>
    public Transform? Target;
    /// <summary>The followed vehicle's rigid body, or null.</summary>
    public RigidBody? TargetBody;
    /// <summary>
    /// Asked every frame; returns true once when the game wants the camera back on (a level restart), and clears
    /// the request it answered. The camera then enables itself and snaps behind its target.
    /// </summary>
    public Func<bool>? TakeRestartRequest;

    float yaw;
    float currentHeight;
    bool placed;

    /// <summary>Copies distance, height and look height from a vehicle's settings.</summary>
    public void Apply(ChaseCameraSettings settings)
    {
        Distance = settings.Distance;
        Height = settings.Height;
        LookHeight = settings.LookHeight;
    }

    /// <summary>Follows a new target (transform and body) and places the camera behind it at once.</summary>
    public void Follow(Transform? target, RigidBody? body)
    {
        Target = target;
        TargetBody = body;
        SnapToTarget();
    }

    /// <summary>Places the camera behind its target now, without easing.</summary>
    public void SnapToTarget()
    {
        if (Target == null) return;
        var (position, forward) = DrawnTarget();
        yaw = YawOf(forward);
        currentHeight = position.Y + Height;
        Place(position);
        placed = true;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => placed = false;

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (TakeRestartRequest != null && TakeRestartRequest())
        {
            Enabled = true;
            SnapToTarget();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnLateFrame()
    {
        if (Target == null) return;
        if (!placed) { SnapToTarget(); return; }
        float dt = Host.Time.DeltaTime;
        var (position, forward) = DrawnTarget();
        float wanted = YawOf(forward);
        // eased the same way whatever the frame time
        yaw += MathUtil.DeltaAngle(yaw, wanted) * (1f - MathF.Exp(-RotationDamping * dt));
        currentHeight += (position.Y + Height - currentHeight) * (1f - MathF.Exp(-HeightDamping * dt));
        Place(position);
    }

    void Place(Vector3 target)
    {
        var back = Vector3.Transform(-Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad));
        var pos = target + back * Distance;
        pos.Y = currentHeight;
        Transform.Position = pos;
        Transform.LookAt(target + Vector3.UnitY * LookHeight);
    }

    // Where the target is drawn: moved with its interpolated body between steps, as the renderer draws it.
    (Vector3 Position, Vector3 Forward) DrawnTarget()
    {
        var t = Target!;
        if (TargetBody is { Interpolate: true, IsKinematic: false } b && b.IsLive && t.IsChildOf(b.Transform))
        {
            b.GetInterpolatedPose(out var p, out var q);
            var bt = b.Transform;
            // a body put somewhere new between steps is followed where it is
            if (Vector3.DistanceSquared(p, bt.Position) <= 4f)
            {
                var turn = Quaternion.Normalize(Quaternion.Concatenate(Quaternion.Inverse(bt.Rotation), q));
                return (p + Vector3.Transform(t.Position - bt.Position, turn), Vector3.Transform(t.Forward, turn));
            }
        }
        return (t.Position, t.Forward);
    }

    static float YawOf(Vector3 forward) =>
        forward.X * forward.X + forward.Z * forward.Z < 1e-8f ? 0f : MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
}
