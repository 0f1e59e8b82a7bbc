/*
 * Checks that walking into the taxi's door, and not into other parts of it, turns the player from
 * walker into driver. WalkInto steers the walker at a point given in the taxi's own space. The
 * tests then compare what belongs to each role: walker, joystick, radars, cameras and pedals.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Interface;
using Rivercross.Platform.Rendering;
using Rivercross.Platform.TouchControls;

namespace Rivercross.Game.Tests.Taxi;

[Collection("Game")]
public sealed class TaxiPickerTests
{
    // Stands the driver a little way off a point of the taxi's own space, facing it, and walks forward with the W key.
    static void WalkInto(TaxiScene s, Vector3 taxiLocal, int frames)
    {
        var target = s.Taxi.Transform.TransformPoint(taxiLocal) with { Y = 0 };
        // The start lies 2.5 m further out on the line from the taxi's centre through the target,
        // so the walk heads inwards. The point must not be the centre itself, as a zero vector has
        // no direction to normalise.
        var from = target + Vector3.Normalize(target - (s.Taxi.Transform.Position with { Y = 0 })) * 2.5f;
        s.Walker.Transform.Position = from;
        s.Walker.Transform.LookAt(target);
        s.Input.Keys.Add(Key.W);
        // Stops early once the walker is switched off, which is how boarding shows; otherwise the
        // walk lasts all the frames given.
        for (int i = 0; i < frames && s.Walker.ActiveSelf; i++) s.Host.Step();
        s.Input.Keys.Clear();
    }

    static RadarSystem Radar(SceneObject o) => o.GetComponent<RadarSystem>()!;

    [Fact]
    public void WalkingIntoTheDoorPutsTheDriverInTheTaxiForGood()
    {
        var s = new TaxiScene();
        s.Start();
        // The flag is static and outlives a scene, so it is cleared here to make the later check
        // prove this boarding.
        GameDialogs.isCar = false;
        // Looked up before the walk, because boarding switches the joystick and the door off.
        var joystick = s.Host.Registry.LiveOf<Joystick>().Single().Owner;
        var door = s.Host.Find("TownSite/taxiDoor")!;

        WalkInto(s, new Vector3(1.3f, 0, 0.2f), 120);

        Assert.False(s.Walker.ActiveSelf);
        Assert.True(GameDialogs.isCar);
        Assert.False(door.ActiveSelf);
        Assert.False(joystick.ActiveSelf);
        Assert.False(Radar(s.Walker).Enabled);
        Assert.True(Radar(s.Taxi).Enabled);
        Assert.False(s.Host.Find("walkerCamera")!.GetComponent<Camera>()!.Enabled);
        Assert.True(s.Host.Find("CarCamera")!.ActiveSelf);
        Assert.True(s.Loading.gas.ActiveInHierarchy);
        Assert.True(s.Loading.gas.GetComponent<UiImage>()!.Enabled);
        var lives = s.Taxi.GetComponent<Game.Missions.Transport.heicalcollision>()!.playerLife;
        Assert.All(lives, icon => Assert.True(icon.ActiveSelf));

        // the keys now drive the taxi, and nothing brings the driver back
        var before = s.Taxi.Transform.Position;
        s.Input.Keys.Add(Key.W);
        // W moved the walker before; 90 frames of it must now move the taxi by more than 2 m.
        s.Host.Step(90);
        Assert.True(Vector3.Distance(before, s.Taxi.Transform.Position) > 2f);
        Assert.False(s.Walker.ActiveSelf);
    }

    [Theory]
    [InlineData(-1.3f, 0.2f)]  // the taxi's other side: its body, not its door
    [InlineData(0f, 3.2f)]     // its bonnet
    public void WalkingIntoTheTaxiAnywhereButTheDoorLeavesTheDriverOnFoot(float x, float z)
    {
        var s = new TaxiScene();
        s.Start();
        var joystick = s.Host.Registry.LiveOf<Joystick>().Single().Owner;

        WalkInto(s, new Vector3(x, 0, z), 90);

        Assert.True(s.Walker.ActiveSelf);
        Assert.True(joystick.ActiveSelf);
        Assert.True(Radar(s.Walker).Enabled);
        Assert.False(Radar(s.Taxi).Enabled);
        // The car's camera is still inactive here, so the lookup has to include inactive objects.
        Assert.False(s.Host.FindIncludingInactive("CarCamera")!.ActiveSelf);
        Assert.False(s.Loading.gas.ActiveInHierarchy);
    }
}
