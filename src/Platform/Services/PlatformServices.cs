namespace Rivercross.Platform.Services;

/// <summary>Platform identity, URL opening, ads and the native stand-ins.</summary>
public sealed class PlatformServices
{
    readonly Log log;

    internal PlatformServices(Log log) => this.log = log;

    /// <summary>The platform the host reports.</summary>
    public RuntimePlatform Platform { get; set; }

    /// <summary>Opens validated URLs through the system handler; replaced by the desktop, recorded in tests.</summary>
    public Func<Uri, bool>? UrlHandler { get; set; }

    /// <summary>URLs asked to open, in order (also when a handler exists).</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Whether the system pointer (the mouse cursor) is shown; a window may follow it.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>How many short vibrations the game has asked for.</summary>
    public int Vibrations { get; private set; }

    /// <summary>What a vibration does on this platform (the desktop may shake its window); nothing when null.</summary>
    public Action? VibrateHandler { get; set; }

    /// <summary>Makes the device vibrate once, briefly.</summary>
    public void Vibrate()
    {
        Vibrations++;
        VibrateHandler?.Invoke();
    }

    /// <summary>Opens an http(s) or mailto address with the system handler; anything else is refused and logged.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            log.Write($"Refused to open \"{address}\": not an http, https or mailto address.");
            return false;
        }
        OpenedUrls.Add(uri.AbsoluteUri);
        return UrlHandler?.Invoke(uri) ?? true;
    }
}
