using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Vehicles;

/// <summary>A dull thud when the vehicle knocks into something hard enough, louder the harder it hits.</summary>
public sealed class ImpactThud : Behaviour
{
    /// <summary>Closing speed along the contact normal, m/s, below which a touch makes no sound.</summary>
    public const float Threshold = 1.6f;
    const float Quiet = 0.25f;

    double last = double.NegativeInfinity;

    /// <summary>Thuds played so far.</summary>
    public int Thuds { get; private set; }

    /// <inheritdoc/>
    protected override void OnCollisionEnter(Collision collision)
    {
        float speed = MathF.Abs(Vector3.Dot(collision.RelativeVelocity, collision.Normal));
        if (speed < Threshold || Host.Time.RealTime - last < Quiet) return;
        last = Host.Time.RealTime;
        Thuds++;
        SoundDesk.Effect(Host, GameSounds.Thud, Math.Clamp(speed / 8f, 0.3f, 1f));
    }
}
