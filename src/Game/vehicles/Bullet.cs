using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>A short-lived projectile: flies forward in game time and vanishes two seconds of real time after it was made.</summary>
public sealed class Bullet : Behaviour
{
    /// <summary>Seconds of real time it lives, paused or not.</summary>
    public const float LifeSeconds = 2f;
    /// <summary>Speed along its forward axis, units per second of game time.</summary>
    public const float Speed = 0.8f;

    /// <summary>Real time since program start when it was made.</summary>
    public float startTime;

    /// <inheritdoc/>
    protected override void OnStart() => startTime = (float)Host.Time.RealTime;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Host.Time.RealTime - startTime >= LifeSeconds)
        {
            Host.Destroy(Owner);
            return;
        }
        Transform.Translate(Vector3.UnitZ * (Speed * Host.Time.DeltaTime), local: true);
    }
}
