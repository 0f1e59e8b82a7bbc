using System.Diagnostics;

namespace Rivercross.Bench;

/// <summary>An X display for the window runs: the one in DISPLAY, or a virtual one started for the sweep (Xvfb 1280×720×24).</summary>
public sealed class VirtualDisplay : IDisposable
{
    Process? xvfb;

    /// <summary>Uses DISPLAY when set; otherwise starts Xvfb on a free display number and sets DISPLAY for the children.</summary>
    public VirtualDisplay(int width, int height)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        int n = Enumerable.Range(90, 100).First(i => !File.Exists($"/tmp/.X11-unix/X{i}") && !File.Exists($"/tmp/.X{i}-lock"));
        xvfb = Process.Start(new ProcessStartInfo("Xvfb")
        {
            ArgumentList = { $":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset" },
            UseShellExecute = false,
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("could not start Xvfb");
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(50);
        Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (xvfb == null) return;
        if (!xvfb.HasExited) xvfb.Kill();
        xvfb.WaitForExit();
        xvfb.Dispose();
        Environment.SetEnvironmentVariable("DISPLAY", null);
    }
}
