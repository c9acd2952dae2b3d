using System.Diagnostics;

namespace FitFloor.Benchmarks;

/// <summary>
/// Warms a frame loop up, then times each frame with the stopwatch and counts the managed bytes the loop
/// allocates on this thread. Nothing is allocated between the two allocation readings except by the frames.
/// </summary>
public static class FrameSampler
{
    /// <summary>Warm-up also lasts at least this long, so tiered compilation has finished optimising the hot paths.</summary>
    private static readonly TimeSpan MinimumWarmup = TimeSpan.FromSeconds(2);

    public static FrameStats Measure(Action step, BenchmarkOptions options)
    {
        var warmupClock = Stopwatch.StartNew();
        for (int i = 0; i < options.WarmupFrames || (options.WarmupFrames > 0 && warmupClock.Elapsed < MinimumWarmup); i++) step();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var ticks = new long[options.Frames];
        int allocatingFrames = 0;
        int gcBefore = GC.CollectionCount(0);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long frameBytes = bytesBefore;
        for (int i = 0; i < ticks.Length; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            ticks[i] = Stopwatch.GetTimestamp() - start;
            long now = GC.GetAllocatedBytesForCurrentThread();
            if (now != frameBytes) allocatingFrames++;
            frameBytes = now;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int collections = GC.CollectionCount(0) - gcBefore;

        return FrameStats.From(ticks, allocated, allocatingFrames, collections);
    }
}
