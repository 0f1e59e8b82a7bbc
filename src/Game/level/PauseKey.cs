using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Level;

/// <summary>
/// The keyboard's P: pauses as the pause button would, and resumes from the pause panel. The window going to the
/// background pauses the same way (a desktop player who switches away expects to find the level waiting); coming
/// back leaves it paused until the player resumes.
/// </summary>
public sealed class PauseKey : Behaviour
{
    /// <summary>The pause button; the key works only while it could be tapped.</summary>
    public SceneObject pauseButton;
    /// <summary>The pause panel.</summary>
    public SceneObject pausedPanel;

    bool hadFocus = true;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        bool lostFocus = hadFocus && !Host.HasFocus;
        hadFocus = Host.HasFocus;
        if (lostFocus)
        {
            if (CouldPause()) GetComponent<TimeController>()!.PauseLevel();
            return;
        }
        if (!Host.Input.KeyDown(Key.P)) return;
        if (pausedPanel.ActiveInHierarchy) GetComponent<GameDialogs>()!.Btn_Resume();
        else if (CouldPause()) GetComponent<TimeController>()!.PauseLevel();
    }

    // the level runs and the pause button could be tapped: no dialog is open and the level has not ended
    bool CouldPause() =>
        !TimeController.isGamePaused && pauseButton.ActiveInHierarchy && pauseButton.GetComponent<Collider>()?.Enabled == true;
}
