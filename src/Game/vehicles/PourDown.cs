using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Keeps a pouring effect aimed straight down whatever the bucket's tilt, so a load falls as one level sheet.</summary>
public sealed class PourDown : Behaviour
{
    static readonly System.Numerics.Quaternion Down = MathUtil.FromEuler(90, 0, 0);

    /// <inheritdoc/>
    protected override void OnEnabled() => Transform.Rotation = Down;

    /// <inheritdoc/>
    protected override void OnLateFrame() => Transform.Rotation = Down;
}
