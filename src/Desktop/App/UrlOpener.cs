using System.Diagnostics;
using Rivercross.Platform.Services;

namespace Rivercross.Desktop.App;

/// <summary>Opens addresses with the desktop's handler (xdg-open), logging when there is none.</summary>
public static class UrlOpener
{
    /// <summary>A handler for the platform services.</summary>
    public static Func<Uri, bool> For(Log log) => uri =>
    {
        try
        {
            // the address goes as one argument of its own: nothing in it is ever parsed as a command line
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            log.Write($"No handler to open {uri.AbsoluteUri}.");
            return false;
        }
    };
}
