using Rivercross.Game.Shell;
using Rivercross.Platform.Audio;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Level;

/// <summary>The inner-camera button: each tap (or the C key) switches the cab view on or off and flips the button's picture.</summary>
public sealed class CameraSwitchScript : Behaviour
{
    /// <summary>Scenes up to this index find their hit-test camera on the main camera object.</summary>
    public const int LastSceneWithMainCamera = 20;

    public SceneObject? InsideCamera;
    public Camera? UpperCamera;
    public bool FlagForCameraChange;
    public AudioClip? clip;
    public Texture? cam1;
    public Texture? cam2;

    /// <inheritdoc/>
    protected override void OnCreated() => InsideCamera = Host.FindWithTag("innerCamera");

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (Host.CurrentSceneIndex <= LastSceneWithMainCamera) UpperCamera = Host.FindWithTag("MainCamera")!.GetComponent<Camera>();
        cam1 = Owner.GetComponent<SpriteRenderer>()?.Texture;
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        var input = Host.Input;
        bool tapped = input.PointerDown && UpperCamera != null && Mybutton.HitChecker(Owner, UpperCamera);
        // on the desktop the C key is this button
        if (!tapped && !input.IsMobile && input.KeyDown(Key.C)) tapped = true;
        if (!tapped) return;
        Owner.GetComponent<AudioSource>()?.PlayOneShot(clip);
        if (FlagForCameraChange)
        {
            FlagForCameraChange = false;
            InsideCamera?.SetActive(false);
            Show(cam1);
        }
        else
        {
            FlagForCameraChange = true;
            InsideCamera?.SetActive(true);
            Show(cam2);
        }
    }

    /// <summary>Shows or hides the inner camera.</summary>
    public void CameraEnableDisable(bool value) => InsideCamera?.SetActive(value);

    void Show(Texture? picture)
    {
        var r = Owner.GetComponent<SpriteRenderer>();
        if (r != null) r.Texture = picture;
    }
}
