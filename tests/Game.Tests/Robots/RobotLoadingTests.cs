/*
 * Checks what a walking robot sets off when it reaches a drop point, inside a level frame built by
 * RobotRig. WalkInto moves a robot 0.05 m a frame until the box goes inactive or 60 frames have
 * passed, and the tests then read the log and which parts are active. The yellow robot starts
 * inactive and comes out through the first drop point, so the second one can only be tested after
 * the white robot's walk.
 */
using System.Numerics;
using Rivercross.Game.Level;

namespace Rivercross.Game.Tests.Robots;

public sealed class RobotLoadingTests : GameTest
{
    [Fact]
    public void TheFirstDropPointParksTheWhiteRobotAndBringsOutTheYellowOneOnce()
    {
        var rig = new RobotRig(28);
        rig.Host.Step();

        rig.WalkInto(rig.White, rig.Des1Cube);

        Assert.True(rig.Host.Log.Contains("Car Collided with the box!"));
        Assert.False(rig.Des1Cube.ActiveSelf);
        Assert.False(rig.White.ActiveSelf);
        Assert.True(rig.Yellow.ActiveSelf);
        foreach (var off in new[] { "slope1", "des1", "joyStic1", "carControles", "robootbtn", "carCam" }) Assert.False(rig[off].ActiveSelf, off);
        foreach (var on in new[] { "slope2", "des2", "joyStic2", "carbtn", "tempWhiteLimo" }) Assert.True(rig[on].ActiveSelf, on);
        Assert.False(rig["tempYellow"].ActiveSelf);
        // Contains would also pass on repeats; the count shows that the drop was handled once,
        // although both robots carry the loading component.
        Assert.Equal(1, rig.Host.Log.Count("Car Collided with the box!"));
    }

    /// <summary>
    /// The walk is the same for each row and only the scene index decides: 5 and 13 end in success,
    /// 6 and 16 bring out the loaded truck, 12 and 28 do neither.
    /// </summary>
    [Theory]
    [InlineData(5, true, false)]
    [InlineData(13, true, false)]
    [InlineData(6, false, true)]
    [InlineData(16, false, true)]
    [InlineData(12, false, false)]
    [InlineData(28, false, false)]
    public void TheSecondDropPointEndsHandsOverOrDoesNeitherByLevel(int sceneIndex, bool ends, bool handsOver)
    {
        var rig = new RobotRig(sceneIndex);
        rig.Host.Step();
        rig.WalkInto(rig.White, rig.Des1Cube);

        rig.WalkInto(rig.Yellow, rig.Des2Cube);
        // The outcome is sampled 1.9 s and again 2.1 s after the walk, which pins the success to a
        // delay of about two seconds.
        rig.Fixture.Seconds(1.9f);
        var before = rig.Fixture.Dialogs.Outcome;
        rig.Fixture.Seconds(0.2f);

        Assert.True(rig.Host.Log.Contains("Car2 Collided with the box!"));
        Assert.False(rig.Des2Cube.ActiveSelf);
        Assert.True(rig["tempYellow"].ActiveSelf);
        // the walking robot stays, without its model and its marker
        Assert.True(rig.Yellow.ActiveSelf);
        // Children are taken by their position under the robot, so reordering them in the prefab
        // breaks these three checks.
        Assert.False(rig.Yellow.Transform.GetChild(1).Owner.ActiveSelf);
        Assert.False(rig.Yellow.Transform.GetChild(3).Owner.ActiveSelf);
        Assert.True(rig.Yellow.Transform.GetChild(0).Owner.ActiveSelf);
        foreach (var off in new[] { "carbtn", "robootbtn", "slope1", "slope2", "des2", "joyStic1", "joyStic2", "carControles" }) Assert.False(rig[off].ActiveSelf, off);

        Assert.Equal(LevelOutcome.None, before);
        Assert.Equal(ends ? LevelOutcome.Success : LevelOutcome.None, rig.Fixture.Dialogs.Outcome);
        Assert.Equal(handsOver, rig["loadedtruck"].ActiveSelf);
        Assert.Equal(!handsOver, rig["truck2"].ActiveSelf);
        Assert.Equal(handsOver, rig["truckControles"].ActiveSelf && rig["loadedTruckCam"].ActiveSelf && rig["truckDes"].ActiveSelf && rig["rpm"].ActiveSelf);
        // The rig creates this image disabled, so finding it enabled is proof of the hand-over.
        Assert.Equal(handsOver, rig["gas"].GetComponent<Platform.Interface.UiImage>()!.Enabled);
    }

    [Fact]
    public void AnyOtherColliderChangesNothing()
    {
        var rig = new RobotRig(5);
        rig.Host.Step();
        // Lines the robot up with the crate at x = -6, 2 m ahead. The crate stays active, so
        // WalkInto keeps pushing for its full 60 frames.
        rig.White.Transform.Position = new Vector3(-6, 0, 0);

        rig.WalkInto(rig.White, rig.Crate);

        Assert.True(rig.Crate.ActiveSelf);
        Assert.True(rig.White.ActiveSelf);
        Assert.False(rig.Yellow.ActiveSelf);
        Assert.True(rig["slope1"].ActiveSelf);
        Assert.False(rig["slope2"].ActiveSelf);
        Assert.False(rig.Host.Log.Contains("Car Collided with the box!"));
    }
}
