using System.Numerics;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Playthroughs;

/// <summary>A player who taps start and then drives towards one point for good, or just sits there.</summary>
sealed class StartThenDrive(Vector2? towards) : ScriptedDriver
{
    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        var steering = new Steering(host.Registry.LiveOf<CarController>().First());
        while (true) yield return towards is { } t ? steering.Towards(t, 6f) : InputFrame.Idle;
    }
}
