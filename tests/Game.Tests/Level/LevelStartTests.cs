/*
 * Follows a level from its start panel to a running timer. Before the tap the car, controls and
 * timer are off; the tap puts up a loading panel, and a tenth of a second later the level is
 * switched on. The timer's own start then clears the static level state, so values left by an
 * earlier level don't leak in.
 */
using Rivercross.Game.Level;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Tests.Level;

public sealed class LevelStartTests : GameTest
{
    [Fact]
    public void BeforeTheTapOnlyTheStartPanelIsLive()
    {
        var f = new FrameFixture();
        f.Host.Step(30);
        Assert.True(f.Frame.StartPanel.ActiveSelf);
        Assert.False(f.Car.ActiveSelf);
        Assert.False(f.Timer.Enabled);
        Assert.False(f.Frame.Joystick.ActiveSelf);
        Assert.False(f.Frame.PauseButton.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void TappingBesideTheStartButtonDoesNothing()
    {
        var f = new FrameFixture();
        // The pause button's collider is off until the level starts, so this tap must neither
        // pause nor count as a start.
        f.Tap(f.Frame.PauseButton);
        f.Host.Step(20);
        Assert.True(f.Frame.StartPanel.ActiveSelf);
        Assert.False(f.Frame.LoadingPanel.ActiveSelf);
    }

    [Fact]
    public void StartTapShowsLoadingThenSwitchesTheLevelOnATenthLater()
    {
        var f = new FrameFixture();
        f.Input.Pointer = f.Frame.ScreenPointOf(f.Frame.StartButton);
        // Held by hand instead of with Tap, so the loading panel can be checked after the very
        // first frame and the time of the press noted.
        f.Input.Held = true;
        f.Host.Step();
        double tappedAt = f.Host.Time.Time;
        Assert.False(f.Frame.StartPanel.ActiveSelf);
        Assert.True(f.Frame.LoadingPanel.ActiveSelf);
        Assert.False(f.Car.ActiveSelf);

        f.Input.Held = false;
        while (!f.Car.ActiveSelf) f.Host.Step();
        // The switch falls on the first frame at or after 0.1 s, so up to one frame late; 1e-6
        // covers rounding.
        Assert.InRange(f.Host.Time.Time - tappedAt, 0.1 - 1e-6, 0.1 + 1 / 60.0 + 1e-6);
        Assert.False(f.Frame.LoadingPanel.ActiveSelf);
        Assert.True(f.Frame.Joystick.ActiveSelf && f.Frame.Joystick2.ActiveSelf && f.Frame.ViewGroup.ActiveSelf);
        Assert.True(f.Frame.TimerGroup.ActiveSelf && f.Frame.RewardGroup.ActiveSelf);
        Assert.True(f.Frame.PauseButton.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(f.Timer.Enabled);

        // The car's controls appear a frame after the rest, and the timer takes its start time
        // about then.
        f.Host.Step();
        Assert.True(f.Frame.CarUi.ActiveSelf);
        Assert.Equal(f.Host.Time.Time, f.Timer.StartTime, 1);
    }

    [Fact]
    public void TimerStartResetsTheSharedLevelState()
    {
        var f = new FrameFixture();
        // Set after the scene is built, so only the start of the level can have put these back.
        TimeController.isTimeOver = true;
        TimeController.isGamePaused = true;
        TimeController.Percentage = 55;
        TimeController.stoneCounter = 4;
        TimeController.isfirsttime = false;
        TimeController.controllsteer = true;
        f.StartLevel();
        Assert.False(TimeController.isTimeOver);
        Assert.False(TimeController.isGamePaused);
        Assert.Equal(0, TimeController.Percentage);
        Assert.Equal(0, TimeController.stoneCounter);
        Assert.True(TimeController.isfirsttime);
        Assert.False(TimeController.controllsteer);
    }
}
