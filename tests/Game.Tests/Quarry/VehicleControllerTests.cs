/*
 * Checks which vehicles can be driven after ChangeCar, for each value of the stored choice. Level
 * builds three vehicles with their bodies kinematic and a controller that refers to them; the test
 * calls ChangeCar directly and compares each vehicle's drive, steering and body.
 */
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Quarry;

[Collection("Game")]
public sealed class VehicleControllerTests
{
    // three parked vehicles with their drive and steering on, the middle one the dumper; no frame runs
    static (VehicleController Switch, SceneObject[] Cars) Level(int choice)
    {
        StaticState.Reset();
        var host = new Host(new HostOptions { RethrowErrors = true });
        // Stored before the controller exists, so that the choice is there whenever the controller
        // reads it.
        host.Settings.SetInt("choice", choice);
        var cars = new SceneObject[3];
        VehicleController sw = null!;
        host.Build(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                cars[i] = host.Create("car" + i);
                cars[i].AddComponent<RigidBody>(b => b.IsKinematic = true);
                cars[i].AddComponent<CarController>();
                cars[i].AddComponent<Rotation>();
            }
            sw = host.Create("Main Camera").AddComponent<VehicleController>(v => { v.exc = cars; v.dumper = cars[1]; v.excavator1 = cars[0]; });
        });
        return (sw, cars);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ChangeCarKeepsTheStoredChoiceAndTheDumperAndSwitchesTheRestOff(int choice)
    {
        var (sw, cars) = Level(choice);

        sw.ChangeCar();

        for (int i = 0; i < 3; i++)
        {
            // Choice 0 leaves cars 0 and 1 on and car 2 off; choice 1 leaves the dumper alone on.
            bool on = i == choice || i == 1;
            Assert.Equal(on, cars[i].GetComponent<CarController>()!.Enabled);
            Assert.Equal(on, cars[i].GetComponent<Rotation>()!.Enabled);
        }
        // Only being the dumper frees the body here: with choice 0, car 0 has its drive on yet
        // stays kinematic.
        Assert.False(cars[1].GetComponent<RigidBody>()!.IsKinematic);
        Assert.True(cars[0].GetComponent<RigidBody>()!.IsKinematic);
    }
}
