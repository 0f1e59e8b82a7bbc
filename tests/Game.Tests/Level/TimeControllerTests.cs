/*
 * Drives a running level through FrameFixture and checks what TimeController does with the clock,
 * the status texts, the dialogs, the control choice and the water. Pause, time-up, progress,
 * stones and control mode are static fields of TimeController, so a test can write one directly
 * and step a frame to see the reaction. StartLevel comes before the part under test, and the
 * Seconds calls keep running frames even while the time scale is 0.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Shell;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Services;

namespace Rivercross.Game.Tests.Level;

public sealed class TimeControllerTests : GameTest
{
    [Fact]
    public void FirstFrameShowsOneSecondLessThanTheLimit()
    {
        var f = new FrameFixture(sceneIndex: 12);
        f.StartLevel();
        Assert.StartsWith("299 / 300", f.Frame.TimerText.Text);
        Assert.Equal("2800$", f.Frame.RewardText.Text);
    }

    [Fact]
    public void PauseFreezesTheCountdownAndResumeGoesOnFromThere()
    {
        var f = new FrameFixture();
        f.StartLevel();
        f.Tap(f.Frame.PauseButton);
        Assert.True(TimeController.isGamePaused);
        Assert.Equal(0, f.Host.Time.TimeScale);
        float frozen = f.Timer.timeToCompleteLevel;
        // Two seconds of frames pass with the time scale at 0, so an exactly equal value shows
        // that the countdown follows game time and not the number of frames.
        f.Seconds(2);
        Assert.Equal(frozen, f.Timer.timeToCompleteLevel);

        f.Tap(f.Frame.DialogButtons["paused/Btn_Resume"]);
        f.Seconds(1);
        // The tolerance of a tenth leaves room for the frames that the tap on Resume itself takes.
        Assert.InRange(frozen - f.Timer.timeToCompleteLevel, 0.9f, 1.1f);
    }

    [Fact]
    public void TimeUpOpensItsDialogOnceAndTheTextNeverGoesNegative()
    {
        var f = new FrameFixture();
        f.StartLevel();
        // With 0.4 seconds left, one second of frames runs past zero, which is where an unclamped
        // text would turn negative.
        f.Timer.timeToCompleteLevel = 0.4f;
        f.Seconds(1);
        Assert.True(TimeController.isTimeOver);
        Assert.Equal(LevelOutcome.TimeUp, f.Dialogs.Outcome);
        Assert.True(f.Frame.TimesUpPanel.ActiveSelf);
        Assert.Equal("0 / 300", f.Frame.TimerText.Text);

        // game time is stopped, but frames go on: nothing opens the dialog a second time
        f.Host.Time.TimeScale = 1;
        f.Seconds(1);
        // Opening the dialog tries to show an interstitial, which logs one of these two lines
        // depending on whether it has loaded. Their sum therefore counts the openings in both
        // cases.
        Assert.Equal(1, f.Host.Log.Count("Interstitial is not ready yet") + f.Host.Log.Count("Interstitial shown"));
    }

    /// <summary>
    /// Whole values carry no decimals and 12.5 keeps its one, so a fixed number format would fail
    /// one of the rows.
    /// </summary>
    [Theory]
    [InlineData(7f, "7%")]
    [InlineData(12.5f, "12.5%")]
    [InlineData(0f, "0%")]
    [InlineData(98f, "98%")]
    public void ProgressShowsTheShortestNumber(float value, string text)
    {
        var f = new FrameFixture();
        f.StartLevel();
        TimeController.Percentage = value;
        f.Host.Step();
        Assert.Equal(text, f.Frame.ProgressText.Text);
    }

    [Theory]
    [InlineData(3, "100$", "100$")]
    [InlineData(17, "3400$", "3400$")]
    [InlineData(18, "1500$", "1700$")]
    public void RewardTextComesFromTheIndexOrShowsTheStoredCash(int index, string text, string afterPayout)
    {
        var f = new FrameFixture(sceneIndex: index);
        f.Host.Settings.SetInt(StoredKeys.MyCash, 1500);
        f.StartLevel();
        Assert.Equal(text, f.Frame.RewardText.Text);
        f.Host.Settings.SetInt(StoredKeys.MyCash, 1700);
        f.Host.Step();
        Assert.Equal(afterPayout, f.Frame.RewardText.Text);
    }

    [Fact]
    public void TheTenthStoneCompletesTheLevelThreeTenthsLater()
    {
        var f = new FrameFixture(sceneIndex: 21);
        f.StartLevel();
        TimeController.stoneCounter = 10;
        f.Host.Step();
        Assert.True(f.Car.GetComponent<RigidBody>()!.IsKinematic);
        // The counter is back at zero in the same frame that freezes the car, so the next frame no
        // longer finds ten stones and cannot start a second completion.
        Assert.Equal(0, TimeController.stoneCounter);
        f.Seconds(0.25f);
        Assert.Equal(LevelOutcome.None, f.Dialogs.Outcome);
        // The two waits straddle the delay of 0.3 seconds: nothing has happened at 0.25, and the
        // outcome is there at 0.35.
        f.Seconds(0.1f);
        Assert.Equal(LevelOutcome.Success, f.Dialogs.Outcome);
        Assert.True(f.Frame.SuccessPanel.ActiveSelf);
    }

    [Fact]
    public void NineStonesDoNotComplete()
    {
        var f = new FrameFixture(sceneIndex: 21);
        f.StartLevel();
        TimeController.stoneCounter = 9;
        f.Seconds(1);
        Assert.Equal(LevelOutcome.None, f.Dialogs.Outcome);
        Assert.True(f.Host.Log.Contains("StoneCounter = 9"));
    }

    [Fact]
    public void ModeButtonsAppearOneByOneAndAnyTapHidesAllThree()
    {
        var f = new FrameFixture();
        f.StartLevel();
        f.Tap(f.Frame.SettingsButton);
        // The buttons come in steps: none straight after the tap, only tilt a tenth later, and all
        // three after 0.3 seconds in total.
        Assert.False(f.Frame.TiltButton.ActiveSelf);
        f.Seconds(0.1f);
        Assert.True(f.Frame.TiltButton.ActiveSelf);
        Assert.False(f.Frame.SteerButton.ActiveSelf);
        f.Seconds(0.2f);
        Assert.True(f.Frame.TiltButton.ActiveSelf && f.Frame.SteerButton.ActiveSelf && f.Frame.ArrowsButton.ActiveSelf);

        f.Tap(f.Frame.SteerButton);
        Assert.True(TimeController.controllsteer);
        // Exactly one of the three control flags may be set, so choosing steering has to clear the
        // other two.
        Assert.False(TimeController.controlltilt || TimeController.controllbutton);
        Assert.True(f.Host.Log.Contains("steering"));
        Assert.False(f.Frame.TiltButton.ActiveSelf || f.Frame.SteerButton.ActiveSelf || f.Frame.ArrowsButton.ActiveSelf);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.Desktop, true)]
    [InlineData(RuntimePlatform.IPhone, false)]
    public void BackKeyInARunningLevelOpensTheChooser(RuntimePlatform platform, bool leaves)
    {
        var f = new FrameFixture(platform: platform);
        f.StartLevel();
        f.Press(Key.Escape);
        // Scene 1 is the chooser. On the iPhone the key does nothing and the level, scene 12,
        // stays open.
        Assert.Equal(leaves ? 1 : 12, f.Host.CurrentSceneIndex);
    }

    [Fact]
    public void WaterToggleHidesAndShowsTheWater()
    {
        var f = new FrameFixture();
        f.StartLevel();
        f.Tap(f.Frame.WaterOffButton);
        Assert.False(f.Water.ActiveSelf);
        // The two buttons take turns in view: only the one that would change the present state is
        // active.
        Assert.True(f.Frame.WaterOnButton.ActiveSelf);
        Assert.False(f.Frame.WaterOffButton.ActiveSelf);
        f.Tap(f.Frame.WaterOnButton);
        Assert.True(f.Water.ActiveSelf);
        Assert.True(f.Frame.WaterOffButton.ActiveSelf);
    }
}
