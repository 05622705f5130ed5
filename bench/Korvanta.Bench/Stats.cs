namespace Korvanta.Bench;

/// <summary>Order statistics of a set of timings.</summary>
static class Stats
{
    /// <summary>The value below which a share p (0 to 1) of the samples lie, by linear interpolation.</summary>
    public static double Percentile(IReadOnlyList<double> samples, double p)
    {
        if (samples.Count == 0) throw new ArgumentException("no samples");
        var sorted = samples.Order().ToArray();
        double rank = p * (sorted.Length - 1);
        int low = (int)Math.Floor(rank), high = (int)Math.Ceiling(rank);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }

    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 0.5);
}
