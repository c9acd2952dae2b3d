using System.Globalization;

namespace FitFloor.Benchmarks;

/// <summary>The parsed command line: a subcommand and its options. Bad input throws <see cref="ArgumentException"/>.</summary>
public sealed class BenchmarkArguments
{
    private BenchmarkArguments() { }

    public string? Command { get; private set; }
    public string? OutFile { get; private set; }
    public BenchmarkOptions Options { get; private set; } = BenchmarkOptions.Default;
    public bool ShowHelp { get; private set; }

    public static BenchmarkArguments Parse(IReadOnlyList<string> args)
    {
        var parsed = new BenchmarkArguments();
        int frames = BenchmarkOptions.DefaultFrames, warmup = BenchmarkOptions.DefaultWarmupFrames;
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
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
                default:
                    if (arg.StartsWith('-')) throw new ArgumentException($"unknown option '{arg}'");
                    if (parsed.Command != null) throw new ArgumentException($"only one command at a time ('{parsed.Command}' and '{arg}')");
                    if (BenchmarkCatalog.Find(arg) == null) throw new ArgumentException($"unknown command '{arg}'");
                    parsed.Command = arg;
                    break;
            }
        }
        if (parsed.Command == null) throw new ArgumentException("no command given");
        parsed.Options = new BenchmarkOptions(frames, warmup);
        return parsed;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{option} needs a value");
        return args[++i];
    }

    private static int Count(string text, string option, int minimum)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < minimum)
            throw new ArgumentException($"{option} takes a whole number of at least {minimum}, not '{text}'");
        return n;
    }
}
