/*
 * Turns the argument list into one DesktopOptions, or throws a CommandLineException whose text
 * tells the user what to change. Parse goes through the arguments once: Split cuts off an inline
 * value, the switch hands the text to a reader such as PositiveSeconds or PathValue, and the
 * result goes into one of two records, for the game or for the host. After the loop the records
 * are joined and the combination of flags is checked, by ValidateReplay for a replay and by
 * Validate otherwise. A new flag needs a case in the switch, its combination rules in Validate,
 * and a line in the usage text unless it stays hidden.
 */
using System.Globalization;
using _Game.Hosting;

namespace FitFloor.Desktop.Cli;

/// <summary>
/// Parses the executable's flags (see <see cref="Usage"/>). Values follow their flag as the next argument or
/// after '='. Anything unknown, missing, repeated or out of range is a <see cref="CommandLineException"/>.
/// </summary>
public static class CommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>Starting states the game knows by name.</summary>
    public static readonly IReadOnlyList<string> KnownScenarios = ["full-gym", "crowd"];

    /// <summary>Load scenes of the hidden <c>--load</c> flag, by name.</summary>
    public static readonly IReadOnlyDictionary<string, WindowLoad> KnownLoads = new Dictionary<string, WindowLoad>(StringComparer.Ordinal)
    {
        ["coins"] = WindowLoad.Coins,
        ["full-gym"] = WindowLoad.FullGym,
    };

    /// <summary>
    /// Plain text with nothing filled in from the constants: the limit of 2678400, the default of
    /// 60 frames and the scenario names are typed by hand, so a change to MaxSeconds,
    /// DefaultScreenshotFrames or KnownScenarios must be repeated here. The flags --demo and --load
    /// are accepted but left out.
    /// </summary>
    public const string Usage = """
        Usage: FitFloor.Desktop [options]

          (no options)              play in a window
          --headless --seconds S    no window: simulate S seconds of game time at 1/60 s frames, as fast as possible
                                    (at most 2678400, 31 days)
          --seconds S               with a window: quit after S seconds of game time
          --frames N                with a window: draw N frames, then quit
          --screenshot PATH         with a window: save a PNG of the last frame (after 60 frames unless --frames N)
          --summary FILE            write the run's summary (one JSON object) to FILE; headless runs also print it
          --data-dir DIR            where the save file, settings, remote config and analytics log live
                                    (default ~/.local/share/FitFloor)
          --fresh                   start from a new save (an existing save file is kept aside, not deleted)
          --seed N                  seed every random draw (default 0)
          --remote-config FILE      remote flag values (a JSON object key -> value)
          --autoplay                a bot plays through the game's own input
          --scenario NAME           a named starting state: full-gym (every zone bought, every upgrade at its cap),
                                    crowd (the full gym with a yard of extra machines and about 200 customers: a load test)
          --record FILE             from --fresh or --scenario, headless or in a window: write the seed, the options
                                    and every frame's input and length to FILE (JSON lines)
          --replay FILE             play a recording back headless and check it ends with its recorded summary
          --intro                   with a window: open with the logo and loading screens (playing in a window
                                    without --frames, --seconds or --record always does)
          --audio-log FILE          with a window: list each sound as it starts (game seconds and clip name, one a line)
          --help                    show this text
        """;

    /// <summary>
    /// Parse does not apply this default: with --screenshot alone, Frames stays null, so a reader
    /// of the options can still tell it from an explicit --frames 60.
    /// </summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>The longest run <c>--seconds</c> takes: 31 days of game time (about 160 million frames).</summary>
    public const float MaxSeconds = 31f * 24f * 3600f;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        // Holds the flags as typed, without their values. It catches repeats here and later tells
        // ValidateReplay what was given, which the finished options cannot show when a value
        // equals its default.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var game = new GameOptions();
        var o = new DesktopOptions();

        // Value() also advances i when it takes the next argument, so the loop never sees that
        // value as a flag.
        for (int i = 0; i < args.Count; i++)
        {
            var (flag, inlineValue) = Split(args[i]);
            if (!seen.Add(flag)) throw new CommandLineException($"{flag} is given more than once.");

            // Gets the current flag's value, inline or from the next argument. Call it once per
            // flag, since a second call could swallow the argument after the value.
            string Value()
            {
                // An empty inline value, as in "--seed=", is not null, so it is refused here
                // rather than replaced by the next argument.
                if (inlineValue != null) return inlineValue.Length > 0 ? inlineValue : throw new CommandLineException($"{flag} needs a value.");
                // A following "--" means the value was forgotten: "--summary --fresh" fails
                // instead of writing to a file named "--fresh". A single dash passes, so "--seed
                // -5" works, and a value that really starts with "--" can be given after '='.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{flag} needs a value.");
                return args[++i];
            }

            void NoValue()
            {
                // Without this check "--fresh=no" would be taken as --fresh, with the "no"
                // silently dropped.
                if (inlineValue != null) throw new CommandLineException($"{flag} takes no value.");
            }

            // Each known flag calls either Value() or NoValue(), so no inline value goes
            // unnoticed. Names match by exact case.
            switch (flag)
            {
                case "--help": case "-h": NoValue(); o = o with { ShowHelp = true }; break;
                case "--headless": NoValue(); o = o with { Headless = true }; break;
                case "--fresh": NoValue(); game = game with { Fresh = true }; break;
                case "--autoplay": NoValue(); game = game with { Autoplay = true }; break;
                case "--demo": NoValue(); o = o with { Demo = true }; break;
                case "--intro": NoValue(); o = o with { Intro = true }; break;
                case "--seconds": o = o with { Seconds = PositiveSeconds(flag, Value()) }; break;
                case "--frames": o = o with { Frames = PositiveInt(flag, Value()) }; break;
                case "--seed": game = game with { Seed = Int(flag, Value()) }; break;
                case "--screenshot": o = o with { ScreenshotPath = PngPath(flag, Value()) }; break;
                case "--summary": o = o with { SummaryPath = PathValue(flag, Value()) }; break;
                case "--data-dir": game = game with { DataDir = PathValue(flag, Value()) }; break;
                case "--remote-config": game = game with { RemoteConfigFile = PathValue(flag, Value()) }; break;
                case "--scenario": game = game with { Scenario = Scenario(Value()) }; break;
                case "--load": o = o with { Load = Load(Value()) }; break;
                case "--record": o = o with { RecordPath = PathValue(flag, Value()) }; break;
                case "--replay": o = o with { ReplayPath = PathValue(flag, Value()) }; break;
                case "--audio-log": o = o with { AudioLogPath = PathValue(flag, Value()) }; break;
                default:
                    throw new CommandLineException(flag.StartsWith('-')
                        ? $"Unknown option {flag}."
                        : $"Unexpected argument '{flag}' (options start with --).");
            }
        }

        // Until here o.Game holds only defaults. The join must come before the checks, which read
        // Fresh, Scenario and DataDir from it.
        o = o with { Game = game };
        // Help skips the checks on combinations, so "--help --headless" works without --seconds.
        // Unknown flags and bad values have already thrown in the loop.
        if (o.ShowHelp) return o;
        if (o.ReplayPath != null) return ValidateReplay(o, seen);
        // Must run before the full-gym load is turned into a scenario below: Validate refuses that
        // load together with a scenario, so the other order would reject every "--load full-gym".
        Validate(o);
        // The full-gym load is the scenario of that name, in a window.
        if (o.Load == WindowLoad.FullGym) o = o with { Game = o.Game with { Scenario = "full-gym" } };
        return o;
    }

    // A replay brings its own seed and options; only the summary file may be chosen.
    private static DesktopOptions ValidateReplay(DesktopOptions o, HashSet<string> given)
    {
        // Goes by the flags typed, not by their parsed values, so "--seed 0" is refused too
        // although it asks for the default.
        foreach (var flag in given)
            if (flag is not ("--replay" or "--headless" or "--summary"))
                throw new CommandLineException($"--replay takes its seed and options from the recording; {flag} cannot be given with it (only --headless and --summary).");
        // Headless is set whether or not it was typed. A replay does not go through Validate,
        // whose headless rule would demand --seconds.
        return o with { Headless = true };
    }

    /// <summary>
    /// Checks flags against each other; single values were checked as they were read. The first
    /// broken rule throws, so the order of the blocks decides which message a user with several
    /// mistakes sees.
    /// </summary>
    private static void Validate(DesktopOptions o)
    {
        if (o.RecordPath != null)
        {
            if (o.Demo || o.Load == WindowLoad.Coins) throw new CommandLineException("--record records the game; --demo and --load coins are other scenes.");
            // The full-gym load counts as a repeatable start by itself, because Parse sets its
            // scenario only after this check.
            if (!o.Game.Fresh && o.Game.Scenario == null && o.Load != WindowLoad.FullGym)
                throw new CommandLineException("--record needs a start that can be made again: add --fresh or --scenario NAME.");
        }
        if (o.Load != null)
        {
            // Tested before the headless block, so "--headless --load coins" is told about the
            // clash and not about missing --seconds.
            if (o.Headless) throw new CommandLineException("--load draws a window and cannot be used with --headless.");
            if (o.Demo) throw new CommandLineException("--load and --demo are both scenes to draw; give one of them.");
            if (o.Load == WindowLoad.FullGym && o.Game.Scenario != null)
                throw new CommandLineException("--load full-gym is the full-gym scenario in a window; drop --scenario.");
            // The coins land as real money: keep them out of the player's own save.
            if (o.Load == WindowLoad.Coins && o.Game.DataDir == null)
                throw new CommandLineException("--load coins credits the flying coins to the save; give --data-dir DIR so it is not your own save.");
        }
        if (o.Intro)
        {
            if (o.Headless) throw new CommandLineException("--intro shows the logo and loading screens in a window and cannot be used with --headless.");
            if (o.RecordPath != null) throw new CommandLineException("--intro cannot be used with --record: a recording starts in the game scene.");
            if (o.Demo || o.Load != null) throw new CommandLineException("--intro opens the game; --demo and --load are other scenes.");
        }
        if (o.Headless)
        {
            // In a window --seconds is optional, but a headless run has no other flag to end it,
            // as --frames is refused next.
            if (o.Seconds == null) throw new CommandLineException("--headless needs --seconds S (the game time to simulate).");
            if (o.Frames != null) throw new CommandLineException("--frames draws a window and cannot be used with --headless.");
            if (o.ScreenshotPath != null) throw new CommandLineException("--screenshot draws a window and cannot be used with --headless.");
            if (o.Demo) throw new CommandLineException("--demo draws a window and cannot be used with --headless.");
            if (o.AudioLogPath != null) throw new CommandLineException("--audio-log lists the sounds a window plays; a headless run plays none.");
        }
    }

    private static (string Flag, string? Value) Split(string arg)
    {
        if (arg.StartsWith("--", StringComparison.Ordinal))
        {
            // Only the first '=' splits: "--summary=a=b.json" gives "--summary" and "a=b.json".
            // Arguments without the leading "--" stay whole, and a value taken from the next
            // argument never comes through here.
            int eq = arg.IndexOf('=');
            if (eq > 0) return (arg[..eq], arg[(eq + 1)..]);
        }
        return (arg, null);
    }

    private static float PositiveSeconds(string flag, string text)
    {
        // The invariant culture keeps "1.5" readable under any system locale. TryParse also
        // accepts "NaN" and "Infinity", hence the finite test, and a number too small for a float,
        // such as "1e-50", becomes 0 and is refused.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v <= 0f)
            throw new CommandLineException($"{flag} needs a positive number of seconds, not '{text}'.");
        // The comparison is made after rounding to float, whose steps are 0.25 at this size:
        // "2678400.1" becomes 2678400 and passes, while "2678401" is refused.
        if (v > MaxSeconds)
            throw new CommandLineException(string.Create(CultureInfo.InvariantCulture, $"{flag} is at most {MaxSeconds:0} (31 days of game time), not '{text}'."));
        return v;
    }

    private static int PositiveInt(string flag, string text)
    {
        // NumberStyles.None takes digits alone, so "+5", " 5" and "1e3" fail. "3000000000" fails
        // as well because it does not fit an int, and "0" is caught by the second test.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var v) || v <= 0)
            throw new CommandLineException($"{flag} needs a positive whole number, not '{text}'.");
        return v;
    }

    private static int Int(string flag, string text)
    {
        // Negative seeds are allowed. Spaces, decimals and numbers outside the int range are
        // refused rather than wrapped.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
            throw new CommandLineException($"{flag} needs a whole number, not '{text}'.");
        return v;
    }

    private static string PathValue(string flag, string text)
    {
        // Looks at the text alone: whether the file or folder exists is not tested, and the path
        // is returned as typed, neither trimmed nor made absolute. The set of invalid characters
        // depends on the platform.
        if (string.IsNullOrWhiteSpace(text) || text.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            throw new CommandLineException($"{flag} needs a valid path, not '{text}'.");
        return text;
    }

    private static string PngPath(string flag, string text)
    {
        var path = PathValue(flag, text);
        // Case is ignored, so "shot.PNG" passes.
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new CommandLineException($"{flag} writes a PNG; the path must end in .png, not '{text}'.");
        return path;
    }

    /// <summary>
    /// The lookup is ordinal, so "Coins" is unknown. The message lists the dictionary's keys and
    /// thus follows any scene added there.
    /// </summary>
    private static WindowLoad Load(string name) =>
        KnownLoads.TryGetValue(name, out var load)
            ? load
            : throw new CommandLineException($"--load '{name}' is unknown; known load scenes: {string.Join(", ", KnownLoads.Keys)}.");

    private static string Scenario(string name)
    {
        foreach (var known in KnownScenarios)
            if (known == name) return name;
        throw new CommandLineException($"--scenario '{name}' is unknown; known scenarios: {string.Join(", ", KnownScenarios)}.");
    }
}
