using System.Globalization;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Level;

/// <summary>
/// The level's ending and pause dialogs, on the main camera. A dialog freezes the level, hides the vehicle's
/// controls, shows the interstitial and, on success, unlocks the next level of its list. Missions end levels
/// only through these operations.
/// </summary>
public sealed class GameDialogs : Behaviour
{
    /// <summary>Set by the restart button; the chase camera takes it to come back on. Cleared every frame.</summary>
    public static bool restartcar;
    /// <summary>Set when a level's dialogs start, and by the taxi pickup.</summary>
    public static bool isCar;

    /// <summary>Success panel.</summary>
    public SceneObject success;
    /// <summary>Failure panel.</summary>
    public SceneObject failed;
    /// <summary>Time-up panel.</summary>
    public SceneObject timesup;
    /// <summary>Game-over panel.</summary>
    public SceneObject gameover;
    /// <summary>Pause panel.</summary>
    public SceneObject paused;
    /// <summary>Background behind every dialog panel.</summary>
    public SceneObject allBG;
    /// <summary>View button shown in the chase view.</summary>
    public SceneObject btnLeft;
    /// <summary>View button of the left view.</summary>
    public SceneObject btnRight;
    /// <summary>View button of the right view.</summary>
    public SceneObject btnUp;
    /// <summary>View button of the up view.</summary>
    public SceneObject btnFront;
    /// <summary>The view button visible now; followed every frame.</summary>
    public SceneObject btnView;
    /// <summary>Water toggle: show.</summary>
    public SceneObject btnOn;
    /// <summary>Water toggle: hide.</summary>
    public SceneObject btnOff;
    /// <summary>The water button visible now; followed every frame.</summary>
    public SceneObject btnWater;
    /// <summary>First control group of the vehicle, or the action button a mission offers now.</summary>
    public SceneObject joyStick1;
    /// <summary>Second control group of the vehicle.</summary>
    public SceneObject joyStick2;
    /// <summary>The vehicle controls' interface, hidden with them.</summary>
    public SceneObject CarUICam;
    /// <summary>The vehicle now driven.</summary>
    public SceneObject car;
    /// <summary>Shows the stored cash.</summary>
    public TextMesh tmcash;
    /// <summary>The pause button, found at "controllers/pause" when the dialogs start.</summary>
    public SceneObject? btn_Paused;
    /// <summary>Control group hidden when the level restarts.</summary>
    public SceneObject joystickcontrols;
    /// <summary>Loading panel shown before a restart or the next level.</summary>
    public SceneObject loading;

    /// <summary>How the level ended: set when an ending dialog opens.</summary>
    public LevelOutcome Outcome { get; private set; }

    internal static void ResetStatics()
    {
        restartcar = false;
        isCar = false;
    }

    /// <summary>The answer to the chase camera's restart question: true once after a restart, clearing the flag.</summary>
    public static bool TakeRestartRequest()
    {
        if (!restartcar) return false;
        restartcar = false;
        return true;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        isCar = true;
        Host.Time.TimeScale = 1;
        AdService.Of(Host).LoadInterstitial();
        btn_Paused = Host.Find("controllers/pause");
        tmcash.Text = StoredKeys.Get(Host.Settings, StoredKeys.MyCash).ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (btnLeft.ActiveSelf) btnView = btnLeft;
        if (btnRight.ActiveSelf) btnView = btnRight;
        if (btnUp.ActiveSelf) btnView = btnUp;
        if (btnFront.ActiveSelf) btnView = btnFront;
        if (btnOn.ActiveSelf) btnWater = btnOn;
        if (btnOff.ActiveSelf) btnWater = btnOff;
        Host.Log.Write("................");
        restartcar = false;
    }

    /// <summary>Success in a level of the first list: unlocks its next level.</summary>
    public void Dia_Success()
    {
        Ending(success, LevelOutcome.Success);
        Unlocks.Raise(Host.Settings, StoredKeys.LevelOpen, Unlocks.FirstListTarget(Host.CurrentSceneIndex));
    }

    /// <summary>Success in a level of the second list: unlocks its next level.</summary>
    public void Dia_Success2()
    {
        Ending(success, LevelOutcome.Success);
        Unlocks.Raise(Host.Settings, StoredKeys.LevelOpen2, Unlocks.SecondListTarget(Host.CurrentSceneIndex));
    }

    /// <summary>The level failed (water, lives, a person hit).</summary>
    public void Dia_Failed()
    {
        TimeController.isGamePaused = true;
        ShowAdd();
        Host.Time.TimeScale = 0;
        Open(failed, LevelOutcome.Failed);
    }

    /// <summary>The level's time ran out.</summary>
    public void Dia_TimesUp() => Ending(timesup, LevelOutcome.TimeUp);

    /// <summary>Game over: the level stops but game time goes on behind the panel.</summary>
    public void Dia_GameOver()
    {
        TimeController.isGamePaused = true;
        Outcome = LevelOutcome.GameOver;
        gameover.SetActive(true);
        allBG.SetActive(true);
        DisableVehControls(false);
        ShowAdd();
    }

    /// <summary>Shows or hides the pause panel; the caller sets the pause flag and the time scale.</summary>
    public void Dia_Paused(bool a)
    {
        paused.SetActive(a);
        allBG.SetActive(a);
        DisableVehControls(!a);
    }

    void Ending(SceneObject panel, LevelOutcome outcome)
    {
        ShowAdd();
        TimeController.isGamePaused = true;
        Host.Time.TimeScale = 0;
        Open(panel, outcome);
    }

    void Open(SceneObject panel, LevelOutcome outcome)
    {
        Outcome = outcome;
        panel.SetActive(true);
        allBG.SetActive(true);
        DisableVehControls(false);
    }

    /// <summary>Shows the loaded interstitial and hides the pause button.</summary>
    public void ShowAdd()
    {
        AdService.Of(Host).ShowInterstitial();
        btn_Paused?.SetActive(false);
    }

    /// <summary>Shows or hides the vehicle's controls with the view and water buttons that are visible now.</summary>
    public void DisableVehControls(bool a)
    {
        // a level without water has no water button to follow, and none is visible before the first frame
        btnView?.SetActive(a);
        btnWater?.SetActive(a);
        joyStick1.SetActive(a);
        joyStick2.SetActive(a);
        CarUICam.SetActive(a);
    }

    /// <summary>Back to the main menu.</summary>
    public void Btn_Main() => Host.LoadScene(Navigation.DialogMain);

    /// <summary>Plays the level again; the chase camera comes back on.</summary>
    public void Btn_Restart()
    {
        int index = Navigation.Restart(Host.CurrentSceneIndex);
        Host.LoadScene(index);
        if (Host.Scenes.Get(index) == null) return; // logged by the load; the level runs on as it is
        loading.SetActive(true);
        joystickcontrols.SetActive(false);
        restartcar = true;
    }

    /// <summary>On to the next scene index; one the build does not have is logged and the level runs on.</summary>
    public void Btn_Next()
    {
        int index = Navigation.Next(Host.CurrentSceneIndex);
        if (Host.Scenes.Get(index) != null) loading.SetActive(true);
        Host.LoadScene(index);
    }

    /// <summary>Closes the pause panel and lets the level run again.</summary>
    public void Btn_Resume()
    {
        Dia_Paused(false);
        TimeController.isGamePaused = false;
        Host.Time.TimeScale = 1;
    }
}
