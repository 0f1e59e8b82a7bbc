/*
 * Checks that a pedal or steering key acts on the wheels in the very frame it goes down, for both
 * kinds of vehicle controller. PressAfterStart brings the level to rest and raises Started; the
 * test then measures the wheels, sets Go, steps once and measures again.
 */
using Rivercross.Game.Autoplay;
using Rivercross.Game.Scenes;
using Rivercross.Game.Tests.Playthroughs;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Vehicles;

[Collection("Game")]
public class ControlResponseTests
{
    /// <summary>Starts the level and waits; holds one key from the frame after <see cref="Go"/> is set.</summary>
    sealed class PressAfterStart(Key key) : ScriptedDriver
    {
        public bool Started, Go;

        /// <summary>
        /// Frames are produced lazily, so Go is looked at again whenever the next one is asked for,
        /// and the key is down in the first step after it is set.
        /// </summary>
        protected override IEnumerable<InputFrame> Play(Host host)
        {
            foreach (var f in StartLevel(host)) yield return f;
            foreach (var f in Wait(90)) yield return f;
            Started = true;
            while (!Go) yield return InputFrame.Idle;
            while (true) yield return InputFrame.Holding(key);
        }
    }

    // the first two wheels steer, the last one is driven (Space brakes it: the brake pad, or the handbrake)
    static float Response(WheelCollider[] w, Key key) => key switch
    {
        Key.W => MathF.Abs(w[^1].MotorTorque),
        Key.Space => w[^1].BrakeTorque,
        _ => MathF.Abs(w[0].SteerAngle),
    };

    [Theory]
    [InlineData(RailroadLevelling.Index, Key.W)] // the pads-and-wheel controller
    [InlineData(RailroadLevelling.Index, Key.Space)]
    [InlineData(RailroadLevelling.Index, Key.A)]
    [InlineData(TownBus.Index, Key.W)] // the vehicle controller
    [InlineData(TownBus.Index, Key.Space)]
    [InlineData(TownBus.Index, Key.A)]
    public void PedalsAndSteeringAnswerInTheFrameTheyArePressed(int scene, Key key)
    {
        var driver = new PressAfterStart(key);
        var play = new LevelPlay(scene, driver);
        var car = play.Host.Registry.Of<CarController>().Cast<CarController>().SingleOrDefault();
        var vehicle = play.Host.Registry.Of<VehicleDriver>().Cast<VehicleDriver>().FirstOrDefault();
        // Both branches must put a steering wheel first and a driven wheel last, because Response
        // reads only the two ends of the array.
        var wheels = car != null
            ? car.wheels.Select(t => t.Owner.GetComponent<WheelCollider>()!).ToArray()
            : vehicle!.SteeringWheels.Concat(vehicle.DrivenWheels).ToArray();
        play.RunUntil(() => driver.Started, maxFrames: 600);
        // This idle step gives the reading to compare with; the wheels may already carry some
        // torque or angle, so the test asks for a rise and not for a fixed value.
        play.Host.Step();
        float before = Response(wheels, key);
        driver.Go = true;
        play.Host.Step();

        float after = Response(wheels, key);
        Assert.True(after > before, $"{key} had no effect in the frame it went down ({before} before, {after} after)");
    }
}
