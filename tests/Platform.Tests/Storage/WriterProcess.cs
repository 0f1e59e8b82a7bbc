using System.Diagnostics;
using System.Globalization;
using Rivercross.Platform.Storage;

namespace Rivercross.Platform.Tests.Storage;

/// <summary>
/// The settings-writer program in its own process: change j stores j under "k" + (j % 50). It reports each change
/// once its write has returned; <see cref="ExpectedFile"/> is the whole file after change j.
/// </summary>
sealed class WriterProcess : IDisposable
{
    static readonly string Program = Path.Combine(AppContext.BaseDirectory, "settings-writer.dll");

    readonly Process process;
    readonly List<string> lines = new();
    readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

    WriterProcess(ProcessStartInfo psi)
    {
        Assert.True(File.Exists(Program), "the writer program is built next to the tests");
        process = Process.Start(psi)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines) lines.Add(e.Data);
            if (e.Data.StartsWith("ready", StringComparison.Ordinal)) ready.TrySetResult();
        };
        process.BeginOutputReadLine();
    }

    /// <summary>Starts a writer on a folder that writes until killed, or <paramref name="writes"/> changes; with a umask, through the shell that sets it.</summary>
    public static WriterProcess Start(string folder, long? writes = null, string? umask = null)
    {
        var psi = new ProcessStartInfo(umask == null ? "dotnet" : "/bin/sh") { RedirectStandardOutput = true, UseShellExecute = false };
        if (umask != null)
        {
            psi.ArgumentList.Add("-c");
            psi.ArgumentList.Add("umask " + umask + " && exec dotnet \"$@\"");
            psi.ArgumentList.Add("sh");
        }
        psi.ArgumentList.Add(Program);
        psi.ArgumentList.Add(folder);
        if (writes != null) psi.ArgumentList.Add(writes.Value.ToString(CultureInfo.InvariantCulture));
        return new WriterProcess(psi);
    }

    /// <summary>Waits until the writer has opened the store and is about to write.</summary>
    public void WaitReady() => Assert.True(ready.Task.Wait(TimeSpan.FromSeconds(30)), "the writer did not start");

    /// <summary>Kills the writer at once (SIGKILL) and waits until it and its output are gone.</summary>
    public void Kill()
    {
        try { process.Kill(); } catch (InvalidOperationException) { }
        WaitForExit();
    }

    /// <summary>Waits until the writer has ended by itself and its output is read.</summary>
    public void WaitForExit()
    {
        Assert.True(process.WaitForExit(30_000), "the writer did not end");
        process.WaitForExit();
    }

    /// <summary>The last change the writer reported as written, or null if it reported none.</summary>
    public int? LastReported
    {
        get
        {
            lock (lines)
                for (int i = lines.Count - 1; i >= 0; i--)
                    if (int.TryParse(lines[i], NumberStyles.None, CultureInfo.InvariantCulture, out var j)) return j;
            return null;
        }
    }

    /// <summary>The whole settings file after change <paramref name="j"/>; null before the first change (no file).</summary>
    public static string? ExpectedFile(int j)
    {
        if (j < 0) return null;
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (int r = 0; r < 50 && r <= j; r++) values["k" + r.ToString(CultureInfo.InvariantCulture)] = j - (j - r) % 50;
        return SettingsStore.Format(values);
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
