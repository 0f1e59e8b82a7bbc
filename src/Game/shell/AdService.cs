using System.Runtime.CompilerServices;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Shell;

/// <summary>
/// The advertising layer as the screens and level dialogs call it: one banner and one interstitial for the whole
/// program run. This build has no ad network behind it: every call only writes its line to the log, and an
/// interstitial counts as loaded once <see cref="InterstitialLoadSeconds"/> of real time have passed since its request.
/// </summary>
public sealed class AdService
{
    static readonly ConditionalWeakTable<Host, AdService> PerHost = new();

    readonly Host host;
    double interstitialRequestedAt = double.NaN;

    AdService(Host host) => this.host = host;

    /// <summary>The ad layer of a host (one per program run).</summary>
    public static AdService Of(Host host) => PerHost.GetValue(host, static h => new AdService(h));

    /// <summary>Real seconds an interstitial takes to load.</summary>
    public double InterstitialLoadSeconds { get; set; } = 1.0;

    /// <summary>True when an interstitial was requested and has finished loading.</summary>
    public bool InterstitialReady =>
        !double.IsNaN(interstitialRequestedAt) && host.Time.RealTime - interstitialRequestedAt >= InterstitialLoadSeconds;

    /// <summary>Interstitials shown so far.</summary>
    public int InterstitialsShown { get; private set; }

    /// <summary>True once the SDK was started.</summary>
    public bool Started { get; private set; }

    /// <summary>True while a banner exists (it stays across scene loads; this build draws none).</summary>
    public bool BannerShown { get; private set; }

    /// <summary>Banners requested so far.</summary>
    public int BannersRequested { get; private set; }

    /// <summary>Interstitials requested so far.</summary>
    public int InterstitialsRequested { get; private set; }

    /// <summary>Starts the SDK with the app identifier.</summary>
    public void StartSdk()
    {
        Started = true;
        host.Log.Write("Ads started: " + AdNetworkID_Android.appId);
    }

    /// <summary>Replaces the banner with a new one of standard size at the top left, and loads it.</summary>
    public void RequestBanner()
    {
        if (BannerShown) host.Log.Write("Banner destroyed");
        BannerShown = true;
        BannersRequested++;
        host.Log.Write("Banner requested: " + AdNetworkID_Android.AD_MOB_ID);
        // nothing to fetch in this build: the banner's loaded event comes at once
        host.Log.Write("Banner loaded");
    }

    /// <summary>Drops the current interstitial, if any, and requests a new one.</summary>
    public void LoadInterstitial()
    {
        if (!double.IsNaN(interstitialRequestedAt)) host.Log.Write("Interstitial destroyed");
        interstitialRequestedAt = host.Time.RealTime;
        loadedReported = false;
        InterstitialsRequested++;
        host.Log.Write("Interstitial requested: " + AdNetworkID_Android.AD_MOB_INTERSTITIAL_ID);
    }

    bool loadedReported;

    // The loaded event of the interstitial, written the first time anyone looks after its load time has passed.
    void ReportLoaded()
    {
        if (loadedReported || !InterstitialReady) return;
        loadedReported = true;
        host.Log.Write("Interstitial loaded");
    }

    /// <summary>Shows the loaded interstitial; one that has not finished loading only leaves a log line.</summary>
    public void ShowInterstitial()
    {
        ReportLoaded();
        if (!InterstitialReady)
        {
            host.Log.Write("Interstitial is not ready yet");
            return;
        }
        InterstitialsShown++;
        host.Log.Write("Interstitial shown");
    }
}
