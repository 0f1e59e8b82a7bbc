using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Rivercross.Game.Scenes;

namespace Rivercross.Bench;

/// <summary>
/// The benchmark of every registered scene: one process per scene and run (so each has its own peak memory and
/// starts cold, as the game does), repeated and reduced to medians; then the launch time and the host loop's own
/// allocation; prints the table, the worst of each column and the targets.
/// </summary>
public static class SceneSweep
{
    /// <summary>Runs the sweep with the command line after "scenes"; exit 0 when every target holds, 1 otherwise.</summary>
    public static int Run(string[] args)
    {
        int repeat = 1, frames = 1200;
        float limit = 600f;
        string[]? only = null;
        for (int i = 0; i < args.Length; i++)
        {
            string v = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--repeat": repeat = int.Parse(v, CultureInfo.InvariantCulture); i++; break;
                case "--frames": frames = int.Parse(v, CultureInfo.InvariantCulture); i++; break;
                case "--limit": limit = float.Parse(v, CultureInfo.InvariantCulture); i++; break;
                case "--only": only = v.Split(','); i++; break;
                default: Console.Error.WriteLine($"unknown option {args[i]}; known: --repeat N, --frames N, --limit S, --only K,K"); return 2;
            }
        }

        var scenes = SceneTable.Create().All.Where(s => only == null || only.Contains(s.Key)).ToList();
        using var display = new VirtualDisplay(1280, 720);
        Console.Error.WriteLine($"{scenes.Count} scenes, {repeat} run(s) each; load average {LoadAverage()}");

        var launches = new List<double>();
        for (int r = 0; r < Math.Max(3, repeat); r++) launches.Add(LaunchProbe.Measure());
        var hostLoop = HostFrameBench.Measure();

        var runs = new Dictionary<string, List<SceneResult>>();
        for (int r = 0; r < repeat; r++)
            foreach (var s in scenes)
            {
                var result = RunChild(s.Key, s.Name, frames, limit);
                Console.Error.WriteLine($"  run {r + 1}: {s.Key,-8} {result.Result,-10} window {result.WindowMedian:0.0}/{result.WindowP99:0.0} ms, {result.Speed:0}x, load {result.LoadMs:0} ms");
                (runs.TryGetValue(s.Key, out var l) ? l : runs[s.Key] = new()).Add(result);
            }

        var rows = scenes.Select(s => ResultTable.MedianOf(runs[s.Key])).ToList();
        var table = new ResultTable(rows, Samples.Median(launches.Where(double.IsFinite).ToList()), hostLoop);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Rivercross scene benchmark, {DateTime.Now:yyyy-MM-dd}, {Environment.ProcessorCount} CPUs, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "8"}, load average {LoadAverage()}, median of {repeat} run(s)"));
        table.Print(Console.Out);
        return table.AllHold ? 0 : 1;
    }

    static SceneResult RunChild(string key, string name, int frames, float limit)
    {
        var psi = ChildProcess.For("rivercross-bench", new[] { "scene", key, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--limit", limit.ToString(CultureInfo.InvariantCulture) });
        using var p = Process.Start(psi)!;
        SceneResult? result = null;
        string? line;
        while ((line = p.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(SceneRun.Marker, StringComparison.Ordinal)) result = JsonSerializer.Deserialize<SceneResult>(line[SceneRun.Marker.Length..]);
            else Console.Error.WriteLine($"    {key}: {line}");
        }
        p.WaitForExit();
        return result ?? new SceneResult { Key = key, Name = name, Result = $"exit {p.ExitCode}" };
    }

    /// <summary>The 1-minute load average, or "?".</summary>
    public static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "?"; }
    }
}
