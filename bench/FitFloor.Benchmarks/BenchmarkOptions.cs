namespace FitFloor.Benchmarks;

/// <summary>How long a benchmark warms up and measures.</summary>
public sealed record BenchmarkOptions(int Frames, int WarmupFrames)
{
    public const int DefaultFrames = 3000;
    public const int DefaultWarmupFrames = 600;

    public static BenchmarkOptions Default { get; } = new(DefaultFrames, DefaultWarmupFrames);
}
