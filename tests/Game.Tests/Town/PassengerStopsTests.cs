/*
 * Checks the passenger task for taxi and bus: pick-ups, drop-offs, the camera height volumes and
 * the water under the bridge. Rig builds a started level with everything the task refers to, and
 * its Enter method reports a trigger contact without moving the car. The task then freezes the car
 * in a bay, and HeldFor steps the game until it is let go. Three boardings open the drop-off spots
 * a frame later, so tests of the later stops must go through the pick-ups first.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.Vehicles;

namespace Rivercross.Game.Tests.Town;

public sealed class PassengerStopsTests : GameTest
{
    // the frame's car with the passenger task: six bays (the last three under hidden drop-off spots), six
    // passengers, its pedal images, tilt controls and radar
    sealed class Rig
    {
        public readonly FrameFixture Level;
        public CarLoading Task = null!;
        /// <summary>
        /// Trigger colliders by object name, so that tests can enter a stop by the name the task
        /// knows it by.
        /// </summary>
        public readonly Dictionary<string, Collider> Volumes = new();
        public SceneObject[] Bays = null!, People = null!, Images = null!, DropOffs = null!;

        public Rig()
        {
            Level = new FrameFixture(24, configure: f =>
            {
                var h = f.Host;
                // Created first because later bays and volumes become their children and are
                // hidden and shown with them.
                DropOffs = [h.Create("dropOff1"), h.Create("dropOff2"), h.Create("dropOff3")];
                Bays = Enumerable.Range(1, 6).Select(i =>
                {
                    // Bays 4, 5 and 6 go under drop-off spots 0, 1 and 2; the first three have no
                    // parent and are in view from the start.
                    var bay = h.Create("pCube" + i, i > 3 ? DropOffs[i - 4] : null);
                    // Bays stand 40 apart, so the car's position tells which one it was put in:
                    // bay 2 is at (80, 1, 0).
                    bay.Transform.Position = new Vector3(40 * i, 1, 0);
                    bay.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
                    return bay;
                }).ToArray();
                foreach (var d in DropOffs) d.SetActive(false);
                People = Enumerable.Range(1, 6).Select(i =>
                {
                    var p = h.Create("passanger" + i);
                    // Each passenger starts 5 units from the door point and walks at the same
                    // speed, so the 3.3 seconds expected at Parking2, against 3.5 elsewhere,
                    // cannot come from distances set here.
                    p.Transform.Position = new Vector3(40 * i, 0, 8);
                    var path = h.Create("path" + i);
                    h.Create("door", path).Transform.Position = new Vector3(40 * i, 0, 3);
                    // Starts switched off, so an enabled script later shows that the stop set the
                    // passenger walking.
                    p.AddComponent<CharterScript>(c => { c.pathsGiven = path; c.speed = 1.5f; c.Enabled = false; });
                    var anim = p.AddComponent<AnimationPlayer>(a => a.PlayAutomatically = false);
                    // The clips hold the scale at one and so change nothing visible; they loop so
                    // that IsPlaying stays true however long the stop lasts.
                    anim.AddClip(new AnimationClip("walk") { WrapMode = AnimationWrapMode.Loop }.Key("", 0f, scale: Vector3.One).Key("", 1f, scale: Vector3.One));
                    anim.AddClip(new AnimationClip("idle") { WrapMode = AnimationWrapMode.Loop }.Key("", 0f, scale: Vector3.One).Key("", 1f, scale: Vector3.One));
                    // Passengers 4 to 6 stay hidden until their drop-off brings them out.
                    if (i > 3) p.SetActive(false);
                    return p;
                }).ToArray();
                // This order has to match the indexes used when the images are given to the task
                // below.
                Images = new[] { "gas", "brake", "handbrake", "left", "right" }.Select(n =>
                {
                    var o = h.Create(n);
                    o.AddComponent<UiImage>();
                    return o;
                }).ToArray();
                var car = f.Options.Car;
                car.AddComponent<RadarSystem>();
                Task = car.AddComponent<CarLoading>(c =>
                {
                    c.carCam = f.CarCamera;
                    c.passanger1 = People[0]; c.passanger2 = People[1]; c.passanger3 = People[2];
                    c.passanger4 = People[3]; c.passanger5 = People[4]; c.passanger6 = People[5];
                    c.pCube1 = Bays[0]; c.pCube2 = Bays[1]; c.pCube3 = Bays[2];
                    c.pCube4 = Bays[3]; c.pCube5 = Bays[4]; c.pCube6 = Bays[5];
                    c.gas = Images[0]; c.brake = Images[1]; c.handbrake = Images[2]; c.left = Images[3]; c.right = Images[4];
                    c.cartiltControlls = h.Create("tilt");
                    c.heightcube1 = h.Create("heightCube");
                    c.heightcube2 = h.Create("heightCube2");
                });
                foreach (var name in new[] { "Parking", "Parking2", "Parking3", "busParking", "busParking2" })
                    Volumes[name] = Contact.Thing(h, name);
                // The bus has two drop-offs for three spots: busParking3 shares spot 0 with
                // Parking4, and busParking4 shares spot 2 with Parking6.
                foreach (var (name, spot) in new[] { ("Parking4", 0), ("Parking5", 1), ("Parking6", 2), ("busParking3", 0), ("busParking4", 2) })
                    Volumes[name] = Contact.Thing(h, name, parent: DropOffs[spot]);
                Volumes["bridgeWater"] = Contact.Thing(h, "bridgeWater");
            });
            Level.StartLevel();
        }

        public Host Host => Level.Host;
        public RigidBody Body => Level.Car.GetComponent<RigidBody>()!;
        /// <summary>
        /// True only if all five images and the tilt controls are on; a single hidden one makes it
        /// false.
        /// </summary>
        public bool ControlsShown => Images.All(i => i.GetComponent<UiImage>()!.Enabled) && Task.cartiltControlls.ActiveSelf;
        /// <summary>
        /// The contact is handed over directly, so it does not matter where the volume or the car
        /// stands.
        /// </summary>
        public void Enter(string volume) => Contact.Enter(Task, Volumes[volume]);

        /// <summary>Frames until the vehicle is let go, in seconds of game time (NaN if it stays).</summary>
        public double HeldFor(double limit = 6)
        {
            // Time counts from this call and not from the contact, so call it straight after Enter
            // to measure a whole hold.
            double start = Host.Time.Time;
            while (Body.IsKinematic && Host.Time.Time - start < limit) Host.Step();
            // NaN matches no expected time, so a car that is never released fails the comparison.
            return Body.IsKinematic ? double.NaN : Host.Time.Time - start;
        }

        /// <summary>
        /// Sits out a stop without checking its length, for tests that only need to get past it.
        /// </summary>
        public void Stop(string volume) { Enter(volume); HeldFor(); }
    }

    [Theory]
    [InlineData("Parking", 0, 3.5)]
    [InlineData("Parking2", 1, 3.3)]
    [InlineData("Parking3", 2, 3.5)]
    [InlineData("busParking", 0, 3.5)]
    [InlineData("busParking2", 2, 3.5)]
    public void APickUpParksInItsBayAndLetsGoWhenThePassengersHaveBoarded(string spot, int bay, double seconds)
    {
        var rig = new Rig();
        // Freed first, so that the freeze checked below must come from the stop.
        rig.Body.IsKinematic = false;
        rig.Enter(spot);

        Assert.True(rig.Body.IsKinematic);
        Assert.Equal(rig.Bays[bay].Transform.Position, rig.Level.Car.Transform.Position);
        Assert.Equal(90f, rig.Level.Car.Transform.EulerAngles.Y, 3);
        Assert.False(rig.ControlsShown);
        Assert.False(rig.Level.Car.GetComponent<RadarSystem>()!.Enabled);
        Assert.False(rig.Volumes[spot].Owner.ActiveSelf);
        Assert.True(rig.People[bay].GetComponent<CharterScript>()!.Enabled);
        Assert.True(rig.People[bay].GetComponent<AnimationPlayer>()!.IsPlaying("walk"));

        // The tolerance is one and a half frames, 0.025 seconds, as release is noticed only on
        // whole frames.
        Assert.Equal(seconds, rig.HeldFor(), 1.5 / 60);
        Assert.True(rig.ControlsShown);
        Assert.True(rig.Level.Car.GetComponent<RadarSystem>()!.Enabled);
        Assert.False(rig.People[bay].ActiveSelf);
        // The stop busParking boards two passengers at once and the others one, so two bus stops
        // reach the same three as three taxi stops.
        Assert.Equal(spot.StartsWith("bus") && bay == 0 ? 2 : 1, rig.Task.passangerCounter);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDropOffSpotsOpenTheFrameAfterTheThirdBoarding(bool bus)
    {
        var rig = new Rig();
        string[] stops = bus ? ["busParking", "busParking2"] : ["Parking3", "Parking", "Parking2"];
        // All stops but the last are sat out; the last is only entered, so that the loop below
        // ends on the frame of the third boarding.
        foreach (var s in stops.SkipLast(1)) rig.Stop(s);
        rig.Enter(stops[^1]);
        while (rig.Task.passangerCounter < 3) rig.Host.Step();

        Assert.False(rig.Task.picked);
        Assert.All(rig.DropOffs, d => Assert.False(d.ActiveSelf));
        // The spots open and the count returns to 0 together, one frame after that boarding.
        rig.Host.Step();
        Assert.True(rig.Task.picked);
        Assert.Equal(0, rig.Task.passangerCounter);
        Assert.All(rig.DropOffs, d => Assert.True(d.ActiveSelf));
    }

    [Fact]
    public void TheLastDropOffKeepsTheBusParkedAndShowsSuccessHalfASecondLater()
    {
        var rig = new Rig();
        rig.Stop("busParking");
        rig.Stop("busParking2");
        // Lets the drop-off spots open before the bus enters the first of them.
        rig.Host.Step();
        rig.Stop("busParking3");
        Assert.True(rig.People[3].ActiveSelf);
        Assert.True(rig.People[3].GetComponent<AnimationPlayer>()!.IsPlaying("idle"));
        // A passenger who is set down stands idle, while one being picked up walks.
        Assert.False(rig.People[3].GetComponent<CharterScript>()!.Enabled);

        rig.Enter("busParking4");
        Assert.True(rig.People[5].ActiveSelf);
        // The checks fall at 3.9 and 4.05 seconds, around the 3.5 second stop plus half a second.
        rig.Level.Seconds(3.5f + 0.4f);
        Assert.Equal(LevelOutcome.None, rig.Level.Dialogs.Outcome);
        Assert.True(rig.Body.IsKinematic);
        rig.Level.Seconds(0.15f);
        Assert.Equal(LevelOutcome.Success, rig.Level.Dialogs.Outcome);
        // Unlike earlier stops, the last one does not let the vehicle go.
        Assert.True(rig.Body.IsKinematic);
        Assert.All(rig.Images, i => Assert.False(i.GetComponent<UiImage>()!.Enabled));
    }

    [Fact]
    public void TheTwoHeightVolumesReArmEachOther()
    {
        var rig = new Rig();
        var chase = rig.Level.Frame.Chase;
        // The rig makes the height volumes without colliders, so this test adds them.
        var low = rig.Task.heightcube1.AddComponent<BoxCollider>();
        var high = rig.Task.heightcube2.AddComponent<BoxCollider>();

        // Each volume hides itself and shows the other, so the height can go from 1 to 2 and back
        // as often as the car passes.
        Contact.Enter(rig.Task, low);
        Assert.Equal(1f, chase.Height);
        Assert.False(low.Owner.ActiveSelf);
        Assert.True(high.Owner.ActiveSelf);

        Contact.Enter(rig.Task, high);
        Assert.Equal(2f, chase.Height);
        Assert.True(low.Owner.ActiveSelf);
        Assert.False(high.Owner.ActiveSelf);
    }

    [Fact]
    public void TheWaterUnderTheBridgeFailsTheLevelHalfASecondLater()
    {
        var rig = new Rig();
        rig.Enter("bridgeWater");
        // The checks fall at 0.45 and 0.55 seconds, around the half second delay.
        rig.Level.Seconds(0.45f);
        Assert.Equal(LevelOutcome.None, rig.Level.Dialogs.Outcome);
        rig.Level.Seconds(0.1f);
        Assert.Equal(LevelOutcome.Failed, rig.Level.Dialogs.Outcome);
    }
}
