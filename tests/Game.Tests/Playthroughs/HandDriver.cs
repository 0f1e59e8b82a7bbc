using System.Numerics;
using Rivercross.Game.Autoplay;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Playthroughs;

/// <summary>A player who taps start, waits half a second, then holds whatever keys the test sets, frame by frame.</summary>
sealed class HandDriver : ScriptedDriver
{
    public bool Started;
    public Key[] Keys = [];

    /// <summary>Loads a level, starts it and hands over its pad-and-wheel machine, standing.</summary>
    public static (LevelPlay Play, HandDriver Hand, CarController Car, RigidBody Body) Start(int scene)
    {
        var hand = new HandDriver();
        var play = new LevelPlay(scene, hand);
        play.RunUntil(() => hand.Started, maxFrames: 900);
        var car = play.Host.Registry.LiveOf<CarController>().First(c => c.Enabled);
        return (play, hand, car, car.Owner.GetComponent<RigidBody>()!);
    }

    /// <summary>Speed along the machine's forward axis, m/s (negative when reversing).</summary>
    public static float Forward(CarController car, RigidBody body) => Vector3.Dot(body.Velocity, car.Transform.Forward);

    protected override IEnumerable<InputFrame> Play(Host host)
    {
        foreach (var f in StartLevel(host)) yield return f;
        foreach (var f in Wait(30)) yield return f;
        Started = true;
        while (true) yield return InputFrame.Holding(Keys);
    }
}
