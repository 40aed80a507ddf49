/*
 * Sums up a list of timings as median, 99th percentile and maximum, working on a sorted copy taken
 * under the list's own lock.
 */
using System.Globalization;

namespace StandInLoad;

internal static class Figures
{
    /// <summary>"p50 …, p99 …, max …" of the samples (nearest rank), or "none".</summary>
    public static string Describe(List<double> samples)
    {
        double[] sorted;
        lock (samples) sorted = samples.Order().ToArray();
        if (sorted.Length == 0) return "none";
        return string.Create(CultureInfo.InvariantCulture, $"p50 {Rank(sorted, 0.50):0.0}, p99 {Rank(sorted, 0.99):0.0}, max {sorted[^1]:0.0}");
    }

    /// <summary>
    /// With 10 samples, 0.50 gives index 4 and 0.99 gives index 9, the largest.
    /// </summary>
    private static double Rank(double[] sorted, double share) => sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
