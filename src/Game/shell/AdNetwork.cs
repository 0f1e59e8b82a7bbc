using System.Text.RegularExpressions;
using Rivercross.Platform.Core;

namespace Rivercross.Game.Shell;

/// <summary>
/// The store links and the feedback mail. On the phone the mail goes to the native composer; elsewhere it opens
/// a mailto link with the same four strings. Every address goes through the system's URL handler, never a shell.
/// </summary>
public sealed partial class AdNetwork : Behaviour
{
    /// <summary>Subject of the feedback mail: the app's display name.</summary>
    public static readonly string EMAIL_SUBJECT = AdNetworkID_Android.APP_NAME;
    /// <summary>The address that receives feedback mails.</summary>
    public static readonly string EMAIL_ID = AdNetworkID_Android.FEEDBACK_ADDRESS;

    /// <summary>The native mail composer's class.</summary>
    public const string EmailPluginClass = "com.ruz.emailcompose.EmailActivity";

    /// <summary>Opens the store page of the maker's other apps.</summary>
    public static void moreAppsLink(Host host) => host.Services.OpenUrl(AdNetworkID_Android.MORE_APPS_URL);

    /// <summary>Opens this app's page in the store, in English.</summary>
    public void rateUsLink() => Host.Services.OpenUrl(RateUsAddress);

    /// <summary>The store's details page of this app.</summary>
    public static string RateUsAddress => AdNetworkID_Android.STORE_DETAILS_URL + Uri.EscapeDataString(AdNetworkID_Android.PACKAGE_NAME) + "&hl=en";

    /// <summary>Sends the feedback mail: subject, package, version and recipient, in that order.</summary>
    public static void SendFeedbackMail(Host host)
    {
        var bridge = NativeBridge.Of(host);
        if (bridge.Available)
        {
            var composer = bridge.Class(EmailPluginClass)!.CallStatic("instance");
            composer.Call("sendEmail", EMAIL_SUBJECT, AdNetworkID_Android.PACKAGE_NAME, AdNetworkID_Android.EMAIL_VERSION, EMAIL_ID);
            return;
        }
        var link = FeedbackMailto(EMAIL_SUBJECT, AdNetworkID_Android.PACKAGE_NAME, AdNetworkID_Android.EMAIL_VERSION, EMAIL_ID);
        if (link == null) host.Log.Write("Feedback address \"" + EMAIL_ID + "\" is not a plain mail address; no mail opened.");
        else host.Services.OpenUrl(link);
    }

    /// <summary>
    /// The mailto link of the feedback mail, or null when <paramref name="recipient"/> is not a plain address.
    /// The subject and the body's lines are escaped, so no text can add fields or recipients to the link.
    /// </summary>
    public static string? FeedbackMailto(string subject, string package, string version, string recipient)
    {
        if (!PlainAddress().IsMatch(recipient)) return null;
        string body = "Package: " + package + "\nVersion: " + version + "\n\n";
        return "mailto:" + recipient + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
    }

    [GeneratedRegex(@"^[A-Za-z0-9._+-]+@[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)*\.[A-Za-z]{2,}$")]
    private static partial Regex PlainAddress();
}
