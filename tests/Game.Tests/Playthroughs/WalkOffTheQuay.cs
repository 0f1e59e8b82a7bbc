using System.Numerics;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Playthroughs;

/// <summary>A player who starts the robot level and walks the white robot west off the quay, with the keys only.</summary>
sealed class WalkOffTheQuay : ScriptedDriver
{
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var robot = host.Find("whiteRobot")!;
        var overTheEdge = new Vector3(HarbourSite.West - 20, 0, robot.Transform.Position.Z);
        while (true) yield return WalkSteering.Towards(robot, overTheEdge);
    }
}
