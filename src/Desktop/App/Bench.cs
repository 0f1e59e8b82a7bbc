using System.Diagnostics;
using System.Globalization;
using Rivercross.Desktop.Cli;
using Rivercross.Game.Scenes;
using Rivercross.Platform.Core;

namespace Rivercross.Desktop.App;

/// <summary>
/// The frame-time benchmark: the gallery with a crowd of 300 lit boxes and 50 cylinders, drawn
/// uncapped in the window, then the same scene headless; prints median, p99 and frames per second.
/// </summary>
public static class Bench
{
    const int Warmup = 60;

    /// <summary>Runs both measurements; exit 0.</summary>
    public static int Run(LaunchOptions o, Session session, SceneEntry scene)
    {
        int frames = o.Frames ?? 600;
        var window = new List<double>();
        var w = new WindowRunner(o with { Frames = frames + Warmup }, session)
        {
            TargetFps = 0,
            SceneReady = h => Gallery.AddCrowd(h, 300, 50),
            FrameDone = (h, dt) => { if (h.Time.FrameCount > Warmup) window.Add(dt * 1000); },
        };
        w.Run(scene, null);
        Print($"window {o.Width}x{o.Height}", window);

        var headless = new List<double>();
        var sw = new Stopwatch();
        var hr = new HeadlessRunner(o with { Frames = frames + Warmup, Headless = true }, session)
        {
            SceneReady = h => { Gallery.AddCrowd(h, 300, 50); sw.Start(); },
            FrameDone = h => { if (h.Time.FrameCount > Warmup) headless.Add(sw.Elapsed.TotalMilliseconds); sw.Restart(); },
        };
        hr.Run(scene, null);
        Print("headless", headless);
        return 0;
    }

    /// <summary>The value below which a share <paramref name="q"/> of the sorted samples lie.</summary>
    public static double Quantile(List<double> sorted, double q)
    {
        if (sorted.Count == 0) return 0;
        int i = (int)Math.Ceiling(q * sorted.Count) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Count - 1)];
    }

    static void Print(string what, List<double> ms)
    {
        ms.Sort();
        double median = Quantile(ms, 0.5), p99 = Quantile(ms, 0.99);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench {what}: {ms.Count} frames, median {median:0.00} ms ({1000 / Math.Max(median, 1e-6):0.0} FPS), p99 {p99:0.00} ms"));
    }
}
