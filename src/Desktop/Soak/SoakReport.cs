using System.Globalization;

namespace Rivercross.Desktop.Soak;

/// <summary>Collects the soak's samples, prints one line per level played and, at the end, the table per scene and the growth.</summary>
public sealed class SoakReport
{
    readonly TextWriter output;
    readonly List<SoakSample> samples = new();

    /// <summary>A report written to <paramref name="output"/>.</summary>
    public SoakReport(TextWriter output) => this.output = output;

    /// <summary>The samples so far.</summary>
    public IReadOnlyList<SoakSample> Samples => samples;

    /// <summary>Adds a sample and prints its line.</summary>
    public void Add(SoakSample s)
    {
        samples.Add(s);
        Line(F($"soak {TimeSpan.FromSeconds(s.At):hh\\:mm\\:ss} lap {s.Lap} scene {s.Scene,-3} {s.Result,-10} {s.GameSeconds,6:0.0} s  ")
            + F($"rss {s.ResidentMb,6:0.0} MB  heap {s.HeapMb,6:0.0} MB  objects {s.Objects,5}  components {s.Components,6}  ")
            + F($"voices {s.Voices,3}  running {s.Sequences,3}  bodies {s.Bodies,4}  textures {s.Textures,3}  log {s.LogLines,5}"));
    }

    /// <summary>The sample growth is measured from: the last of the first lap when there is a later lap, else the first.</summary>
    public SoakSample? Baseline =>
        samples.Count == 0 ? null : samples.Any(s => s.Lap > 1) ? samples.Last(s => s.Lap == 1) : samples[0];

    /// <summary>Growth of resident memory from the baseline to the last sample, in percent.</summary>
    public double GrowthPercent => Baseline is { } b && b.ResidentMb > 0 ? (samples[^1].ResidentMb - b.ResidentMb) / b.ResidentMb * 100 : 0;

    /// <summary>Least-squares slope of a figure over the samples after the baseline, per hour of real time (0 with fewer than two).</summary>
    public double SlopePerHour(Func<SoakSample, double> figure)
    {
        var b = Baseline;
        var after = samples.Where(s => b != null && s.At >= b.At).ToList();
        if (after.Count < 2) return 0;
        double mx = after.Average(s => s.At), my = after.Average(figure);
        double sxx = after.Sum(s => (s.At - mx) * (s.At - mx)), sxy = after.Sum(s => (s.At - mx) * (figure(s) - my));
        return sxx > 0 ? sxy / sxx * 3600 : 0;
    }

    /// <summary>Prints the table per scene and the growth; returns the growth in percent.</summary>
    public double Finish()
    {
        if (samples.Count == 0) { Line(F($"soak: nothing played")); return 0; }
        Line(F($""));
        Line(F($"{"scene",-6}{"plays",6}{"won",5}{"game s",8}{"rss first",11}{"rss last",10}{"heap first",12}{"heap last",11}{"objects",9}{"components",12}"));
        foreach (var g in samples.GroupBy(s => s.Scene))
        {
            var first = g.First();
            var last = g.Last();
            Line(F($"{g.Key,-6}{g.Count(),6}{g.Count(s => s.Result == "success"),5}{g.Average(s => s.GameSeconds),8:0.0}")
                + F($"{first.ResidentMb,11:0.0}{last.ResidentMb,10:0.0}{first.HeapMb,12:0.0}{last.HeapMb,11:0.0}")
                + F($"{first.Objects + "/" + last.Objects,9}{first.Components + "/" + last.Components,12}"));
        }
        var b = Baseline!;
        var end = samples[^1];
        double rssSlope = SlopePerHour(s => s.ResidentMb), heapSlope = SlopePerHour(s => s.HeapMb);
        Line(F($""));
        Line(F($"soak: {samples.Count} levels in {end.Lap} laps over {TimeSpan.FromSeconds(end.At):hh\\:mm\\:ss}; ")
            + F($"{samples.Count(s => s.Result != "success")} not won"));
        Line(F($"soak: resident {samples[0].ResidentMb:0.0} MB after the first level, {b.ResidentMb:0.0} MB after lap {b.Lap}, ")
            + F($"{end.ResidentMb:0.0} MB at the end (peak {ProcessMemory.PeakResidentMb():0.0} MB)"));
        Line(F($"soak: managed heap {b.HeapMb:0.0} MB after lap {b.Lap}, {end.HeapMb:0.0} MB at the end"));
        Line(F($"soak: trend after lap {b.Lap}: resident {rssSlope:+0.0;-0.0} MB/h, heap {heapSlope:+0.0;-0.0} MB/h"));
        string verdict = GrowthPercent <= SoakRun.AllowedGrowthPercent ? "ok" : "TOO MUCH";
        Line(F($"soak: resident growth {GrowthPercent:+0.00;-0.00} % (allowed {SoakRun.AllowedGrowthPercent:0} %): {verdict}"));
        return GrowthPercent;
    }

    void Line(string s) => output.WriteLine(s);

    static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
