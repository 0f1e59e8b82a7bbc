using System.Globalization;

namespace Rivercross.Desktop.Soak;

/// <summary>
/// Prints one line per level played and, at the end, the figures per lap and per scene and the growth. The
/// baseline is the mean resident memory of the second lap (the first loads every level once and warms everything
/// up); growth runs from it to the mean of the last whole lap. With fewer laps, the first and the last sample are
/// compared. Only sums per lap and the first and last play of each scene are kept, so the soak's own bookkeeping
/// does not grow with the hours it runs (a sample kept per level added some 170 bytes of heap each).
/// </summary>
public sealed class SoakReport
{
    readonly TextWriter output;
    readonly int levelsPerLap;
    readonly List<LapFigures> laps = new();
    readonly Dictionary<string, SceneFigures> scenes = new(StringComparer.Ordinal);
    readonly List<string> sceneOrder = new();
    readonly List<string> notWon = new();
    SoakSample? first, last;
    int count, lostCount;

    /// <summary>A report written to <paramref name="output"/> for laps of <paramref name="levelsPerLap"/> levels.</summary>
    public SoakReport(TextWriter output, int levelsPerLap)
    {
        this.output = output;
        this.levelsPerLap = levelsPerLap;
    }

    sealed class LapFigures(int lap)
    {
        public readonly int Lap = lap;
        public int Levels;
        public double Resident, ResidentMax, Heap, Committed, JitCode, Malloc;
        public int ObjectsMax, GpuMeshesMax, GpuTexturesMax;
        public double MeanResident => Resident / Levels;
        public double MeanHeap => Heap / Levels;
    }

    sealed class SceneFigures(SoakSample first)
    {
        public int Plays, Won;
        public double GameSeconds;
        public SoakSample Base = first, Last = first;
    }

    /// <summary>Adds a sample and prints its line.</summary>
    public void Add(SoakSample s)
    {
        count++;
        first ??= s;
        last = s;
        if (laps.Count == 0 || laps[^1].Lap != s.Lap) laps.Add(new LapFigures(s.Lap));
        var lap = laps[^1];
        lap.Levels++;
        lap.Resident += s.ResidentMb; lap.ResidentMax = Math.Max(lap.ResidentMax, s.ResidentMb);
        lap.Heap += s.HeapMb; lap.Committed += s.CommittedMb; lap.JitCode += s.JitCodeMb; lap.Malloc += s.MallocInUseMb + s.MallocFreeMb;
        lap.ObjectsMax = Math.Max(lap.ObjectsMax, s.Objects);
        lap.GpuMeshesMax = Math.Max(lap.GpuMeshesMax, s.GpuMeshes);
        lap.GpuTexturesMax = Math.Max(lap.GpuTexturesMax, s.GpuTextures);
        if (!scenes.TryGetValue(s.Scene, out var scene))
        {
            scenes[s.Scene] = scene = new SceneFigures(s);
            sceneOrder.Add(s.Scene);
        }
        scene.Plays++;
        scene.GameSeconds += s.GameSeconds;
        // the scene's baseline is its first play after the warm-up lap where there is one, so like compares with like
        if (scene.Base.Lap < 2 && s.Lap >= 2) scene.Base = s;
        scene.Last = s;
        if (s.Result == "success") scene.Won++;
        else
        {
            lostCount++;
            if (!notWon.Contains(s.Scene)) notWon.Add(s.Scene);
        }
        string gpu = s.GpuMeshes + s.GpuTextures > 0 ? F($"  gpu meshes {s.GpuMeshes,4} textures {s.GpuTextures,4}") : "";
        Line(F($"soak {TimeSpan.FromSeconds(s.At):hh\\:mm\\:ss} lap {s.Lap} scene {s.Scene,-3} {s.Result,-10} {s.GameSeconds,6:0.0} s  ")
            + F($"rss {s.ResidentMb,6:0.0} MB  heap {s.HeapMb,6:0.00} MB  gc committed {s.CommittedMb,6:0.0} MB free {s.FragmentedMb,5:0.0}  jit code {s.JitCodeMb,5:0.0} MB methods {s.JitMethods,6}  anon {s.AnonymousMb,6:0.0}  malloc {s.MallocInUseMb,5:0.0} used {s.MallocFreeMb,5:0.0} free  objects {s.Objects,5}  components {s.Components,5}  ")
            + F($"voices {s.Voices,2}  running {s.Sequences,3}  bodies {s.Bodies,3}  textures {s.Textures,3}  log {s.LogLines,5}{gpu}"));
    }

    /// <summary>The laps every level of which was played, in order.</summary>
    public IReadOnlyList<int> WholeLaps => laps.Where(l => l.Levels == levelsPerLap).Select(l => l.Lap).ToList();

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
            if (first == null || last == null) return 0;
            if (ComparedLaps is var (a, b)) return Percent(Lap(a).MeanResident, Lap(b).MeanResident);
            return Percent(first.ResidentMb, last.ResidentMb);
        }
    }

    LapFigures Lap(int lap) => laps.First(l => l.Lap == lap);

    /// <summary>Prints the figures per lap and per scene and the growth; returns the growth in percent.</summary>
    public double Finish()
    {
        if (first == null || last == null) { Line("soak: nothing played"); return 0; }
        Line("");
        Line(F($"{"lap",-5}{"levels",7}{"rss mean",10}{"rss max",9}{"heap mean",11}{"gc committed",14}{"jit code",10}{"malloc",8}{"objects max",13}{"gpu meshes",12}{"gpu textures",14}"));
        foreach (var l in laps)
            Line(F($"{l.Lap,-5}{l.Levels,7}{l.MeanResident,10:0.0}{l.ResidentMax,9:0.0}{l.MeanHeap,11:0.0}{l.Committed / l.Levels,14:0.0}")
                + F($"{l.JitCode / l.Levels,10:0.0}{l.Malloc / l.Levels,8:0.0}{l.ObjectsMax,13}{l.GpuMeshesMax,12}{l.GpuTexturesMax,14}"));
        Line("");
        Line(F($"{"scene",-6}{"plays",6}{"won",5}{"game s",8}{"rss base",10}{"rss last",10}{"growth",9}{"heap base",11}{"heap last",11}{"objects",12}{"components",12}"));
        foreach (var key in sceneOrder)
        {
            var g = scenes[key];
            var (b, e) = (g.Base, g.Last);
            Line(F($"{key,-6}{g.Plays,6}{g.Won,5}{g.GameSeconds / g.Plays,8:0.0}")
                + F($"{b.ResidentMb,10:0.0}{e.ResidentMb,10:0.0}{Percent(b.ResidentMb, e.ResidentMb),9:+0.0'%';-0.0'%';+0.0'%'}{b.HeapMb,11:0.0}{e.HeapMb,11:0.0}")
                + F($"{b.Objects + "/" + e.Objects,12}{b.Components + "/" + e.Components,12}"));
        }
        Line("");
        Line(F($"soak: {count} levels in {last.Lap} laps over {TimeSpan.FromSeconds(last.At):hh\\:mm\\:ss}; ")
            + (lostCount == 0 ? "every one won" : F($"{lostCount} not won ({string.Join(", ", notWon)})")));
        Line(F($"soak: start  rss {first.ResidentMb,6:0.0} MB  heap {first.HeapMb,5:0.0} MB  (after the first level, cold)"));
        if (ComparedLaps is var (c, d))
        {
            Line(F($"soak: base   rss {Lap(c).MeanResident,6:0.0} MB  heap {Lap(c).MeanHeap,5:0.0} MB  (mean of lap {c}: lap 1 loaded every level once and warmed everything up)"));
            Line(F($"soak: end    rss {Lap(d).MeanResident,6:0.0} MB  heap {Lap(d).MeanHeap,5:0.0} MB  (mean of lap {d}, the last whole lap)"));
        }
        double peak = Math.Max(ProcessMemory.PeakResidentMb(), laps.Max(l => l.ResidentMax));
        Line(F($"soak: last   rss {last.ResidentMb,6:0.0} MB  heap {last.HeapMb,5:0.0} MB  peak rss {peak:0.0} MB"));
        string compared = ComparedLaps is var (x, y)
            ? F($"base (lap {x}) to end (lap {y}); heap {Percent(Lap(x).MeanHeap, Lap(y).MeanHeap):+0.00;-0.00;+0.00} %")
            : "first to last sample (fewer than three whole laps)";
        string verdict = GrowthPercent <= SoakRun.AllowedGrowthPercent ? "ok" : "TOO MUCH";
        Line(F($"soak: resident growth {GrowthPercent:+0.00;-0.00;+0.00} % from {compared}; allowed {SoakRun.AllowedGrowthPercent:0} %: {verdict}"));
        return GrowthPercent;
    }

    static double Percent(double from, double to) => from > 0 ? (to - from) / from * 100 : 0;

    void Line(string s) => output.WriteLine(s);

    static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
