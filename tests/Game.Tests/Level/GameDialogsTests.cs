/*
 * Exercises the level's dialogs: the endings, pause and resume, the buttons that load scenes, and
 * what a success stores. Each test starts a level in a FrameFixture, opens a dialog by a direct
 * call, a message or a tap, and then reads panels, HUD buttons, settings or the scene index. An
 * ending sets both an outcome and the static pause flag, while a pause leaves the outcome at None.
 * The objects a dialog hid have to come back as they were on resume.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Level;

public sealed class GameDialogsTests : GameTest
{
    /// <summary>
    /// Game over is the odd row: it sets the pause flag like the others but leaves the time scale
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData("Dia_Success", "success", LevelOutcome.Success, 0f)]
    [InlineData("Dia_Success2", "success", LevelOutcome.Success, 0f)]
    [InlineData("Dia_Failed", "failed", LevelOutcome.Failed, 0f)]
    [InlineData("Dia_TimesUp", "timesup", LevelOutcome.TimeUp, 0f)]
    [InlineData("Dia_GameOver", "gameover", LevelOutcome.GameOver, 1f)]
    public void EndingDialogsFreezeTheLevelAndHideTheControls(string operation, string panel, LevelOutcome outcome, float timeScale)
    {
        var f = new FrameFixture();
        f.StartLevel();
        // Sent by name to the camera's components, so renaming one of these dialog methods breaks
        // its row at run time, not at compile time.
        f.Frame.MainCamera.SendMessage(operation);
        Assert.Equal(outcome, f.Dialogs.Outcome);
        Assert.True(TimeController.isGamePaused);
        Assert.Equal(timeScale, f.Host.Time.TimeScale);
        Assert.True(f.Host.FindIncludingInactive(panel)!.ActiveSelf);
        Assert.True(f.Frame.DialogBackground.ActiveSelf);
        Assert.False(f.Frame.Joystick.ActiveSelf || f.Frame.Joystick2.ActiveSelf || f.Frame.CarUi.ActiveSelf);
        Assert.False(f.Frame.ViewButtons[0].ActiveSelf);
        Assert.False(f.Frame.WaterOffButton.ActiveSelf);
        Assert.False(f.Frame.PauseButton.ActiveSelf);
    }

    [Fact]
    public void GameOverKeepsGameTimeRunningWhileTheTimerStands()
    {
        var f = new FrameFixture();
        f.StartLevel();
        f.Dialogs.Dia_GameOver();
        float left = f.Timer.timeToCompleteLevel;
        double before = f.Host.Time.Time;
        f.Seconds(1);
        // A full second is stepped; 0.9 leaves slack for rounding. Only the countdown obeys the
        // pause flag here, since the time scale stays 1.
        Assert.True(f.Host.Time.Time - before > 0.9);
        Assert.Equal(left, f.Timer.timeToCompleteLevel);
    }

    /// <summary>
    /// The expected values fit the larger of the stored number and one taken from the scene: scene
    /// − 2 for the first list, scene − 8 for the second. Scene 5 gives 3, which beats a stored 2
    /// but not a stored 6; scene 15 gives 7.
    /// </summary>
    [Theory]
    [InlineData(5, StoredKeys.LevelOpen, 2, 3)]
    [InlineData(5, StoredKeys.LevelOpen, 6, 6)]
    [InlineData(6, StoredKeys.LevelOpen, null, 4)]
    [InlineData(15, StoredKeys.LevelOpen2, 1, 7)]
    [InlineData(12, StoredKeys.LevelOpen2, 4, 4)]
    public void SuccessRaisesItsListsKeyAndNeverLowersIt(int scene, string key, int? stored, int expected)
    {
        var f = new FrameFixture(sceneIndex: scene);
        // A null row leaves the key unset, which covers a player with nothing stored yet.
        if (stored.HasValue) f.Host.Settings.SetInt(key, stored.Value);
        f.StartLevel();
        if (key == StoredKeys.LevelOpen) f.Dialogs.Dia_Success();
        else f.Dialogs.Dia_Success2();
        Assert.Equal(expected, f.Host.Settings.GetInt(key));
    }

    [Fact]
    public void PauseAndResumeBringBackTheViewAndWaterButtonsThatWereVisible()
    {
        var f = new FrameFixture();
        f.StartLevel();
        // Each tap on the visible view button hides it and brings up the next, so two taps leave
        // the third showing. Together with the water tap this moves the HUD off its starting
        // state, so a resume that merely restored the defaults would fail.
        f.Tap(f.Frame.ViewButtons[0]);
        f.Tap(f.Frame.ViewButtons[1]);
        f.Tap(f.Frame.WaterOffButton);
        f.Tap(f.Frame.PauseButton);
        Assert.True(f.Frame.PausedPanel.ActiveSelf);
        Assert.False(f.Frame.ViewButtons[2].ActiveSelf || f.Frame.WaterOnButton.ActiveSelf);
        Assert.Equal(LevelOutcome.None, f.Dialogs.Outcome);

        f.Tap(f.Frame.DialogButtons["paused/Btn_Resume"]);
        Assert.Equal(new[] { false, false, true, false }, f.Frame.ViewButtons.Select(b => b.ActiveSelf));
        Assert.True(f.Frame.WaterOnButton.ActiveSelf);
        Assert.False(f.Frame.WaterOffButton.ActiveSelf);
        Assert.True(f.Frame.PauseButton.ActiveSelf);
        Assert.False(f.Frame.PausedPanel.ActiveSelf || f.Frame.DialogBackground.ActiveSelf);
        Assert.False(TimeController.isGamePaused);
        Assert.Equal(1, f.Host.Time.TimeScale);
    }

    [Fact]
    public void PauseKeyPausesAndResumes()
    {
        var f = new FrameFixture();
        f.StartLevel();
        f.Press(Platform.Input.Key.P);
        Assert.True(f.Frame.PausedPanel.ActiveSelf);
        Assert.True(TimeController.isGamePaused);
        f.Press(Platform.Input.Key.P);
        Assert.False(f.Frame.PausedPanel.ActiveSelf);
        Assert.False(TimeController.isGamePaused);
    }

    [Fact]
    public void WithoutControllersPauseTheDialogsStillOpen()
    {
        // With the controls' parent renamed, btn_Paused stays null. The failed dialog must still
        // open, and the pause button stays visible because the dialog has no reference through
        // which to hide it.
        var f = new FrameFixture(configure: frame => frame.Controllers.Name = "hudButtons");
        f.StartLevel();
        Assert.Null(f.Dialogs.btn_Paused);
        f.Dialogs.Dia_Failed();
        Assert.True(f.Frame.FailedPanel.ActiveSelf);
        Assert.True(f.Frame.PauseButton.ActiveSelf);
    }

    [Fact]
    public void WithoutWaterTheToggleIsLeftOutAndDialogsStillWork()
    {
        var f = new FrameFixture(water: false);
        f.StartLevel();
        // Without water neither half of the toggle shows, and a pause followed by a resume must
        // not bring one up.
        Assert.False(f.Frame.WaterOnButton.ActiveSelf || f.Frame.WaterOffButton.ActiveSelf);
        f.Dialogs.Dia_Paused(true);
        f.Dialogs.Btn_Resume();
        Assert.True(f.Frame.ViewButtons[0].ActiveSelf);
        Assert.False(f.Frame.WaterOnButton.ActiveSelf || f.Frame.WaterOffButton.ActiveSelf);
    }

    [Theory]
    [InlineData("success/Btn_Next", 13)]
    [InlineData("success/Btn_Main", 0)]
    [InlineData("failed/Btn_Restart", 12)]
    public void DialogButtonsLoadTheirScene(string button, int index)
    {
        var f = new FrameFixture(sceneIndex: 12);
        f.StartLevel();
        f.Dialogs.Dia_Failed();
        // Switched on by hand beside the failed panel, so that buttons of both panels can be
        // tapped in one test.
        f.Dialogs.success.SetActive(true);
        int generation = f.Host.SceneGeneration;
        f.Tap(f.Frame.DialogButtons[button]);
        Assert.Equal(index, f.Host.CurrentSceneIndex);
        // A rise of exactly one means the tap loaded a single scene; a press handled twice would
        // give more. For the restart row this is also the proof of a reload, as the index stays
        // 12.
        Assert.Equal(generation + 1, f.Host.SceneGeneration);
    }

    [Fact]
    public void NextFromTheLastLevelOfTheFirstListOpensTheSecondListWhateverItsKey()
    {
        var f = new FrameFixture(sceneIndex: 9);
        // A stored 0 must not stop Next from going on to scene 10.
        f.Host.Settings.SetInt(StoredKeys.LevelOpen2, 0);
        f.StartLevel();
        f.Dialogs.Btn_Next();
        Assert.Equal(10, f.Host.CurrentSceneIndex);
    }

    [Fact]
    public void RestartAsksTheChaseCameraBackOnAndTheNextFrameClearsTheRequest()
    {
        var f = new FrameFixture();
        f.StartLevel();
        f.Dialogs.Dia_Failed();
        f.Input.Pointer = f.Frame.ScreenPointOf(f.Frame.DialogButtons["failed/Btn_Restart"]);
        // Pressed by hand instead of with Tap, which steps two frames: restartcar is true only
        // after the first, the one that reloads the scene.
        f.Input.Held = true;
        f.Host.Step();
        Assert.Equal(2, f.Builds);
        Assert.True(GameDialogs.restartcar);
        f.Host.Step();
        Assert.False(GameDialogs.restartcar);
        Assert.True(GameDialogs.isCar);
    }

    [Fact]
    public void AnEndingWithinMomentsOfTheStartShowsNoAdvertisement()
    {
        var f = new FrameFixture();
        f.StartLevel();
        f.Dialogs.Dia_Failed();
        // The failure comes right after the start, so the log says the advertisement isn't ready
        // instead of that it was shown.
        Assert.True(f.Host.Log.Contains("Interstitial is not ready yet"));

        var late = new FrameFixture();
        late.StartLevel();
        // Two seconds of play are enough for it to be ready, and then both endings below log one,
        // hence the count of 2.
        late.Seconds(2);
        late.Dialogs.Dia_Success();
        late.Dialogs.Dia_Failed();
        Assert.Equal(2, late.Host.Log.Count("Interstitial shown"));
    }

    [Fact]
    public void StoredCashIsShownWhenTheLevelOpens()
    {
        var f = new FrameFixture();
        f.Host.Settings.SetInt(StoredKeys.MyCash, 600);
        // The scene was already built when the cash was stored, so it is loaded again to have the
        // label read the new value. The success at the end must leave the stored amount untouched.
        f.Host.LoadScene(12);
        f.Host.Step();
        Assert.Equal("600", f.Frame.CashText.Text);
        f.StartLevel();
        f.Dialogs.Dia_Success2();
        Assert.Equal(600, f.Host.Settings.GetInt(StoredKeys.MyCash));
    }
}
