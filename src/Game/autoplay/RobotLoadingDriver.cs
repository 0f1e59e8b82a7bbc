using System.Numerics;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;
using static Rivercross.Game.Scenes.HarbourSiteTruck;

namespace Rivercross.Game.Autoplay;

/// <summary>
/// Plays "Robot loading": taps start, walks the white robot round to the foot of its ramp, straight up it and along
/// its lane into the stop block, then does the same with the yellow robot on the other ramp and lane.
/// </summary>
public sealed class RobotLoadingDriver : ScriptedDriver
{
    /// <summary>How far behind a ramp's foot a robot lines up before walking up it.</summary>
    public const float LineUp = 3f;

    /// <inheritdoc/>
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var truck = host.Find("HarbourSite/carrierTruck")!.Transform;
        var white = host.Find("whiteRobot")!;
        Status = "white robot";
        foreach (var f in Load(host, white, truck, LeftLane, () => white.ActiveInHierarchy)) yield return f;

        SceneObject? yellow = null;
        while ((yellow = host.Find("yellowRobot")) == null && !Ended(host)) yield return InputFrame.Idle;
        Status = "yellow robot";
        if (yellow != null)
            foreach (var f in Load(host, yellow, truck, RightLane, () => !Ended(host))) yield return f;
        Status = "done";
        while (true) yield return InputFrame.Idle;
    }

    static IEnumerable<InputFrame> Load(Host host, SceneObject robot, Transform truck, float lane, Func<bool> going)
    {
        float foot = BedRear - RampLength;
        var lineUp = truck.TransformPoint(new Vector3(lane, 0, foot - LineUp));
        var onRamp = truck.TransformPoint(new Vector3(lane, 0, foot + 0.5f));
        foreach (var f in WalkSteering.Through(robot, [lineUp, onRamp], 0.5f, () => going() && !Ended(host))) yield return f;
        // straight up the lane, into the stop block at its end
        var beyond = truck.TransformPoint(new Vector3(lane, 0, BedFrontAim));
        while (going() && !Ended(host)) yield return WalkSteering.Towards(robot, beyond);
    }

    // a point well ahead of the lanes' ends, so the robot walks straight along its lane
    const float BedFrontAim = 30f;
}
