/*
 * Tests VehicleDriver together with its pedals: one-shot requests that change the control mode,
 * the static spin flag that follows a pedal, and the speed value. Fixture builds a kinematic car
 * with two pedals and two control objects, and steps once before handing them over. Requests are
 * static flags on TimeController that reach the driver through its TakeRequest hook, and key
 * presses go in through TestInput.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Tests.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Concrete;

public sealed class VehicleDriverTests : GameTest
{
    static (Host host, VehicleDriver driver, TestInput input) Fixture()
    {
        var input = new TestInput();
        var host = new Host(new HostOptions { RethrowErrors = true, InputSource = input });
        VehicleDriver driver = null!;
        host.Build(() =>
        {
            var car = host.Create("car");
            car.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
            // Without this hook the fixture would not connect the driver to the static request
            // flags.
            driver = car.AddComponent<VehicleDriver>(d => d.TakeRequest = ControlModeRequests.Take);
            var group = host.Create("controls");
            // The order matters: gas becomes child 0 and brake child 1, which is how they are
            // fetched below.
            foreach (var kind in new[] { PedalKind.Gas, PedalKind.Brake })
                host.Create(kind.ToString(), group).AddComponent<PedalButton>(p => { p.Kind = kind; p.Vehicle = driver; });
            driver.Gas = group.Transform.GetChild(0).Owner.GetComponent<PedalButton>();
            driver.Brake = group.Transform.GetChild(1).Owner.GetComponent<PedalButton>();
            driver.ArrowButtons = host.Create("arrows");
            driver.WheelObject = host.Create("wheel");
        });
        host.Step();
        return (host, driver, input);
    }

    /// <summary>
    /// Each row is a request followed by the tilt, wheel and arrows states expected after it. The
    /// button mode is the one with both driver flags off, and the only one that shows the arrows.
    /// Using nameof keeps the names in step with the fields looked up by reflection.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Requests => new()
    {
        { nameof(TimeController.controlltilt), true, false, false },
        { nameof(TimeController.controllbutton), false, false, true },
        { nameof(TimeController.controllsteer), false, true, false },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void EachControlModeRequestIsActedOnOnceAndCleared(string request, bool tilt, bool wheel, bool arrows)
    {
        var (host, driver, _) = Fixture();
        // GetField with a name alone finds only public fields, and the null target below means
        // that the field must also be static.
        var field = typeof(TimeController).GetField(request)!;
        // Both flags start opposite to the expected result, so the request has to change each of
        // them for the test to pass.
        driver.UseAccelerometer = !tilt;
        driver.UseSteeringWheel = !wheel;
        field.SetValue(null, true);
        host.Step();

        Assert.False((bool)field.GetValue(null)!);
        Assert.Equal(tilt, driver.UseAccelerometer);
        Assert.Equal(wheel, driver.UseSteeringWheel);
        Assert.Equal(arrows, driver.ArrowButtons!.ActiveSelf);
        Assert.Equal(wheel, driver.WheelObject!.ActiveSelf);

        // acted on once: a later change of mode is not undone by the spent request
        driver.UseAccelerometer = !tilt;
        driver.UseSteeringWheel = !wheel;
        host.Step(3);
        Assert.Equal(!tilt, driver.UseAccelerometer);
        Assert.Equal(!wheel, driver.UseSteeringWheel);
    }

    [Fact]
    public void APedalSetsTheSpinFlagAtOnceAndAReleaseOnAStandingVehicleClearsIt()
    {
        var (host, _, input) = Fixture();
        // The key works a pedal, and one step is enough for the flag to be set.
        input.Keys.Add(Key.W);
        host.Step();
        Assert.True(PedalButton.rotate);
        Assert.True(host.Log.Contains("Entered...."));

        // The body is kinematic and has not moved, so letting go counts as a release at standstill
        // and clears the flag on the next step.
        input.Keys.Clear();
        host.Step();
        Assert.False(PedalButton.rotate);
        Assert.True(host.Log.Contains("Out...."));
    }

    [Fact]
    public void TheSpeedValueIsThreeTimesTheBodysSpeed()
    {
        var (host, driver, _) = Fixture();
        var body = driver.Owner.GetComponent<RigidBody>()!;
        body.IsKinematic = false;
        // The length of (3, 0, 4) is 5, and three times that is 15. No step runs in between, so
        // Speed has to follow the body's velocity at the moment it is read.
        body.Velocity = new Vector3(3, 0, 4);
        Assert.Equal(15f, driver.Speed, 3);
        _ = host;
    }
}
