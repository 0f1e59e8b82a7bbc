using Rivercross.Game.Missions.Construction;
using Rivercross.Platform.Core;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Vehicles;

/// <summary>
/// Lifts the chase camera higher and further back while the crane works, so that the player looks down on the hook
/// and the mark under it and can judge how far out the hook hangs; back to driving, the camera comes down to the
/// crane's own distance and height. It acts only when the mode changes, so the view buttons keep their say.
/// </summary>
public sealed class CraneWorkView : Behaviour
{
    /// <summary>The chase camera's distance and height while working.</summary>
    public const float WorkDistance = 22f, WorkHeight = 19f;

    /// <summary>The crane task, whose switch says whether the crane drives or works.</summary>
    public fixBlocks task = null!;
    /// <summary>The chase camera that follows the crane.</summary>
    public ChaseCamera chase = null!;
    /// <summary>The crane's own camera settings, for driving.</summary>
    public ChaseCameraSettings driving = null!;

    bool working;

    /// <inheritdoc/>
    protected override void OnLateFrame()
    {
        bool now = !task.waitHandler;
        if (now == working) return;
        working = now;
        chase.Distance = working ? WorkDistance : driving.Distance;
        chase.Height = working ? WorkHeight : driving.Height;
    }
}
