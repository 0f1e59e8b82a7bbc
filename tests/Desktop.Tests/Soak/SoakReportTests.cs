/*
 * Feeds hand-made samples to SoakReport and checks the growth it works out. With enough whole laps
 * it compares the mean of the second lap with that of the last whole one; otherwise it falls back
 * to the first and last samples. The first two tests read the numbers from properties, and the
 * last reads the text that Finish writes.
 */
using Rivercross.Desktop.Soak;

namespace Rivercross.Desktop.Tests.Soak;

public class SoakReportTests
{
    /// <summary>
    /// Samples share one scene and get times 0, 1, 2 and so on, so the order of the arguments is
    /// the order in time. The report's text is thrown away.
    /// </summary>
    static SoakReport Report(int levelsPerLap, params (int Lap, double Rss)[] samples)
    {
        var r = new SoakReport(TextWriter.Null, levelsPerLap);
        double at = 0;
        foreach (var (lap, rss) in samples) r.Add(new SoakSample { Lap = lap, Scene = "s", ResidentMb = rss, At = at++ });
        return r;
    }

    [Fact]
    public void Growth_leaves_out_the_warm_up_lap_and_a_lap_cut_short()
    {
        // lap 1 climbs from a cold start; lap 5 was stopped by the clock after one level
        var r = Report(2, (1, 50), (1, 90), (2, 99), (2, 101), (3, 104), (3, 100), (4, 103), (4, 105), (5, 300));
        // Lap 2 averages (99 + 101) / 2 = 100 and lap 4 averages (103 + 105) / 2 = 104, hence 4 %.
        // Lap 5 has one sample where two make a whole lap, so its 300 does not count.
        Assert.Equal((2, 4), r.ComparedLaps);
        Assert.Equal(4.0, r.GrowthPercent, 6);
    }

    [Theory]
    [InlineData(1, 100, 1, 103, 3.0)]   // one lap: first and last sample
    [InlineData(2, 100, 2, 110, 10.0)]  // the second lap alone: nothing to compare it with as a lap
    public void With_fewer_than_two_whole_laps_after_the_first_the_first_and_last_sample_are_compared(int lapA, double a, int lapB, double b, double growth)
    {
        // The added first sample is 100 in both cases, so the growth is 103 or 110 against 100.
        var r = Report(2, (1, 100), (lapA, a), (lapB, b));
        Assert.Null(r.ComparedLaps);
        Assert.Equal(growth, r.GrowthPercent, 6);
    }

    [Fact]
    public void The_report_names_its_baseline_and_measures_each_scene_from_its_play_after_the_warm_up_lap()
    {
        var text = new StringWriter();
        var r = new SoakReport(text, 2);
        double at = 0;
        foreach (var (lap, scene, rss, heap) in new[] { (1, "a", 40.0, 10.0), (1, "b", 90.0, 20.0), (2, "a", 100.0, 20.0), (2, "b", 100.0, 20.0), (3, "a", 103.0, 20.0), (3, "b", 99.97, 22.0) })
            r.Add(new SoakSample { Lap = lap, Scene = scene, ResidentMb = rss, HeapMb = heap, Result = "success", At = at++ });
        r.Finish();
        // TrimEnd also drops the carriage return left by splitting where new lines are written as
        // two characters.
        var lines = text.ToString().Split('\n').Select(l => l.TrimEnd()).ToList();
        // Scene a goes from 100 in lap 2 to 103 in lap 3; its 40 from lap 1 must not become the
        // base.
        Assert.Matches(@"^a +3 +3 +0\.0 +100\.0 +103\.0 +\+3\.0%", lines.Single(l => l.StartsWith("a ", StringComparison.Ordinal)));
        Assert.Matches(@"^b +3 +3 +0\.0 +100\.0 +100\.0 +\+0\.0% ", lines.Single(l => l.StartsWith("b ", StringComparison.Ordinal))); // a fall that rounds to nothing
        Assert.Contains(lines, l => l.StartsWith("soak: base   rss  100.0 MB  heap  20.0 MB  (mean of lap 2", StringComparison.Ordinal));
        // Lap 3 averages (103 + 99.97) / 2 = 101.485 resident and (20 + 22) / 2 = 21 heap, which
        // gives the 1.49 % and 5.00 % in the summary line.
        Assert.Contains(lines, l => l.StartsWith("soak: end    rss  101.5 MB  heap  21.0 MB  (mean of lap 3", StringComparison.Ordinal));
        Assert.Contains("soak: resident growth +1.49 % from base (lap 2) to end (lap 3); heap +5.00 %; allowed 5 %: ok", lines);
    }
}
