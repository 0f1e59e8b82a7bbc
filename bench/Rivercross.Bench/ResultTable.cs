/*
 * Reduces repeated runs to one row per scene, prints the rows with a worst line, and judges them
 * against fixed targets. The sweep calls MedianOf for each scene, builds the table from those rows
 * plus the launch time and host loop figures, then calls Print and reads AllHold for its exit
 * code. Print and AllHold both draw on Targets, so the printed verdicts and the exit code can't
 * disagree.
 */
using System.Globalization;

namespace Rivercross.Bench;

/// <summary>The sweep's table: a row per scene, the worst of each column, and each target held or missed.</summary>
public sealed class ResultTable
{
    /// <summary>
    /// Times are in ms and memory in MB. FrameTarget is 60 FPS as a frame time, about 16.67 ms;
    /// Gen0Target is per simulated minute, so 6 equals one per 10 s. The limits are repeated as
    /// text in Targets, and both must change together.
    /// </summary>
    const double FrameTarget = 1000.0 / 60, P99Target = 25, SpeedTarget = 50, Gen0Target = 6, LaunchTarget = 1000, LoadTarget = 100, RssTarget = 300;

    readonly IReadOnlyList<SceneResult> rows;
    readonly double launchMs;
    readonly HostLoopResult hostLoop;

    /// <summary>A table of rows, the launch time and the host loop's figures.</summary>
    public ResultTable(IReadOnlyList<SceneResult> rows, double launchMs, HostLoopResult hostLoop)
    {
        this.rows = rows;
        this.launchMs = launchMs;
        this.hostLoop = hostLoop;
    }

    /// <summary>True when every target holds.</summary>
    public bool AllHold => Targets().All(t => t.Holds);

    /// <summary>One result with each figure the median over runs.</summary>
    public static SceneResult MedianOf(IReadOnlyList<SceneResult> runs)
    {
        // Each figure gets its own median, so a row can mix values from different runs.
        // Samples.Median uses nearest rank and takes the lower middle value for an even count: two
        // runs give the smaller one.
        double M(Func<SceneResult, double> f) => Samples.Median(runs.Select(f).ToList());
        // Key, Name and IsLevel carry over from the first run, so the list must hold at least one
        // run, all of the same scene. Differing outcomes are joined, such as "success/failed".
        return runs[0] with
        {
            Result = string.Join("/", runs.Select(r => r.Result).Distinct()),
            WindowFrames = (int)M(r => r.WindowFrames),
            WindowMedian = M(r => r.WindowMedian),
            WindowP99 = M(r => r.WindowP99),
            WindowBytesPerFrame = M(r => r.WindowBytesPerFrame),
            LoadMs = M(r => r.LoadMs),
            GameSeconds = M(r => r.GameSeconds),
            Speed = M(r => r.Speed),
            UpdateMedian = M(r => r.UpdateMedian),
            UpdateP99 = M(r => r.UpdateP99),
            BytesPerFrame = M(r => r.BytesPerFrame),
            BytesMedian = M(r => r.BytesMedian),
            Gen0PerMinute = M(r => r.Gen0PerMinute),
            PeakRssMb = M(r => r.PeakRssMb),
        };
    }

    /// <summary>Writes the table, the summary line and the targets.</summary>
    public void Print(TextWriter o)
    {
        string Row(params string[] cells) => "| " + string.Join(" | ", cells) + " |";
        o.WriteLine(Row("scene", "play", "win med ms", "win p99 ms", "FPS", "draw B/f", "load ms", "game s", "x real", "upd med ms", "upd p99 ms", "B/frame", "B/f med", "gen0/min", "RSS MB"));
        o.WriteLine(Row(Enumerable.Repeat("---", 15).ToArray()));
        foreach (var r in rows)
            o.WriteLine(Row($"{r.Key} {r.Name}", r.Result, F(r.WindowMedian, 1), F(r.WindowP99, 1), F(Fps(r.WindowMedian), 0), F(r.WindowBytesPerFrame, 0),
                F(r.LoadMs, 0), F(r.GameSeconds, 0), F(r.Speed, 0), F(r.UpdateMedian, 2), F(r.UpdateP99, 2), F(r.BytesPerFrame, 0), F(r.BytesMedian, 0),
                F(r.Gen0PerMinute, 1), F(r.PeakRssMb, 0)));
        // Worst means the largest value for costs but the smallest for speed, which is taken over
        // levels only and left blank when there are none. FPS comes from the largest median, since
        // the slowest frame gives the lowest rate. Max over doubles throws on an empty list, so
        // the table needs at least one row.
        var levels = rows.Where(r => r.IsLevel).ToList();
        o.WriteLine(Row("**worst**", "", F(rows.Max(r => r.WindowMedian), 1), F(rows.Max(r => r.WindowP99), 1), F(Fps(rows.Max(r => r.WindowMedian)), 0),
            F(rows.Max(r => r.WindowBytesPerFrame), 0), F(rows.Max(r => r.LoadMs), 0), "", levels.Count > 0 ? F(levels.Min(r => r.Speed), 0) : "",
            F(rows.Max(r => r.UpdateMedian), 2), F(rows.Max(r => r.UpdateP99), 2), F(rows.Max(r => r.BytesPerFrame), 0), F(rows.Max(r => r.BytesMedian), 0),
            F(rows.Max(r => r.Gen0PerMinute), 1), F(rows.Max(r => r.PeakRssMb), 0)));
        o.WriteLine();
        o.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"launch to first main-menu frame {launchMs:0} ms; host loop {hostLoop.BytesPerFrame:0} B/frame, {hostLoop.Gen0} gen-0 (median {hostLoop.Median:0.000} ms, p99 {hostLoop.P99:0.000} ms)"));
        foreach (var t in Targets()) o.WriteLine($"{(t.Holds ? "holds" : "MISSED")}  {t.What}{(t.Holds ? "" : ": " + t.Worst)}");
    }

    /// <summary>
    /// A lazy iterator: the checks are worked out again on each enumeration, from fields that don't
    /// change after construction.
    /// </summary>
    IEnumerable<(string What, bool Holds, string Worst)> Targets()
    {
        var levels = rows.Where(r => r.IsLevel).ToList();
        yield return Check("windowed median >= 60 FPS", rows, r => r.WindowMedian <= FrameTarget, r => $"{F(Fps(r.WindowMedian), 0)} FPS");
        yield return Check("windowed p99 <= 25 ms", rows, r => r.WindowP99 <= P99Target, r => $"{F(r.WindowP99, 1)} ms");
        yield return Check("headless >= 50x real time (levels)", levels, r => r.Speed >= SpeedTarget, r => $"{F(r.Speed, 0)}x");
        // Compared with exact zero, so a single allocation in the measured frames misses the
        // target, even if the figure rounds to 0 when printed.
        yield return (FormattableString.Invariant($"host loop allocates 0 B/frame"), hostLoop.BytesPerFrame == 0, F(hostLoop.BytesPerFrame, 0) + " B/frame");
        yield return Check("<= 1 gen-0 per 10 s of play", rows, r => r.Gen0PerMinute <= Gen0Target, r => $"{F(r.Gen0PerMinute, 1)}/min");
        yield return ("main menu on screen <= 1.0 s after launch", launchMs <= LaunchTarget, F(launchMs, 0) + " ms");
        yield return Check("scene load <= 100 ms", rows, r => r.LoadMs <= LoadTarget, r => $"{F(r.LoadMs, 0)} ms");
        yield return Check("peak RSS <= 300 MB", rows, r => r.PeakRssMb <= RssTarget, r => $"{F(r.PeakRssMb, 0)} MB");
    }

    static (string, bool, string) Check(string what, IReadOnlyList<SceneResult> set, Func<SceneResult, bool> holds, Func<SceneResult, string> figure)
    {
        // Gathers the offenders, so a miss names each scene with its figure, such as "3 120 ms, 7
        // 105 ms". An empty set holds, as the speed target does when no levels were run.
        var missed = set.Where(r => !holds(r)).ToList();
        return (what, missed.Count == 0, string.Join(", ", missed.Select(r => $"{r.Key} {figure(r)}")));
    }

    static double Fps(double ms) => ms > 0 ? 1000 / ms : 0;

    /// <summary>
    /// NaN and infinities print as a dash; the invariant culture keeps the decimal point the same
    /// on every machine.
    /// </summary>
    static string F(double v, int decimals) => double.IsFinite(v) ? v.ToString("F" + decimals, CultureInfo.InvariantCulture) : "-";
}
