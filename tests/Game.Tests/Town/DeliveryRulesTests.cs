/*
 * Checks four behaviours used on deliveries: snapping into a parking bay, ending the truck's trip,
 * holding the vehicle at a crossing, and a diagnostic timer. The bay tests place a real collider
 * under the car and step the level, so that Detection finds the bay itself. The truck and crossing
 * tests hand over trigger contacts through Contact.Enter and then run game time to either side of
 * the expected delay. The timer needs no level and runs in a bare Host.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Town;

public sealed class DeliveryRulesTests : GameTest
{
    // the frame's car stands at (10, 2, 20); a bay lies below it, its reference spot off to the side
    static (FrameFixture Level, Detection Snap, SceneObject Ref) OverABay(string name, float below)
    {
        Detection snap = null!;
        SceneObject reference = null!;
        var level = new FrameFixture(26, configure: f =>
        {
            var bay = f.Host.Create(name);
            // The car is put at height 2, so a distance of 1.5 gives a bay at 0.5 and one of 21
            // gives a bay at -19.
            bay.Transform.Position = new Vector3(10, 2 - below, 20);
            // The box is 0.1 thick, so its top lies 0.05 above its centre: the 19.5 row is 19.45
            // below the car and the 21 row 20.95, on either side of twenty.
            bay.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(6, 0.1f, 10); });
            reference = f.Host.Create("parkingRef");
            reference.Transform.Position = new Vector3(12, 0, 23);
            reference.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
            var shown = f.Host.Create("parked");
            shown.SetActive(false);
            snap = f.Options.Car.AddComponent<Detection>(d => { d.parking = shown; d.parkingRef = reference; });
        });
        level.StartLevel();
        // Without gravity the freed car stays at height 2, which keeps the distance to the bay
        // exact and lets the no-snap rows expect an unmoved position.
        level.Car.GetComponent<RigidBody>()!.UseGravity = false;
        level.Car.GetComponent<RigidBody>()!.IsKinematic = false;
        level.Car.Transform.Position = new Vector3(10, 2, 20);
        // Clears whatever the snap may have done while the level was starting, so the tests see
        // only the frames they step themselves.
        snap.status = false;
        snap.parking.SetActive(false);
        return (level, snap, reference);
    }

    [Theory]
    [InlineData("Parking", 1.5f, true)]
    [InlineData("Parking", 19.5f, true)]
    [InlineData("Parking", 21f, false)]
    [InlineData("Parking2", 1.5f, false)]
    public void TheVehicleSnapsOnlyIntoTheBayNamedParkingWithinTwentyUnitsBelow(string name, float below, bool snaps)
    {
        var (level, snap, _) = OverABay(name, below);
        level.Host.Step(2);

        Assert.Equal(snaps, snap.status);
        Assert.Equal(snaps, snap.parking.ActiveSelf);
        Assert.Equal(snaps, level.Car.GetComponent<RigidBody>()!.IsKinematic);
        // A snap takes x and z from the reference spot but keeps the car's own height: (12, 0, 23)
        // gives (12, 2, 23).
        var expected = snaps ? new Vector3(12, 2, 23) : new Vector3(10, 2, 20);
        Assert.Equal(expected, level.Car.Transform.Position);
        if (snaps) Assert.Equal(90f, level.Car.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void TheSnapHappensOnce()
    {
        var (level, _, reference) = OverABay("Parking", 1.5f);
        level.Host.Step(2);
        // A second snap would carry the car to (30, 2, 30), so an unchanged position proves there
        // was none.
        reference.Transform.Position = new Vector3(30, 0, 30);
        level.Host.Step(10);
        Assert.Equal(new Vector3(12, 2, 23), level.Car.Transform.Position);
    }

    [Fact]
    public void TheTruckAtItsDestinationStopsHidesItsControlsAndSucceedsTwoSecondsLater()
    {
        Level2 task = null!;
        SceneObject[] images = null!;
        var level = new FrameFixture(26, configure: f =>
        {
            images = Enumerable.Range(0, 6).Select(i => { var o = f.Host.Create("control" + i); o.AddComponent<UiImage>(); return o; }).ToArray();
            // The order matters to the checks below: the first five are controls whose image is
            // switched off, while the sixth, rpm, has its whole object deactivated.
            task = f.Options.Car.AddComponent<Level2>(l => { l.gas = images[0]; l.brake = images[1]; l.right = images[2]; l.left = images[3]; l.handbrake = images[4]; l.rpm = images[5]; });
        });
        level.StartLevel();
        Assert.All(images.Take(5), i => Assert.True(i.GetComponent<UiImage>()!.Enabled));
        level.Car.GetComponent<RigidBody>()!.IsKinematic = false;
        var end = Contact.Thing(level.Host, "truckDesCube");

        // A volume with a similar name must not end the trip, so truckDesCube has to be still
        // active afterwards.
        Contact.Enter(task, Contact.Thing(level.Host, "desCube"));
        Assert.True(end.Owner.ActiveSelf);
        Contact.Enter(task, end);

        Assert.False(end.Owner.ActiveSelf);
        Assert.True(level.Car.GetComponent<RigidBody>()!.IsKinematic);
        Assert.All(images.Take(5), i => Assert.False(i.GetComponent<UiImage>()!.Enabled));
        Assert.False(images[5].ActiveSelf);
        // The checks fall at 1.95 and 2.05 seconds, around the two second delay.
        level.Seconds(1.95f);
        Assert.Equal(LevelOutcome.None, level.Dialogs.Outcome);
        level.Seconds(0.1f);
        Assert.Equal(LevelOutcome.Success, level.Dialogs.Outcome);
    }

    [Fact]
    public void TheCrossingHoldsTheVehicleThreeSecondsOnce()
    {
        stopCar hold = null!;
        var level = new FrameFixture(24, configure: f => hold = f.Options.Car.AddComponent<stopCar>());
        level.StartLevel();
        var body = level.Car.GetComponent<RigidBody>()!;
        body.IsKinematic = false;
        // Keeps the freed vehicle from falling while the hold is timed.
        body.UseGravity = false;
        var crossing = Contact.Thing(level.Host, "parkingcube");

        // A contact with some other object comes first, to show that the hold depends on what was
        // touched.
        Contact.Enter(hold, Contact.Thing(level.Host, "kerb"));
        Assert.False(body.IsKinematic);
        Contact.Enter(hold, crossing);
        Assert.True(body.IsKinematic);
        // The crossing is deactivated on entry, which takes it out of play for a second hold.
        Assert.False(crossing.Owner.ActiveSelf);
        Assert.True(level.Host.Log.Contains("Car Collided with the box!"));
        // The checks fall at 2.95 and 3.05 seconds, around the three second hold.
        level.Seconds(2.95f);
        Assert.True(body.IsKinematic);
        level.Seconds(0.1f);
        Assert.False(body.IsKinematic);
    }

    /// <summary>
    /// The rows show that z is free, while 0.001 in y or 3 in x is enough to stop the count.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0.001f, 5f, false)]
    [InlineData(3f, 0f, 0f, false)]
    public void TheDiagnosticTimerCountsOnlyAtXAndYZero(float x, float y, float z, bool counts)
    {
        var host = new Host(new HostOptions { RethrowErrors = true });
        var o = host.Create("timed");
        o.Transform.Position = new Vector3(x, y, z);
        var timer = o.AddComponent<calculateTime>();
        host.Step();
        float first = timer.timer;
        host.Step(60);

        // Sixty steps add about one second; asking for more than 0.9 leaves room for rounding.
        Assert.Equal(counts, timer.timer > first + 0.9f);
        if (!counts) Assert.Equal(first, timer.timer);
        // The value is logged whether or not it counts. The invariant culture keeps the decimal
        // point the same on any machine.
        Assert.True(host.Log.Contains("time = " + timer.timer.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }
}
