/*
 * Keeps one array of benchmark instances that serves the command lookup, the public list and the
 * help text. BenchmarkArguments.Parse calls Find to refuse unknown commands, and Usage prints each
 * entry's name and description in array order. An entry added to the array is therefore accepted
 * on the command line and listed in the help with no other change here.
 */
using FitFloor.Benchmarks.Engine;
using FitFloor.Benchmarks.Game;
using FitFloor.Benchmarks.Money;
using FitFloor.Benchmarks.Navigation;
using FitFloor.Benchmarks.Soak;
using _Game.Scenarios;

namespace FitFloor.Benchmarks;

/// <summary>The benchmarks the program knows, by subcommand. Add new ones here.</summary>
public static class BenchmarkCatalog
{
    /// <summary>
    /// Built once, and Find hands out these same instances, so state kept in a benchmark would
    /// carry over between runs. The two crowd entries share a scenario and differ in autoplay, so
    /// comparing them shows what the bot adds.
    /// </summary>
    private static readonly IBenchmark[] All =
    [
        new EngineBenchmark(),
        new WaitingRoutinesBenchmark(),
        new CoinsBenchmark(),
        new WalkingAgentsBenchmark(),
        new GameLoadBenchmark("full-gym", _Game.Scenarios.FullGymScenario.Name,
            "the game with every zone bought and every upgrade at its cap, autoplay, headless, 1/60 s frames; cold and warm"),
        new GameLoadBenchmark("crowd", _Game.Scenarios.CrowdScenario.Name,
            "the full gym with a yard of extra machines and about 200 customers, autoplay, headless; cold and warm, cost by live customers"),
        new GameLoadBenchmark("crowd-alone", _Game.Scenarios.CrowdScenario.Name,
            "the crowd with nobody playing: the game's own cost by live customers, without the bot's", autoplay: false),
        new SaveBenchmark(),
        new SceneLoadBenchmark(),
        new PopupsBenchmark(),
        new SoakBenchmark(),
    ];

    public static IReadOnlyList<IBenchmark> Benchmarks => All;

    /// <summary>
    /// Matches the whole name without regard to case: "Crowd" finds "crowd", "crow" gives null. If
    /// two entries shared a name, the earlier would win.
    /// </summary>
    public static IBenchmark? Find(string name) =>
        All.FirstOrDefault(b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));

    public static string Usage()
    {
        var lines = new List<string>
        {
            "usage: FitFloor.Benchmarks <command> [--out FILE] [--frames N] [--warmup N]",
            "       FitFloor.Benchmarks soak [--hours H] [--scenario fresh|full-gym] [--seed N] [--every MINUTES] [--out FILE]",
            "",
            "commands:",
        };
        // Names are padded to 12 characters; "crowd-alone" takes 11, and a name longer than 12
        // would push its description out of line.
        lines.AddRange(All.Select(b => $"  {b.Name,-12} {b.Description}"));
        lines.Add("");
        lines.Add("options:");
        lines.Add("  --out FILE   also write the figures as JSON to FILE");
        lines.Add($"  --frames N   frames to measure (default {BenchmarkOptions.DefaultFrames})");
        lines.Add($"  --warmup N   frames to run before measuring (default {BenchmarkOptions.DefaultWarmupFrames})");
        lines.Add("");
        lines.Add("soak options:");
        lines.Add($"  --hours H           game hours to play (default {BenchmarkOptions.DefaultHours})");
        // Uses the same constant and scenario list that the parser checks against, so this line
        // follows changes to either.
        lines.Add($"  --scenario NAME     {BenchmarkArguments.FreshStart} (a new save, the default) or {string.Join(", ", ScenarioStart.KnownScenarios)}");
        lines.Add($"  --seed N            the run's seed (default {BenchmarkOptions.DefaultSeed})");
        lines.Add($"  --every MINUTES     game minutes between progress rows, a divisor of 60 (default {BenchmarkOptions.DefaultReportMinutes})");
        return string.Join(Environment.NewLine, lines);
    }
}
