using System.Globalization;

namespace Rivercross.Desktop.Soak;

/// <summary>
/// Collects the soak's samples, prints one line per level played and, at the end, the figures per lap and per
/// scene and the growth. The baseline is the mean resident memory of the second lap (the first loads every level
/// once and warms everything up); growth runs from it to the mean of the last whole lap. With fewer laps, the first
/// and the last sample are compared.
/// </summary>
public sealed class SoakReport
{
    readonly TextWriter output;
    readonly int levelsPerLap;
    readonly List<SoakSample> samples = new();

    /// <summary>A report written to <paramref name="output"/> for laps of <paramref name="levelsPerLap"/> levels.</summary>
    public SoakReport(TextWriter output, int levelsPerLap)
    {
        this.output = output;
        this.levelsPerLap = levelsPerLap;
    }

    /// <summary>The samples so far.</summary>
    public IReadOnlyList<SoakSample> Samples => samples;

    /// <summary>Adds a sample and prints its line.</summary>
    public void Add(SoakSample s)
    {
        samples.Add(s);
        string gpu = s.GpuMeshes + s.GpuTextures > 0 ? F($"  gpu meshes {s.GpuMeshes,4} textures {s.GpuTextures,4}") : "";
        Line(F($"soak {TimeSpan.FromSeconds(s.At):hh\\:mm\\:ss} lap {s.Lap} scene {s.Scene,-3} {s.Result,-10} {s.GameSeconds,6:0.0} s  ")
            + F($"rss {s.ResidentMb,6:0.0} MB  heap {s.HeapMb,6:0.0} MB  gc committed {s.CommittedMb,6:0.0} MB free {s.FragmentedMb,5:0.0}  jit code {s.JitCodeMb,5:0.0} MB methods {s.JitMethods,6}  anon {s.AnonymousMb,6:0.0}  malloc {s.MallocInUseMb,5:0.0} used {s.MallocFreeMb,5:0.0} free  objects {s.Objects,5}  components {s.Components,5}  ")
            + F($"voices {s.Voices,2}  running {s.Sequences,3}  bodies {s.Bodies,3}  textures {s.Textures,3}  log {s.LogLines,5}{gpu}"));
    }

    /// <summary>The laps every level of which was played, in order.</summary>
    public IReadOnlyList<int> WholeLaps =>
        samples.GroupBy(s => s.Lap).Where(g => g.Count() == levelsPerLap).Select(g => g.Key).ToList();

    /// <summary>The two laps growth compares, or null when there are not two whole laps after the first.</summary>
    public (int From, int To)? ComparedLaps
    {
        get
        {
            var whole = WholeLaps.Where(l => l >= 2).ToList();
            return whole.Count >= 2 ? (whole[0], whole[^1]) : null;
        }
    }

    /// <summary>Growth of resident memory over the run in percent (see the class summary).</summary>
    public double GrowthPercent
    {
        get
        {
            if (samples.Count == 0) return 0;
            double from, to;
            if (ComparedLaps is var (a, b)) { from = MeanResident(a); to = MeanResident(b); }
            else { from = samples[0].ResidentMb; to = samples[^1].ResidentMb; }
            return Percent(from, to);
        }
    }

    double MeanResident(int lap) => samples.Where(s => s.Lap == lap).Average(s => s.ResidentMb);

    /// <summary>Prints the figures per lap and per scene and the growth; returns the growth in percent.</summary>
    public double Finish()
    {
        if (samples.Count == 0) { Line("soak: nothing played"); return 0; }
        Line("");
        Line(F($"{"lap",-5}{"levels",7}{"rss mean",10}{"rss max",9}{"heap mean",11}{"gc committed",14}{"jit code",10}{"malloc",8}{"objects max",13}{"gpu meshes",12}{"gpu textures",14}"));
        foreach (var g in samples.GroupBy(s => s.Lap))
            Line(F($"{g.Key,-5}{g.Count(),7}{g.Average(s => s.ResidentMb),10:0.0}{g.Max(s => s.ResidentMb),9:0.0}{g.Average(s => s.HeapMb),11:0.0}{g.Average(s => s.CommittedMb),14:0.0}")
                + F($"{g.Average(s => s.JitCodeMb),10:0.0}{g.Average(s => s.MallocInUseMb + s.MallocFreeMb),8:0.0}{g.Max(s => s.Objects),13}{g.Max(s => s.GpuMeshes),12}{g.Max(s => s.GpuTextures),14}"));
        Line("");
        Line(F($"{"scene",-6}{"plays",6}{"won",5}{"game s",8}{"rss base",10}{"rss last",10}{"growth",9}{"heap base",11}{"heap last",11}{"objects",12}{"components",12}"));
        foreach (var g in samples.GroupBy(s => s.Scene))
        {
            // the scene's baseline is its first play after the warm-up lap where there is one, so like compares with like
            var first = g.FirstOrDefault(s => s.Lap >= 2) ?? g.First();
            var last = g.Last();
            Line(F($"{g.Key,-6}{g.Count(),6}{g.Count(s => s.Result == "success"),5}{g.Average(s => s.GameSeconds),8:0.0}")
                + F($"{first.ResidentMb,10:0.0}{last.ResidentMb,10:0.0}{Percent(first.ResidentMb, last.ResidentMb),9:+0.0'%';-0.0'%';+0.0'%'}{first.HeapMb,11:0.0}{last.HeapMb,11:0.0}")
                + F($"{first.Objects + "/" + last.Objects,12}{first.Components + "/" + last.Components,12}"));
        }
        var end = samples[^1];
        Line("");
        var lost = samples.Where(s => s.Result != "success").ToList();
        Line(F($"soak: {samples.Count} levels in {end.Lap} laps over {TimeSpan.FromSeconds(end.At):hh\\:mm\\:ss}; ")
            + (lost.Count == 0 ? "every one won" : F($"{lost.Count} not won ({string.Join(", ", lost.Select(s => s.Scene).Distinct())})")));
        Line(F($"soak: start  rss {samples[0].ResidentMb,6:0.0} MB  heap {samples[0].HeapMb,5:0.0} MB  (after the first level, cold)"));
        if (ComparedLaps is var (a, b))
        {
            Line(F($"soak: base   rss {MeanResident(a),6:0.0} MB  heap {MeanHeap(a),5:0.0} MB  (mean of lap {a}: lap 1 loaded every level once and warmed everything up)"));
            Line(F($"soak: end    rss {MeanResident(b),6:0.0} MB  heap {MeanHeap(b),5:0.0} MB  (mean of lap {b}, the last whole lap)"));
        }
        Line(F($"soak: last   rss {end.ResidentMb,6:0.0} MB  heap {end.HeapMb,5:0.0} MB  peak rss {Math.Max(ProcessMemory.PeakResidentMb(), samples.Max(s => s.ResidentMb)):0.0} MB"));
        string compared = ComparedLaps is var (c, d)
            ? F($"base (lap {c}) to end (lap {d}); heap {Percent(MeanHeap(c), MeanHeap(d)):+0.00;-0.00;+0.00} %")
            : "first to last sample (fewer than three whole laps)";
        string verdict = GrowthPercent <= SoakRun.AllowedGrowthPercent ? "ok" : "TOO MUCH";
        Line(F($"soak: resident growth {GrowthPercent:+0.00;-0.00;+0.00} % from {compared}; allowed {SoakRun.AllowedGrowthPercent:0} %: {verdict}"));
        return GrowthPercent;
    }

    double MeanHeap(int lap) => samples.Where(s => s.Lap == lap).Average(s => s.HeapMb);

    static double Percent(double from, double to) => from > 0 ? (to - from) / from * 100 : 0;

    void Line(string s) => output.WriteLine(s);

    static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
