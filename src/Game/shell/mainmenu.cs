using Rivercross.Platform.Core;
using Rivercross.Platform.Physics;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Shell;

/// <summary>
/// The main menu: starts the ads, answers taps on its buttons (a ray from the main camera through the pointer) and
/// opens the exit panel on the back key. The tests on one hit are independent and run in order.
/// </summary>
public sealed class mainmenu : Behaviour
{
    /// <summary>The exit-confirmation panel.</summary>
    public SceneObject dialogexit;
    /// <summary>The feedback button.</summary>
    public SceneObject fb;
    /// <summary>The play button.</summary>
    public SceneObject play;
    /// <summary>The more-apps button.</summary>
    public SceneObject moreapps;
    /// <summary>The panel's confirm button.</summary>
    public SceneObject yes;
    /// <summary>The panel's cancel button.</summary>
    public SceneObject no;

    /// <summary>The last pointer ray.</summary>
    public Ray ray;
    /// <summary>The last hit.</summary>
    public RaycastHit hit;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var ads = AdService.Of(Host);
        ads.StartSdk();
        ads.RequestBanner();
        ads.LoadInterstitial();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (Navigation.BackKeyReleased(Host))
        {
            AdService.Of(Host).ShowInterstitial();
            dialogexit.SetActive(true);
            ShowButtons(false);
        }

        var camera = Camera.Main(Host);
        if (camera == null) return;
        if (!PointerRay.Cast(camera, out ray, out hit) || !Host.Input.PointerDown) return;

        var target = hit.Object!;
        string name = target.Name;
        Host.Log.Write(name);
        if (name == "play") Host.LoadScene(Navigation.Play(Host.CurrentSceneIndex));
        if (name == "moreapps" || target == moreapps) AdNetwork.moreAppsLink(Host);
        if (name == "feedback") AdNetwork.SendFeedbackMail(Host);
        if (target == yes) Host.Quit();
        if (target == no)
        {
            Host.Log.Write("quit");
            dialogexit.SetActive(false);
            ShowButtons(true);
            AdService.Of(Host).LoadInterstitial();
        }
    }

    void ShowButtons(bool shown)
    {
        fb.SetActive(shown);
        play.SetActive(shown);
        moreapps.SetActive(shown);
    }
}
