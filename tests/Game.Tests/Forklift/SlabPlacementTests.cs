/*
 * Checks the three components that unload a bundle at the craft machine: detectCraftMachine,
 * detectGreenLight and placeInCraft. CraftFixture supplies the forklift, the machine's volume, the
 * bundles and the hidden copies. Moving a bundle into the volume starts the unloading, which shows
 * the copies over time and raises the static TimeController.Percentage, and at 100 a dialog may
 * follow after a delay. The tests wait on conditions with StepUntil and compare game times. They
 * also cover a paused game and a volume without the craft tag.
 */
using System.Numerics;
using Rivercross.Game.Level;
using Rivercross.Game.Missions.Construction;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Forklift;

public sealed class SlabPlacementTests : GameTest
{
    [Fact]
    public void TwoSlabBundlesGiveFiftyEachAndOneSuccessDialogASecondAfterTheHundred()
    {
        var f = new CraftFixture(sceneIndex: 9);
        var first = f.Copies(20, "first");
        var second = f.Copies(20, "second");
        var a = f.Bundle(20);
        var b = f.Bundle(20);
        // Both bundles get both sets of copies, so the order of arrival decides which set is
        // filled, not the bundle itself.
        foreach (var bundle in new[] { a, b })
            bundle.AddComponent<detectCraftMachine>(d => { d.waitLifter = f.Forklift; d.slapsBundle1 = first; d.slapsBundle2 = second; });
        var forklift = f.Forklift.GetComponent<RigidBody>()!;
        // The forklift starts free to move, so that being held during the unloading and released
        // afterwards can both be seen.
        forklift.IsKinematic = false;
        // Set by hand because the bundles are parented to the forklift directly, with no probe
        // picking them up. The unloading clears it when the forklift is free again.
        lifter.isPicked = true;
        f.Host.Step();

        f.IntoTheVolume(a);
        Assert.Null(a.Transform.Parent);
        Assert.True(forklift.IsKinematic);
        // A bundle of 20 pieces has its marker at index 20, right after the last piece, and
        // arrival hides it.
        Assert.False(a.Transform.GetChild(20).Owner.ActiveSelf);
        f.StepUntil(() => !lifter.isPicked);
        Assert.Equal(50f, TimeController.Percentage);
        Assert.All(first, c => Assert.True(c.ActiveSelf));
        // The first bundle must fill only its own set and stop at 50, leaving the second set for
        // the next arrival.
        Assert.All(second, c => Assert.False(c.ActiveSelf));
        Assert.False(forklift.IsKinematic);
        Assert.False(TimeController.isfirsttime);
        Assert.Equal(detectCraftMachine.Arrival, a.Transform.Position);

        f.IntoTheVolume(b);
        double full = f.StepUntil(() => TimeController.Percentage >= 100);
        Assert.Equal(100f, TimeController.Percentage);
        Assert.All(second, c => Assert.True(c.ActiveSelf));
        Assert.Equal(LevelOutcome.None, f.Level.Dialogs.Outcome);
        double shown = f.StepUntil(() => f.Level.Dialogs.Outcome != LevelOutcome.None);
        // One second, with a hair's allowance below for rounding and two and a half frames above
        // for the steps at which time is read.
        Assert.InRange(shown - full, 1.0 - 1e-6, 1.0 + 2.5 / 60);
        Assert.Equal(LevelOutcome.Success, f.Level.Dialogs.Outcome);
        // the forklift stays where the second bundle was taken off it
        Assert.True(forklift.IsKinematic);
    }

    /// <summary>
    /// Scene 20 is the case without a dialog: the rods still reach 100, but the outcome stays None
    /// and neither setting rises.
    /// </summary>
    [Theory]
    [InlineData(7, LevelOutcome.Success, "LevelOpen")]
    [InlineData(13, LevelOutcome.Success, "LevelOpen2")]
    [InlineData(20, LevelOutcome.None, null)]
    public void FourRodsGiveAHundredAndTheDialogOfTheLevelsList(int scene, LevelOutcome outcome, string? raisedKey)
    {
        var f = new CraftFixture(scene);
        var places = f.Copies(4, "rod");
        var bundle = f.Bundle(4);
        bundle.AddComponent<detectGreenLight>(d =>
        {
            d.waitLifter = f.Forklift;
            d.trackRodsBundle1 = places;
            d.carCam = f.Level.Frame.CarCamera;
            d.mainCam = f.Level.Frame.MainCamera;
        });
        f.Host.Step();

        f.IntoTheVolume(bundle);
        // Arrival switches the machine's volume off and the car's camera with it.
        Assert.False(f.Volume.ActiveSelf);
        Assert.False(f.Level.Frame.CarCamera.ActiveSelf);
        f.StepUntil(() => TimeController.Percentage >= 100);
        Assert.All(places, p => Assert.True(p.ActiveSelf));
        Assert.Equal(100f, TimeController.Percentage);
        // Ninety frames are a second and a half, enough for the dialog to open where one is due
        // and to show that none comes in scene 20.
        f.Host.Step(90);

        Assert.Equal(outcome, f.Level.Dialogs.Outcome);
        Assert.Same(f.MachineView.Transform, f.Level.Frame.Spectator.Cube);
        // Both settings are checked, so raising the wrong one fails too. A null raisedKey matches
        // neither, and then both must stay at 1 or below.
        foreach (var key in new[] { "LevelOpen", "LevelOpen2" })
            Assert.Equal(key == raisedKey, f.Host.Settings.GetInt(key, 0) > 1);
    }

    [Theory]
    [InlineData(9, "LevelOpen")]
    [InlineData(15, "LevelOpen2")]
    public void TenSlabsShowOneDialogHalfASecondAfterTheTenthCopy(int scene, string raisedKey)
    {
        var f = new CraftFixture(scene);
        var copies = f.Copies(10, "slab");
        var bundle = f.Bundle(10);
        bundle.AddComponent<placeInCraft>(p =>
        {
            p.slapsBundle1 = copies;
            p.lifter = f.Forklift;
            p.mainCam = f.Level.Frame.MainCamera;
            p.carCam = f.Level.Frame.CarCamera;
        });
        f.Host.Step();

        f.IntoTheVolume(bundle);
        Assert.True(f.Host.Log.Contains("craft......"));
        // Index 9 is the tenth and last copy; the progress must stand at 100 in the same frame it
        // appears.
        double tenth = f.StepUntil(() => copies[9].ActiveSelf);
        Assert.Equal(100f, TimeController.Percentage);
        double shown = f.StepUntil(() => f.Level.Dialogs.Outcome != LevelOutcome.None);
        // Half a second, with the same allowance for rounding and whole frames as in the slab
        // bundles' test.
        Assert.InRange(shown - tenth, 0.5 - 1e-6, 0.5 + 2.5 / 60);
        Assert.Equal(LevelOutcome.Success, f.Level.Dialogs.Outcome);
        Assert.True(f.Host.Settings.GetInt(raisedKey, 0) > 1);
        Assert.Equal(placeInCraft.Arrival, bundle.Transform.Position);
    }

    [Fact]
    public void UnloadingHaltsWhileTheGameIsPausedAndGoesOnAfter()
    {
        var f = new CraftFixture();
        var copies = f.Copies(10, "slab");
        var bundle = f.Bundle(10);
        bundle.AddComponent<placeInCraft>(p => { p.slapsBundle1 = copies; p.lifter = f.Forklift; p.mainCam = f.Level.Frame.MainCamera; p.carCam = f.Level.Frame.CarCamera; });
        f.Host.Step();
        f.IntoTheVolume(bundle);
        // Waits for the third copy, so that the pause falls in the middle of the unloading.
        f.StepUntil(() => copies[2].ActiveSelf);

        f.Host.Time.TimeScale = 0;
        float held = TimeController.Percentage;
        // These 300 frames would be five seconds of play, but at a time scale of 0 they must add
        // no progress.
        f.Host.Step(300);
        Assert.Equal(held, TimeController.Percentage);
        Assert.False(copies[4].ActiveSelf);

        f.Host.Time.TimeScale = 1;
        // After the pause the unloading must run on to the last copy and end on 100, with nothing
        // lost or counted twice.
        f.StepUntil(() => copies[9].ActiveSelf);
        Assert.Equal(100f, TimeController.Percentage);
    }

    [Fact]
    public void OnlyTheCraftMachinesVolumeStartsTheArrivalAndTheLogLine()
    {
        var f = new CraftFixture();
        // The volume keeps its collider and place and loses only its tag, so the tag alone decides
        // the outcome.
        f.Volume.Tag = "Untagged";
        var bundle = f.Bundle(20);
        bundle.AddComponent<detectCraftMachine>(d => { d.waitLifter = f.Forklift; d.slapsBundle1 = f.Copies(20, "a"); d.slapsBundle2 = f.Copies(20, "b"); });
        // A second component on the same bundle reacts to the same volume with its own log line,
        // checked at the end.
        bundle.AddComponent<dropSlaps>();
        f.Host.Step();

        f.IntoTheVolume(bundle);
        f.Host.Step(60);
        Assert.Same(f.Forklift.Transform, bundle.Transform.Parent);
        Assert.Equal(0f, TimeController.Percentage);
        // "craft" would match any log line containing it, so this rules out the arrival's line in
        // every form.
        Assert.False(f.Host.Log.Contains("craft"));

        f.Volume.Tag = "craft";
        // Puts the bundle back in front of the forklift, so that moving it into the volume again
        // makes a new contact, now with the tag restored.
        bundle.Transform.LocalPosition = new Vector3(0, 0, 4);
        f.Host.Step(2);
        f.IntoTheVolume(bundle);
        Assert.True(f.Host.Log.Contains("craft"));
        Assert.True(f.Host.Log.Contains("can drop ...."));
        Assert.Null(bundle.Transform.Parent);
    }
}
