using System.Runtime.InteropServices;

namespace Rivercross.Desktop.Sound;

/// <summary>Sends the process's standard error to /dev/null for a while (the sound library's probe prints dozens of lines when there is no card).</summary>
internal sealed partial class StderrMute : IDisposable
{
    readonly int saved = -1;

    StderrMute()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            int nul = Open("/dev/null", 1);
            if (nul < 0) return;
            saved = Dup(2);
            Dup2(nul, 2);
            Close(nul);
        }
        catch (DllNotFoundException) { saved = -1; }
        catch (EntryPointNotFoundException) { saved = -1; }
    }

    /// <summary>Mutes standard error until disposed.</summary>
    public static StderrMute Begin() => new();

    /// <inheritdoc/>
    public void Dispose()
    {
        if (saved < 0) return;
        Dup2(saved, 2);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);
    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);
    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);
    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
