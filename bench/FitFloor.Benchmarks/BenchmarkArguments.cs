/*
 * Turns the raw argument list into one command name, an optional output file and a
 * BenchmarkOptions. Parse walks the list once. Each option that takes a value fetches it through
 * Value, which moves the loop index on, and Count, Span or Scenario then checks it. The values
 * gather in locals that start at the defaults, and Options is built from them after the loop, so
 * options may come before or after the command and the last repeat wins.
 */
using System.Globalization;
using _Game.Scenarios;

namespace FitFloor.Benchmarks;

/// <summary>The parsed command line: a subcommand and its options. Bad input throws <see cref="ArgumentException"/>.</summary>
public sealed class BenchmarkArguments
{
    private BenchmarkArguments() { }

    /// <summary>
    /// Null after Parse returns only when help was asked for; otherwise a missing command throws.
    /// </summary>
    public string? Command { get; private set; }
    public string? OutFile { get; private set; }
    public BenchmarkOptions Options { get; private set; } = BenchmarkOptions.Default;
    public bool ShowHelp { get; private set; }

    public static BenchmarkArguments Parse(IReadOnlyList<string> args)
    {
        var parsed = new BenchmarkArguments();
        int frames = BenchmarkOptions.DefaultFrames, warmup = BenchmarkOptions.DefaultWarmupFrames, seed = BenchmarkOptions.DefaultSeed;
        double hours = BenchmarkOptions.DefaultHours;
        int reportMinutes = BenchmarkOptions.DefaultReportMinutes;
        string? scenario = null;
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                // Returns at once: later arguments go unchecked, no command is needed and Options
                // stays at its default. A bad argument before the help flag still throws.
                case "-h" or "--help":
                    parsed.ShowHelp = true;
                    return parsed;
                case "--out":
                    parsed.OutFile = Value(args, ref i, arg);
                    break;
                case "--frames":
                    frames = Count(Value(args, ref i, arg), arg, minimum: 1);
                    break;
                case "--warmup":
                    warmup = Count(Value(args, ref i, arg), arg, minimum: 0);
                    break;
                case "--hours":
                    hours = Span(Value(args, ref i, arg), arg, maximum: 1000);
                    break;
                case "--every":
                    reportMinutes = Count(Value(args, ref i, arg), arg, minimum: 1);
                    // Count has already refused 0, so the remainder is defined. 45 leaves 15 and
                    // 90 leaves 60, so both are refused; 20 leaves 0 and passes.
                    if (60 % reportMinutes != 0) throw new ArgumentException($"--every takes a number of minutes that divides an hour (1, 2, 3, 4, 5, 6, 10, 12, 15, 20, 30 or 60), not {reportMinutes}");
                    break;
                case "--seed":
                    seed = Count(Value(args, ref i, arg), arg, minimum: 0);
                    break;
                case "--scenario":
                    scenario = Scenario(Value(args, ref i, arg));
                    break;
                default:
                    if (arg.StartsWith('-')) throw new ArgumentException($"unknown option '{arg}'");
                    if (parsed.Command != null) throw new ArgumentException($"only one command at a time ('{parsed.Command}' and '{arg}')");
                    // The name is stored as typed, in whatever case, so later lookups must ignore
                    // case as Find does.
                    if (BenchmarkCatalog.Find(arg) == null) throw new ArgumentException($"unknown command '{arg}'");
                    parsed.Command = arg;
                    break;
            }
        }
        if (parsed.Command == null) throw new ArgumentException("no command given");
        parsed.Options = new BenchmarkOptions(frames, warmup) { Hours = hours, ReportMinutes = reportMinutes, Seed = seed, Scenario = scenario };
        return parsed;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        // Only a double dash marks the value as missing. In "--seed -5" the "-5" is handed on, and
        // Count refuses it.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{option} needs a value");
        // Moves the caller's index onto the value, so the loop's own increment then steps past it.
        return args[++i];
    }

    private static double Span(string text, string option, double maximum)
    {
        // Signs, exponents, spaces and thousands separators are refused. NaN parses but compares
        // false with everything, so !(n > 0) catches it where n <= 0 would not.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var n) || !(n > 0) || n > maximum)
            throw new ArgumentException($"{option} takes a number more than 0 and at most {maximum}, not '{text}'");
        return n;
    }

    // "fresh" is a new save; anything else must be a scenario the game knows.
    private static string? Scenario(string text)
    {
        if (string.Equals(text, FreshStart, StringComparison.OrdinalIgnoreCase)) return null;
        // Returns the game's own spelling, whatever case was typed.
        foreach (var known in ScenarioStart.KnownScenarios)
            if (string.Equals(known, text, StringComparison.OrdinalIgnoreCase)) return known;
        throw new ArgumentException($"--scenario takes {FreshStart} or one of {string.Join(", ", ScenarioStart.KnownScenarios)}, not '{text}'");
    }

    public const string FreshStart = "fresh";

    private static int Count(string text, string option, int minimum)
    {
        // Digits only, so "-1", "+5" and "1,000" fail, as does a number too large for an int.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < minimum)
            throw new ArgumentException($"{option} takes a whole number of at least {minimum}, not '{text}'");
        return n;
    }
}
