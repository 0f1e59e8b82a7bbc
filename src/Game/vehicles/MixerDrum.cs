using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Keeps the mixer's drum turning about its long axis (local z), in game time, so it stops with the game.</summary>
public sealed class MixerDrum : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 90f;

    /// <inheritdoc/>
    protected override void OnFrame() => Transform.Rotate(Vector3.UnitZ, speed * Host.Time.DeltaTime);
}
