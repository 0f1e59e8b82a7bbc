/*
 * Checks how CarController turns pads, keys, mouse and fingers into motor and brake torque on four
 * wheels. Each test builds a VehicleFixture, changes its input, steps the host and reads the
 * torques back by wheel index, where 0 and 1 are the front pair and 2 and 3 the rear. The pedal
 * and pause flags are static, so the tests share the "Game" collection, which keeps xUnit from
 * running them in parallel with others that use the same state.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Services;

namespace Rivercross.Game.Tests.Vehicles;

[Collection("Game")]
public sealed class CarControllerTests
{
    /// <summary>
    /// Comparing shares instead of pixels lets one figure serve each width: the gas pad's 0.9125 is
    /// 730 px of 800 and 1752 px of 1920.
    /// </summary>
    [Theory]
    [InlineData(800)]
    [InlineData(1280)]
    [InlineData(1920)]
    public void PadsStandAtTheirShareOfTheScreenWidth(int width)
    {
        var f = new VehicleFixture(width);
        Assert.Equal(0.9125f, f.ScreenPoint(f.Pads.GasPad).X / width, 3);
        Assert.Equal(0.875f, f.ScreenPoint(f.Pads.GearPad).X / width, 3);
        Assert.Equal(0.775f, f.ScreenPoint(f.Pads.BreakPad).X / width, 3);
    }

    [Theory]
    [InlineData(0, false, 0f, 600f)]
    [InlineData(1, false, 600f, 600f)]
    [InlineData(0, true, 0f, -600f)]
    [InlineData(1, true, -600f, -600f)]
    public void TheGasPadDrivesTheRearWheelsOrAllFourInTheGearShown(int fourWheelDrive, bool reverse, float front, float rear)
    {
        var f = new VehicleFixture(settings: h => h.Settings.SetInt("fourwheeldrive", fourWheelDrive));
        // The gear is flipped before the gas is held, so the torque is negative from the first
        // driven frame.
        if (reverse) f.Click(f.Pads.GearPad);

        f.HoldMouseOn(f.Pads.GasPad, frames: 3);

        Assert.True(CarController.apply_gas);
        Assert.Equal(new[] { front, front, rear, rear }, new[] { f.Motor(0), f.Motor(1), f.Motor(2), f.Motor(3) });
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0f, f.Brake(i)));
    }

    [Fact]
    public void TheBrakePadBrakesAllFourWheelsAndLeavesTheFrontDriveOfFourWheelDrive()
    {
        var f = new VehicleFixture(settings: h => h.Settings.SetInt("fourwheeldrive", 1));
        f.Input.Keys.Add(Key.W);
        f.Host.Step(2);

        // straight from the gas to the brake, as a thumb slides across
        f.Input.Keys.Remove(Key.W);
        // No frame runs between the two key changes, so the controller never sees both pedals up,
        // which would cut the torque. That is why the front wheels still carry 600 below.
        f.Input.Keys.Add(Key.S);
        f.Host.Step(2);

        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(VehicleFixture.Mass * 0.5f, f.Brake(i)));
        Assert.Equal(0f, f.Motor(2));
        Assert.Equal(0f, f.Motor(3));
        Assert.Equal(600f, f.Motor(0));
        Assert.Equal(f.Controller.Center_of_Mass_Break, f.Controller.Owner.GetComponent<RigidBody>()!.CenterOfMass);
        Assert.Contains("brake", f.Host.Log.Lines);
    }

    [Theory]
    [InlineData(Key.W, 600f, 0f)]
    [InlineData(Key.Up, 600f, 0f)]
    [InlineData(Key.S, 0f, 1000f)]
    [InlineData(Key.Down, 0f, 1000f)]
    [InlineData(Key.Space, 0f, 1000f)]
    public void KeysWorkThePedalsAsThePadsDo(Key key, float motor, float brake)
    {
        var f = new VehicleFixture();
        f.Input.Keys.Add(key);
        f.Host.Step(2);
        Assert.Equal(motor, f.Motor(2));
        Assert.Equal(brake, f.Brake(2));

        // Letting go must clear the static flags as well as the torque, because the pads and keys
        // feed the same pair.
        f.Input.Keys.Remove(key);
        f.Host.Step(2);
        Assert.False(CarController.apply_gas);
        Assert.False(CarController.apply_brakes);
        Assert.Equal(0f, f.Motor(2));
    }

    [Fact]
    public void TheGearKeyFlipsTheGearAsATapOnTheGearPad()
    {
        var f = new VehicleFixture();
        f.Input.Keys.Add(Key.G);
        f.Host.Step(5);
        f.Input.Keys.Remove(Key.G);
        f.Input.Keys.Add(Key.W);
        f.Host.Step();

        Assert.False(f.Controller.isForwardGear);
        Assert.Equal(-600f, f.Motor(2));
        // Five frames of flipping would also end in reverse, five being odd, so only the log count
        // proves that a held key flips the gear once.
        Assert.Equal(1, f.Host.Log.Count("gear"));
    }

    [Fact]
    public void LettingGoOfTheMouseOffThePadsStillCutsTheGas()
    {
        var f = new VehicleFixture();
        f.HoldMouseOn(f.Pads.GasPad, frames: 2);
        // The pointer leaves the pad with the button still down, so the release that follows
        // happens away from the gas pad.
        f.Input.Pointer = new(400, 240);
        f.Host.Step();
        f.ReleaseMouse();
        f.Host.Step();

        Assert.False(CarController.apply_gas);
        Assert.Equal(0f, f.Motor(2));
    }

    [Fact]
    public void OnAPhoneLiftingEveryFingerCutsThePedals()
    {
        var f = new VehicleFixture(platform: RuntimePlatform.Android);
        f.Input.Fingers[0] = f.ScreenPoint(f.Pads.GasPad);
        f.Host.Step(2);
        Assert.Equal(600f, f.Motor(2));

        f.Input.Fingers.Clear();
        f.Host.Step(2);

        Assert.False(CarController.apply_gas);
        Assert.Equal(0f, f.Motor(2));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void APausedOrTimedOutLevelLeavesTheWheelsAsTheyWere(bool paused, bool timeOver)
    {
        var f = new VehicleFixture();
        // Set once the fixture stands and before the pad is first held, so the press itself meets
        // a stopped level.
        TimeController.isGamePaused = paused;
        TimeController.isTimeOver = timeOver;

        f.HoldMouseOn(f.Pads.GasPad, frames: 3);

        Assert.False(CarController.apply_gas);
        Assert.Equal(0f, f.Motor(2));
    }

    /// <summary>
    /// The divider is 270 over the steer limit: 270 / 10 = 27 and 270 / 30 = 9. With nothing stored
    /// it is 18, which means a limit of 15.
    /// </summary>
    [Theory]
    [InlineData(null, 18f)]
    [InlineData(10, 27f)]
    [InlineData(30, 9f)]
    public void TheDividerTurnsTheWheelsFullTravelIntoTheStoredSteerLimit(int? steer, float divider)
    {
        var f = new VehicleFixture(settings: h => { if (steer is int s) h.Settings.SetInt("steer", s); });
        Assert.Equal(divider, f.Controller.divider);
    }
}
