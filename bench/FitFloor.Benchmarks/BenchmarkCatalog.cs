using FitFloor.Benchmarks.Engine;
using FitFloor.Benchmarks.Game;
using FitFloor.Benchmarks.Money;

namespace FitFloor.Benchmarks;

/// <summary>The benchmarks the program knows, by subcommand. Add new ones here.</summary>
public static class BenchmarkCatalog
{
    private static readonly IBenchmark[] All =
    [
        new EngineBenchmark(),
        new CoinsBenchmark(),
        new GameLoadBenchmark("full-gym", _Game.Scenarios.FullGymScenario.Name,
            "the game with every zone bought and every upgrade at its cap, autoplay, headless, 1/60 s frames; cold and warm"),
        new GameLoadBenchmark("crowd", _Game.Scenarios.CrowdScenario.Name,
            "the full gym with a yard of extra machines and about 200 customers, autoplay, headless; cold and warm, cost by live customers"),
        new GameLoadBenchmark("crowd-alone", _Game.Scenarios.CrowdScenario.Name,
            "the crowd with nobody playing: the game's own cost by live customers, without the bot's", autoplay: false),
    ];

    public static IReadOnlyList<IBenchmark> Benchmarks => All;

    public static IBenchmark? Find(string name) =>
        All.FirstOrDefault(b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));

    public static string Usage()
    {
        var lines = new List<string>
        {
            "usage: FitFloor.Benchmarks <command> [--out FILE] [--frames N] [--warmup N]",
            "",
            "commands:",
        };
        lines.AddRange(All.Select(b => $"  {b.Name,-12} {b.Description}"));
        lines.Add("");
        lines.Add("options:");
        lines.Add("  --out FILE   also write the figures as JSON to FILE");
        lines.Add($"  --frames N   frames to measure (default {BenchmarkOptions.DefaultFrames})");
        lines.Add($"  --warmup N   frames to run before measuring (default {BenchmarkOptions.DefaultWarmupFrames})");
        return string.Join(Environment.NewLine, lines);
    }
}
