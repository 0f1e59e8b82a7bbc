namespace Rivercross.Game.Shell;

/// <summary>
/// Every deployment setting of the ads, store links and feedback mail, in one place: the ad units, the app
/// identifier, the package and display names, the store addresses and the address that receives feedback.
/// </summary>
public static class AdNetworkID_Android
{
    /// <summary>The banner's ad unit: the SDK's prefix, a 16-digit publisher number, "/", a 10-digit unit number.</summary>
    public static readonly string AD_MOB_ID = "rx-ads-pub-4096281735502718/5830194627";
    /// <summary>The interstitial's ad unit; the shipped game uses the banner's unit.</summary>
    public static readonly string AD_MOB_INTERSTITIAL_ID = AD_MOB_ID;
    /// <summary>The app identifier the SDK is started with: prefix, publisher number, "~", a 10-digit number.</summary>
    public static readonly string appId = "rx-ads-pub-4096281735502718~1948302756";
    /// <summary>The app's package identifier.</summary>
    public static readonly string PACKAGE_NAME = "io.rivercross.game";
    /// <summary>The app's display name.</summary>
    public static readonly string APP_NAME = "Rivercross";
    /// <summary>The store page that lists the maker's other apps.</summary>
    public static readonly string MORE_APPS_URL = "https://store.rivercross.example/developer?id=Rivercross+Works";
    /// <summary>The store's app-details page, up to the query key that takes the package identifier.</summary>
    public static readonly string STORE_DETAILS_URL = "https://store.rivercross.example/apps/details?id=";
    /// <summary>The version text sent with feedback.</summary>
    public static readonly string EMAIL_VERSION = "1 , 1.0";
    /// <summary>The address that receives feedback mails.</summary>
    public static readonly string FEEDBACK_ADDRESS = "feedback@rivercross.example";
}
