using System.Numerics;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>Follows a target over the ground: takes the target's x and z and keeps its own height.</summary>
public sealed class targetflow : Behaviour
{
    public Transform target;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var t = target.Position;
        Transform.Position = new Vector3(t.X, Transform.Position.Y, t.Z);
    }
}
