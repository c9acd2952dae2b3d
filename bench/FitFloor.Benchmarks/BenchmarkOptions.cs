namespace FitFloor.Benchmarks;

/// <summary>How long a benchmark warms up and measures; the soak's own options (game hours, start, seed, row length) beside.</summary>
public sealed record BenchmarkOptions(int Frames, int WarmupFrames)
{
    public const int DefaultFrames = 3000;
    public const int DefaultWarmupFrames = 600;
    public const double DefaultHours = 1;
    public const int DefaultSeed = 1;
    public const int DefaultReportMinutes = 60;

    public static BenchmarkOptions Default { get; } = new(DefaultFrames, DefaultWarmupFrames);

    /// <summary>Game hours a soak runs.</summary>
    public double Hours { get; init; } = DefaultHours;

    /// <summary>The scenario a soak starts from; null: a fresh save.</summary>
    public string? Scenario { get; init; }

    public int Seed { get; init; } = DefaultSeed;

    /// <summary>Game minutes between two progress rows of a soak (the per-hour table is built from them).</summary>
    public int ReportMinutes { get; init; } = DefaultReportMinutes;
}
