using System.Diagnostics;

namespace Rivercross.Bench;

/// <summary>Time from starting the game to its first drawn main-menu frame, as the game's own log reports it.</summary>
public static class LaunchProbe
{
    /// <summary>The line the game logs once its first frame is on screen.</summary>
    public const string FirstFrame = "First frame drawn.";

    /// <summary>Launches the game on the main menu and returns the ms until it logs its first frame (NaN when it never does).</summary>
    public static double Measure()
    {
        string data = Directory.CreateTempSubdirectory("rivercross-bench").FullName;
        try
        {
            var psi = ChildProcess.For("rivercross", new[] { "--scene", "0", "--frames", "5", "--log", "--data-dir", data });
            var sw = Stopwatch.StartNew();
            using var p = Process.Start(psi)!;
            double ms = double.NaN;
            string? line;
            while ((line = p.StandardOutput.ReadLine()) != null)
                if (double.IsNaN(ms) && line.Contains(FirstFrame, StringComparison.Ordinal)) ms = sw.Elapsed.TotalMilliseconds;
            p.WaitForExit();
            return ms;
        }
        finally { Directory.Delete(data, true); }
    }
}
