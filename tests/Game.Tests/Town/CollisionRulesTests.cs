/*
 * Checks what the vehicle's collision rules do on touching walls, road, traffic and people: lives
 * lost, cars stopped, or the level failed. Each test builds a Rig, which wires the rules to a
 * started level, and hands contacts straight to the rules through Contact instead of driving the
 * car into things. Effects that come later are checked by running game time to just before and
 * just after the moment they are due.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Transport;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Town;

public sealed class CollisionRulesTests : GameTest
{
    // the frame's car with the collision rules, three lives and two traffic cars on the road
    sealed class Rig
    {
        public readonly FrameFixture Level;
        public heicalcollision Rules = null!;
        public SceneObject[] Icons = null!;
        public CharterScript[] Traffic = null!;

        public Rig()
        {
            // The fields are filled inside this callback, which has run by the time the
            // constructor returns, so they are ready for StartLevel and the tests.
            Level = new FrameFixture(24, configure: f =>
            {
                var h = f.Host;
                Icons = Enumerable.Range(1, 3).Select(i => h.Create("life" + i)).ToArray();
                Traffic = Enumerable.Range(1, 2).Select(n =>
                {
                    var path = h.Create("path" + n);
                    h.Create("point", path).Transform.Position = new Vector3(100 * n, 0, 0);
                    var car = h.Create("trafficCar" + n);
                    car.Transform.Position = new Vector3(100 * n, 0, 50);
                    var body = h.Create("carMesh", car);
                    // Tag and collider sit on a child while the CharterScript sits on its parent,
                    // so a hit reported on the mesh has to stop the script one level up.
                    body.Tag = "cars";
                    body.AddComponent<BoxCollider>();
                    // The number identifies the car: after a hit on car 2 the rules' own tag reads
                    // 2.
                    return car.AddComponent<CharterScript>(c => { c.tag = n; c.pathsGiven = path; c.speed = 1; });
                }).ToArray();
                var failText = h.Create("reason").AddComponent<TextMesh>(t => t.Text = "start");
                Rules = f.Options.Car.AddComponent<heicalcollision>(r =>
                {
                    r.carcontrol = f.Joystick;
                    r.cartitlecontrolbutton = f.CarUi;
                    r.carcamera = f.CarCamera;
                    r.levelFailText = failText;
                    r.tag = 1;
                    r.playerLife = Icons;
                    r.traficCars = Traffic.Select(t => t.Owner).ToArray();
                    r.lifeCount = 3;
                });
                // the crash view is the vehicle's eleventh child
                for (int i = 0; i < 11; i++) h.Create("child" + i, f.Options.Car);
            });
            Level.StartLevel();
        }

        public Host Host => Level.Host;
        /// <summary>
        /// Reports a contact and its end, so the next Hit counts as a fresh touch. Call Contact.Hit
        /// alone when the contact should last.
        /// </summary>
        public void Hit(Collider c) { Contact.Hit(Rules, c); Contact.Leave(Rules, c); }
        /// <summary>
        /// Listed from life1 to life3, so true, true, false means that life3 has gone.
        /// </summary>
        public bool[] Shown => Icons.Select(i => i.ActiveSelf).ToArray();
    }

    [Fact]
    public void CountedHitsHideTheIconsFromTheLastAndTheThirdFailsTheLevel()
    {
        var rig = new Rig();
        var wall = Contact.Thing(rig.Host, "wall");

        rig.Hit(wall);
        Assert.Equal(new[] { true, true, false }, rig.Shown);
        rig.Hit(wall);
        Assert.Equal(new[] { true, false, false }, rig.Shown);
        // Two hits from a start of three leave one life, and the level is still running.
        Assert.Equal(1, rig.Rules.lifeCount);
        Assert.Equal(LevelOutcome.None, rig.Level.Dialogs.Outcome);

        // The contact is left open, so isCollided is read while the vehicle still touches the
        // wall.
        Contact.Hit(rig.Rules, wall);
        Assert.Equal(new[] { false, false, false }, rig.Shown);
        Assert.True(rig.Rules.isCollided);
        // One vibration for each of the three counted hits.
        Assert.Equal(3, rig.Host.Services.Vibrations);
        rig.Level.Seconds(4.1f);
        Assert.Equal(LevelOutcome.Failed, rig.Level.Dialogs.Outcome);
        Assert.True(rig.Host.Log.Contains("Bhai g dobara start karo"));
        // Running out of lives leaves the reason text as the rig set it; the tests for hitting a
        // person expect it to change.
        Assert.Equal("start", rig.Rules.levelFailText.Text);
    }

    [Theory]
    [InlineData("ground")]
    [InlineData("parking")]
    public void TheRoadAndTheBaysCostNothing(string tag)
    {
        var rig = new Rig();
        rig.Hit(Contact.Thing(rig.Host, "kerb", tag));

        Assert.Equal(new[] { true, true, true }, rig.Shown);
        Assert.Equal(0, rig.Host.Services.Vibrations);
        // The log line shows that the contact did reach the rules and was let off there; for the
        // ground tag it ends in kerbjjjground.
        Assert.True(rig.Host.Log.Contains("Bus Takra with Cone kerbjjj" + tag));
    }

    [Fact]
    public void HittingTrafficCarTwoStopsItAndStartsItAgainThreeSecondsLaterAndLivesAreNoLongerCounted()
    {
        var rig = new Rig();
        var car2 = rig.Traffic[1];
        rig.Hit(car2.Owner.Transform.Find("carMesh")!.Owner.GetComponent<BoxCollider>()!);

        Assert.False(car2.Enabled);
        Assert.Equal(2, rig.Rules.tag);
        Assert.Equal(new[] { true, true, false }, rig.Shown);
        Assert.True(rig.Host.Log.Contains("trafic car collided2"));
        // 2.9 seconds and then 0.2 more put the checks on either side of the three second stop.
        rig.Level.Seconds(2.9f);
        Assert.False(car2.Enabled);
        rig.Level.Seconds(0.2f);
        Assert.True(car2.Enabled);
        Assert.True(rig.Traffic[0].Enabled);

        // The car already cost life3; a wall hit afterwards must leave the other two icons
        // showing.
        rig.Hit(Contact.Thing(rig.Host, "wall"));
        Assert.Equal(new[] { true, true, false }, rig.Shown);
    }

    [Theory]
    [InlineData("civilian", "You have killed a Civilian")]
    [InlineData("passanger", "You have killed a Passanger")]
    public void HittingAPersonFailsTheLevelWhateverTheLives(string tag, string reason)
    {
        var rig = new Rig();
        var person = rig.Host.Create("person");
        person.Tag = tag;
        var box = person.AddComponent<BoxCollider>();
        // The path object has no points, since the walk script is here only to be seen switched
        // off.
        var walk = person.AddComponent<CharterScript>(c => c.pathsGiven = rig.Host.Create("nowhere"));
        // Without automatic play, a running death clip can come only from the hit.
        var anim = person.AddComponent<AnimationPlayer>(a => a.PlayAutomatically = false);
        anim.AddClip(new AnimationClip("death").Key("", 0f, euler: Vector3.Zero).Key("", 1f, euler: new Vector3(-90, 0, 0)));

        // The rig still has its three lives here, so the failure comes from who was hit and not
        // from the count.
        Contact.Hit(rig.Rules, box);

        Assert.Equal(reason, rig.Rules.levelFailText.Text);
        Assert.True(anim.IsPlaying("death"));
        Assert.False(walk.Enabled);
        Assert.False(box.Enabled);
        Assert.False(rig.Level.Frame.Joystick.ActiveSelf);
        // The checks fall at 3.9 and 4.2 seconds, around a delay of four; the car must be frozen
        // before the dialog appears.
        rig.Level.Seconds(3.9f);
        Assert.Equal(LevelOutcome.None, rig.Level.Dialogs.Outcome);
        Assert.True(rig.Level.Car.GetComponent<RigidBody>()!.IsKinematic);
        rig.Level.Seconds(0.3f);
        Assert.Equal(LevelOutcome.Failed, rig.Level.Dialogs.Outcome);
    }
}
