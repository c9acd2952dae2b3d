/*
 * Reduces raw stopwatch ticks to the summary a report shows. FrameSampler.Measure passes its
 * readings to From, which converts them to milliseconds and reads the percentiles from a sorted
 * copy. The unsorted times stay in FrameMs, because GameLoadBenchmark pairs them by index with
 * customer counts.
 */
using System.Diagnostics;

namespace FitFloor.Benchmarks;

/// <summary>What a measured run of frames cost: time per frame in milliseconds and managed allocation.</summary>
public sealed record FrameStats(
    int Frames,
    double MeanMs,
    double MedianMs,
    double P95Ms,
    double P99Ms,
    double MaxMs,
    double AllocatedBytesPerFrame,
    long AllocatedBytesTotal,
    int AllocatingFrames,
    int Gen0Collections)
{
    /// <summary>Each measured frame's cost in milliseconds, in order.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyList<double> FrameMs { get; init; } = [];

    public static FrameStats From(long[] stopwatchTicks, long allocatedBytes, int allocatingFrames, int gen0Collections)
    {
        // At 10,000,000 ticks per second, 25,000 ticks give 2.5 ms. At least one frame is needed,
        // as Average throws on an empty array.
        var ms = stopwatchTicks.Select(t => t * 1000.0 / Stopwatch.Frequency).ToArray();
        var sorted = ms.Order().ToArray();
        return new FrameStats(
            ms.Length,
            ms.Average(),
            Percentile(sorted, 0.5),
            Percentile(sorted, 0.95),
            Percentile(sorted, 0.99),
            sorted[^1],
            (double)allocatedBytes / ms.Length,
            allocatedBytes,
            allocatingFrames,
            gen0Collections) { FrameMs = ms };
    }

    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 1) return sorted[0];
        // Interpolates between neighbours: for 3000 frames, p95 has rank 2849.05, so the result
        // lies 5% of the way from sorted[2849] to sorted[2850].
        var rank = p * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }
}
