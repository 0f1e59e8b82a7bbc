using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Moves towards its target at one world unit per second of game time and stops on it.</summary>
public sealed class enem : Behaviour
{
    public Transform Target;

    /// <inheritdoc/>
    protected override void OnFrame() =>
        Transform.Position = MathUtil.MoveTowards(Transform.Position, Target.Position, Host.Time.DeltaTime);
}
