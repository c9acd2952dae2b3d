namespace FitFloor.Benchmarks;

/// <summary>One subcommand of the benchmark program.</summary>
public interface IBenchmark
{
    /// <summary>The subcommand that runs it, e.g. "engine".</summary>
    string Name { get; }

    string Description { get; }

    IBenchmarkResult Run(BenchmarkOptions options);
}
