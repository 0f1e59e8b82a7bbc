/*
 * Runs the main menu, scene 0, through a scripted pointer and checks its buttons, its exit panel,
 * the advertisements it starts and its music object. Results are read from the current scene
 * index, the log, the opened addresses and the quit request. Find sees only active objects, so a
 * null result means that a button is hidden, not that it is gone.
 */
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Tests.Menus;

[Collection("Game")]
public class MainMenuTests
{
    static Host Menu(out ScriptedPointer pointer) => MenuHost.Create(out pointer, stubs: 1).Open(0);

    [Fact]
    public void OpeningTheMenuStartsTheAdsWithABannerAndAnInterstitial()
    {
        var host = Menu(out _);
        var ads = AdService.Of(host);
        Assert.True(ads.Started);
        Assert.True(ads.BannerShown);
        Assert.Equal(1, ads.InterstitialsRequested);
    }

    [Fact]
    public void PlayLoadsTheListChooserEvenWithTimeStopped()
    {
        var host = Menu(out var pointer);
        // A level may leave the time scale at 0, and the menu has to respond to taps even then.
        host.Time.TimeScale = 0;
        pointer.Tap(host, host.Get("play"));
        Assert.Equal(1, host.CurrentSceneIndex);
        Assert.Contains("play", host.Log.Lines);
    }

    [Fact]
    public void BackKeyThenNoRestoresTheButtonsAndRequestsAFreshInterstitial()
    {
        var host = Menu(out var pointer);
        pointer.Back(host);
        Assert.True(host.Get("dialogexit").ActiveSelf);
        foreach (var name in new[] { "play", "moreapps", "feedback" }) Assert.Null(host.Find(name));
        // The back key also tries to show the interstitial, which was requested only a few frames
        // earlier and has not loaded.
        Assert.Contains("Interstitial is not ready yet", host.Log.Lines);

        pointer.Tap(host, host.Get("no"));
        Assert.Null(host.Find("dialogexit"));
        foreach (var name in new[] { "play", "moreapps", "feedback" }) Assert.True(host.Get(name).ActiveInHierarchy);
        Assert.Contains("quit", host.Log.Lines);
        // One request comes from opening the menu and the second from tapping "no".
        Assert.Equal(2, AdService.Of(host).InterstitialsRequested);
        Assert.False(host.QuitRequested);
    }

    [Fact]
    public void YesOnTheExitPanelQuits()
    {
        var host = Menu(out var pointer);
        pointer.Back(host);
        pointer.Tap(host, host.Get("yes"));
        Assert.True(host.QuitRequested);
    }

    [Theory]
    [InlineData("moreapps", false)] // the name alone
    [InlineData("store", true)]     // the referenced object under another name
    public void MoreAppsOpensTheStorePageByNameOrByReference(string name, bool referenced)
    {
        var host = Menu(out var pointer);
        var button = host.Get("moreapps");
        button.Name = name;
        // Each row leaves just one way to recognise the button. In the first the reference points
        // at the feedback button, so only the name matches; in the second the name is "store", so
        // only the reference does.
        if (!referenced) host.Registry.LiveOf<mainmenu>()[0].moreapps = host.Get("feedback");
        pointer.Tap(host, button);
        // The expected address passes through Uri as well, so that both sides have the same
        // normalised form.
        Assert.Equal(new[] { new Uri(AdNetworkID_Android.MORE_APPS_URL).AbsoluteUri }, host.Services.OpenedUrls);
    }

    [Fact]
    public void FeedbackOnTheDesktopOpensAMailtoLinkAndCallsNoNativePlugin()
    {
        var host = Menu(out var pointer);
        pointer.Tap(host, host.Get("feedback"));
        var url = Assert.Single(host.Services.OpenedUrls);
        Assert.StartsWith("mailto:" + AdNetwork.EMAIL_ID + "?", url);
        // The desktop uses the link alone; a recorded native call would mean the phone's path had
        // run.
        Assert.Empty(NativeBridge.Of(host).Calls);
    }

    [Fact]
    public void ComingBackToTheMenuKeepsOneMusicObject()
    {
        var host = Menu(out _);
        // With the opening in Menu, scene 0 is loaded three times, and each load could add a music
        // object. The run ends in scene 1, so the one left must also have survived the change of
        // scene.
        host.Open(1).Open(0).Open(1).Open(0).Open(1);
        var music = host.Walk().Where(o => o.GetComponent<BgSoundScript>() != null).ToList();
        var survivor = Assert.Single(music);
        Assert.True(survivor.SurvivesLoad);
        Assert.True(survivor.ActiveInHierarchy);
    }
}
