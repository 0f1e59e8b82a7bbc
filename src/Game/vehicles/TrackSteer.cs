using System.Numerics;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Lets a tracked machine on the pads and wheel turn nearly on the spot at a crawl, as its tracks would by running
/// one against the other. The wheel's lock sets how tight the turn is; at walking pace the turn's centre moves from
/// beside the rear axle to beside the machine's middle, <see cref="PivotRadius"/> away on full lock, and each hidden
/// wheel is swung to roll round it. From <see cref="FadeStart"/> to <see cref="FadeEnd"/> that eases off, and at work
/// speed only the front pair steers, as the wheel alone asks.
/// </summary>
public sealed class TrackSteer : Behaviour
{
    /// <summary>The controller whose steering this turns into wheel angles (wheels 0, 1 front, 2, 3 rear).</summary>
    public CarController controller;
    /// <summary>Distance in m from the machine's middle to the centre of its turn on full lock at a crawl.</summary>
    public float PivotRadius = 2f;
    /// <summary>Speed in m/s up to which the full pivot turn is given.</summary>
    public float FadeStart = 2f;
    /// <summary>Speed in m/s from which the front pair alone steers.</summary>
    public float FadeEnd = 4.5f;

    RigidBody Body => Owner.GetComponent<RigidBody>()!;

    /// <summary>How much of the pivot turn a speed gets: 1 at a crawl, 0 at work speed.</summary>
    public float PivotShare(float speed) =>
        Math.Clamp((FadeEnd - MathF.Abs(speed)) / MathF.Max(FadeEnd - FadeStart, 1e-3f), 0f, 1f);

    // Set just before each physics step, after the controller has written the wheel's angle to the front pair.
    protected override void OnPhysicsStep()
    {
        if (controller == null || !controller.IsLive || controller.wheels.Length < 4) return;
        float steer = controller.steer;
        float share = PivotShare(Vector3.Dot(Body.Velocity, Transform.Forward));
        if (share <= 0)
        {
            for (int i = 0; i < 4; i++) controller.GetCollider(i).SteerAngle = i < 2 ? steer : 0;
            return;
        }
        var w = controller.wheels;
        float frontAxle = (w[0].LocalPosition.Z + w[1].LocalPosition.Z) / 2;
        float rearAxle = (w[2].LocalPosition.Z + w[3].LocalPosition.Z) / 2;
        float fullLock = 270f / MathF.Max(controller.divider, 1e-3f);
        float lockShare = Math.Clamp(steer / fullLock, -1f, 1f);
        // the turn's curvature (positive to the right) and where along the machine its centre lies
        float byWheel = MathF.Tan(steer * MathUtil.Deg2Rad) / MathF.Max(frontAxle - rearAxle, 1e-3f);
        float curvature = byWheel + (lockShare / PivotRadius - byWheel) * share;
        float centreZ = rearAxle + ((frontAxle + rearAxle) / 2 - rearAxle) * share;
        for (int i = 0; i < 4; i++)
        {
            var at = w[i].LocalPosition;
            controller.GetCollider(i).SteerAngle = MathF.Atan2((at.Z - centreZ) * curvature, 1 - at.X * curvature) * MathUtil.Rad2Deg;
        }
    }
}
