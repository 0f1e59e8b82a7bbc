using Rivercross.Game.Autoplay;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Regression;

/// <summary>
/// The farm tractor on full lock crawled to a walking pace and took a quarter of a minute to turn round at the end of
/// a row: its body resisted turning so hard that the tyres scrubbed instead of rolling.
/// </summary>
[Collection("Game")]
public sealed class TractorTurnTests
{
    // taps start, holds the gas for four seconds, then the gas and the right arrow
    sealed class GasThenRightLock : ScriptedDriver
    {
        public int Frame;

        protected override IEnumerable<InputFrame> Play(Host host)
        {
            foreach (var f in StartLevel(host)) yield return f;
            for (Frame = 0; ; Frame++) yield return Frame < 240 ? InputFrame.Holding(Key.W) : InputFrame.Holding(Key.W, Key.D);
        }
    }

    [Theory]
    [InlineData(FarmPlough.Index)]
    [InlineData(FarmSpray.Index)]
    public void OnFullLockTheTractorTurnsRoundInSixSecondsAndKeepsRolling(int scene)
    {
        var driver = new GasThenRightLock();
        var play = new LevelPlay(scene, driver);
        play.RunUntil(() => driver.Frame >= 240, maxFrames: 60 * 10);
        var tractor = play.Host.Registry.LiveOf<VehicleDriver>().First();
        var body = tractor.Owner.GetComponent<RigidBody>()!;
        float turned = 0, last = tractor.Transform.EulerAngles.Y;

        for (int i = 0; i < 6 * 60; i++)
        {
            play.Host.Step();
            float yaw = tractor.Transform.EulerAngles.Y;
            turned += MathUtil.DeltaAngle(last, yaw);
            last = yaw;
        }

        Assert.True(turned >= 150f, $"turned {turned:F0} degrees in six seconds");
        Assert.True(body.Velocity.Length() >= 1.4f, $"rolling at {body.Velocity.Length():F2} m/s on full lock");
    }
}
