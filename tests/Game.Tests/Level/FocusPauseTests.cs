/*
 * Flips the host's focus flag on a running level and reads back the pause panel, the static pause
 * flag and the time scale. The tests share one rule: losing focus acts like the pause button, so
 * it works only where that button could be tapped. Getting focus back resumes nothing; that takes
 * the resume button.
 */
using Rivercross.Game.Level;

namespace Rivercross.Game.Tests.Level;

public sealed class FocusPauseTests : GameTest
{
    static void Focus(FrameFixture f, bool focused)
    {
        f.Host.HasFocus = focused;
        f.Host.Step(2);
    }

    [Fact]
    public void LosingFocusPausesAsThePauseButtonAndComingBackWaitsForResume()
    {
        var f = new FrameFixture();
        f.StartLevel();
        Focus(f, false);
        Assert.True(f.Frame.PausedPanel.ActiveSelf);
        Assert.True(TimeController.isGamePaused);
        Assert.Equal(0, f.Host.Time.TimeScale);
        float left = f.Timer.timeToCompleteLevel;

        // Focus is back, yet a second of frames leaves the panel up and the timer at the value
        // read when the pause began.
        Focus(f, true);
        f.Seconds(1);
        Assert.True(f.Frame.PausedPanel.ActiveSelf);
        Assert.Equal(left, f.Timer.timeToCompleteLevel);

        f.Tap(f.Frame.DialogButtons["paused/Btn_Resume"]);
        Assert.False(TimeController.isGamePaused);
        Assert.Equal(1, f.Host.Time.TimeScale);
    }

    [Fact]
    public void StayingInTheBackgroundPausesOnceSoAResumeHolds()
    {
        var f = new FrameFixture();
        f.StartLevel();
        Focus(f, false);
        // Resumes while focus is still away. A pause driven by the unfocused state, not by the
        // moment of losing it, would return within these 60 frames.
        f.Dialogs.Btn_Resume();
        f.Seconds(1);
        Assert.False(TimeController.isGamePaused);
        Assert.False(f.Frame.PausedPanel.ActiveSelf);
    }

    [Theory]
    [InlineData("start panel")]
    [InlineData("failed")]
    [InlineData("time up")]
    public void LosingFocusWhereThePauseButtonCannotBeTappedChangesNothing(string when)
    {
        var f = new FrameFixture();
        if (when != "start panel") f.StartLevel();
        if (when == "failed") f.Dialogs.Dia_Failed();
        if (when == "time up") f.Dialogs.Dia_TimesUp();
        var outcome = f.Dialogs.Outcome;
        Focus(f, false);
        Assert.False(f.Frame.PausedPanel.ActiveSelf);
        Assert.Equal(outcome, f.Dialogs.Outcome);
        if (when == "start panel") Assert.True(f.Frame.StartButton.ActiveInHierarchy);
    }
}
