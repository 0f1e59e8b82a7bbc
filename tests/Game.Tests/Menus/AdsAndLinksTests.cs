/*
 * Covers the services that reach outside the game: interstitials and banners, the feedback mail,
 * the native plugins and the store links. Nothing real is contacted; each test acts on a fresh
 * Host and reads what was recorded in its log, its list of opened addresses or its list of native
 * calls. Loading an advertisement takes some frames, so the tests step the host between requesting
 * and showing.
 */
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Services;

namespace Rivercross.Game.Tests.Menus;

[Collection("Game")]
public class AdsAndLinksTests
{
    static Host NewHost(RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        // Static state outlives a host, so it is cleared before the new one is built; otherwise
        // one test could affect the next.
        StaticState.Reset();
        return new Host(new HostOptions { RethrowErrors = true, Platform = platform });
    }

    [Fact]
    public void AnInterstitialShownBeforeItLoadedOnlyLeavesALogLine()
    {
        var host = NewHost();
        var ads = AdService.Of(host);
        ads.LoadInterstitial();
        // Six frames are too few for the request to finish, while the 60 further frames below are
        // enough.
        host.Step(6);
        ads.ShowInterstitial();
        Assert.Equal(new[] { "Interstitial requested: " + AdNetworkID_Android.AD_MOB_INTERSTITIAL_ID, "Interstitial is not ready yet" }, host.Log.Lines);
        Assert.Equal(0, ads.InterstitialsShown);

        host.Step(60);
        ads.ShowInterstitial();
        ads.ShowInterstitial();
        // Showing does not use up the loaded interstitial: the second call counts too, although
        // only one load was logged.
        Assert.Equal(2, ads.InterstitialsShown);
        Assert.Equal(1, host.Log.Count("Interstitial loaded"));
    }

    [Fact]
    public void ANewInterstitialOrBannerReplacesTheOldOne()
    {
        var host = NewHost();
        var ads = AdService.Of(host);
        ads.RequestBanner();
        ads.RequestBanner();
        ads.LoadInterstitial();
        host.Step(90);
        ads.LoadInterstitial();
        ads.ShowInterstitial();
        Assert.Equal(1, host.Log.Count("Banner destroyed"));
        Assert.Equal(1, host.Log.Count("Interstitial destroyed"));
        // The first interstitial had loaded within the 90 frames, but the second request destroyed
        // it and its replacement has had no frame to load in.
        Assert.Contains("Interstitial is not ready yet", host.Log.Lines);
    }

    [Fact]
    public void TheFeedbackLinkEscapesItsTextsSoTheyCannotAddFields()
    {
        // Each text holds characters with a meaning in a link, such as &, ?, # and a line break,
        // along with field names like cc and bcc.
        string subject = "Bridge & Co?cc=someone@else.example#x", package = "io.x&bcc=a@b.c", version = "1 , 1.0\nbody=";
        var link = AdNetwork.FeedbackMailto(subject, package, version, "feedback@rivercross.example")!;
        var uri = new Uri(link);
        Assert.Equal("mailto", uri.Scheme);
        Assert.Equal("feedback@rivercross.example", uri.UserInfo + "@" + uri.Host);
        // The query is split before it is unescaped. In that order an & that was not escaped would
        // show up as an additional field or a repeated key, and the check on the keys or
        // ToDictionary would fail.
        var fields = uri.Query.TrimStart('?').Split('&').Select(f => f.Split('=', 2)).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1]));
        Assert.Equal(new[] { "subject", "body" }, fields.Keys);
        Assert.Equal(subject, fields["subject"]);
        Assert.Contains(package, fields["body"]);
        Assert.Contains(version, fields["body"]);
        Assert.DoesNotContain(' ', link);
        Assert.DoesNotContain('\n', link);
    }

    /// <summary>
    /// A recipient carrying a query, a space or another scheme gives null, as does an empty one, so
    /// callers must expect no link.
    /// </summary>
    [Theory]
    [InlineData("feedback@rivercross.example?cc=x@y.example")]
    [InlineData("two words@rivercross.example")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void AFeedbackAddressThatIsNotPlainMakesNoLink(string recipient) =>
        Assert.Null(AdNetwork.FeedbackMailto("s", "p", "v", recipient));

    [Fact]
    public void OnThePhoneTheMailGoesToTheNativeComposerWithFourStringsInOrder()
    {
        var host = NewHost(RuntimePlatform.Android);
        AdNetwork.SendFeedbackMail(host);
        var calls = NativeBridge.Of(host).Calls;
        Assert.Equal(2, calls.Count);
        // Record equality compares arrays by reference, so both sides get the shared empty array;
        // this compares only the class and the method.
        Assert.Equal(new NativeCall("com.ruz.emailcompose.EmailActivity", "instance", Array.Empty<string>()), calls[0] with { Arguments = Array.Empty<string>() });
        Assert.Equal("sendEmail", calls[1].Method);
        Assert.Equal(new[] { AdNetwork.EMAIL_SUBJECT, AdNetworkID_Android.PACKAGE_NAME, "1 , 1.0", AdNetwork.EMAIL_ID }, calls[1].Arguments);
        Assert.Empty(host.Services.OpenedUrls);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.Desktop, false)]
    public void TheNativeExitDialogIsCreatedOnThePhoneOnly(RuntimePlatform platform, bool created)
    {
        var host = NewHost(platform);
        var (cls, obj) = ExitDialogPlugin.Create(NativeBridge.Of(host));
        Assert.Equal(created, cls != null && obj != null);
        // On the desktop the bridge is not called at all, so its list of calls stays empty.
        Assert.Equal(created ? new[] { "instance", "CreateExitDialog" } : Array.Empty<string>(), NativeBridge.Of(host).Calls.Select(c => c.Method));
    }

    [Fact]
    public void TheConfiguredStoreAddressesOpenAndAnythingButWebOrMailIsRefused()
    {
        var host = NewHost();
        AdNetwork.moreAppsLink(host);
        host.Create("links").AddComponent<AdNetwork>().rateUsLink();
        Assert.Equal(2, host.Services.OpenedUrls.Count);
        Assert.EndsWith("details?id=io.rivercross.game&hl=en", host.Services.OpenedUrls[1]);
        Assert.False(host.Services.OpenUrl("file:///etc/passwd"));
        // A refused address returns false and is not recorded, so the count stays at two.
        Assert.Equal(2, host.Services.OpenedUrls.Count);
    }
}
