namespace Rivercross.Bench;

/// <summary>Quantiles of a set of measurements.</summary>
public static class Samples
{
    /// <summary>The value below which a share <paramref name="q"/> of the samples lie (nearest rank); 0 for none.</summary>
    public static double Quantile(IReadOnlyList<double> samples, double q)
    {
        if (samples.Count == 0) return 0;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        int i = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Length - 1)];
    }

    /// <summary>The median.</summary>
    public static double Median(IReadOnlyList<double> samples) => Quantile(samples, 0.5);
}
