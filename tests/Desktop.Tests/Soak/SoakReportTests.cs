using Rivercross.Desktop.Soak;

namespace Rivercross.Desktop.Tests.Soak;

public class SoakReportTests
{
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
        Assert.Equal((2, 4), r.ComparedLaps);
        Assert.Equal(4.0, r.GrowthPercent, 6);
    }

    [Theory]
    [InlineData(1, 100, 1, 103, 3.0)]   // one lap: first and last sample
    [InlineData(2, 100, 2, 110, 10.0)]  // the second lap alone: nothing to compare it with as a lap
    public void With_fewer_than_two_whole_laps_after_the_first_the_first_and_last_sample_are_compared(int lapA, double a, int lapB, double b, double growth)
    {
        var r = Report(2, (1, 100), (lapA, a), (lapB, b));
        Assert.Null(r.ComparedLaps);
        Assert.Equal(growth, r.GrowthPercent, 6);
    }
}
