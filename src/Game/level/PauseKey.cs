using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Physics;

namespace Rivercross.Game.Level;

/// <summary>The keyboard's P: pauses as the pause button would, and resumes from the pause panel.</summary>
public sealed class PauseKey : Behaviour
{
    /// <summary>The pause button; the key works only while it could be tapped.</summary>
    public SceneObject pauseButton;
    /// <summary>The pause panel.</summary>
    public SceneObject pausedPanel;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (!Host.Input.KeyDown(Key.P)) return;
        if (pausedPanel.ActiveInHierarchy) GetComponent<GameDialogs>()!.Btn_Resume();
        else if (!TimeController.isGamePaused && pauseButton.ActiveInHierarchy && pauseButton.GetComponent<Collider>()?.Enabled == true)
            GetComponent<TimeController>()!.PauseLevel();
    }
}
