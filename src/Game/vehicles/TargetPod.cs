using Rivercross.Platform.Core;

namespace Rivercross.Game.Vehicles;

/// <summary>The guide arrow: faces its destination every frame, also while the game is paused. Missions re-aim it.</summary>
public sealed class TargetPod : Behaviour
{
    public SceneObject destination1;

    /// <inheritdoc/>
    protected override void OnFrame() => Transform.LookAt(destination1.Transform.Position);
}
