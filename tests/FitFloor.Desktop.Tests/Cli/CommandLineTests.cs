/*
 * Checks how command-line arguments become options, and which of them are refused.
 * CommandLine.Parse either returns the options or throws a CommandLineException whose message
 * names the problem. DesktopApp.Run sits above it and answers with an exit code: 0 for help, 2 for
 * bad input. Most tests call Parse alone, so they open no window and touch no files; those that go
 * through Run use input that ends before a game starts.
 */
using FitFloor.Desktop.Cli;

namespace FitFloor.Desktop.Tests.Cli;

public class CommandLineTests
{
    [Fact]
    public void No_arguments_plays_in_a_window_with_default_options()
    {
        // An empty command line is valid. Options left out stay null where absence matters, such
        // as frames and paths, while the seed falls back to 0.
        var o = CommandLine.Parse([]);
        Assert.False(o.Headless);
        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Equal(0, o.Game.Seed);
        Assert.False(o.Game.Fresh);
        Assert.Null(o.Game.DataDir);
    }

    [Fact]
    public void The_headless_contract_line_sets_every_option()
    {
        var o = CommandLine.Parse(["--headless", "--seconds", "600", "--autoplay", "--fresh", "--seed", "1",
            "--data-dir", "/tmp/ff", "--summary", "/tmp/ff/summary.json", "--remote-config", "rc.json", "--scenario", "full-gym"]);
        Assert.True(o.Headless);
        Assert.Equal(600f, o.Seconds);
        Assert.True(o.Game.Autoplay);
        Assert.True(o.Game.Fresh);
        Assert.Equal(1, o.Game.Seed);
        Assert.Equal("/tmp/ff", o.Game.DataDir);
        Assert.Equal("/tmp/ff/summary.json", o.SummaryPath);
        Assert.Equal("rc.json", o.Game.RemoteConfigFile);
        Assert.Equal("full-gym", o.Game.Scenario);
        // This is the other scenario name that the parser knows; the refusal message for an
        // unknown name lists both.
        Assert.Equal("crowd", CommandLine.Parse(["--headless", "--seconds", "300", "--scenario", "crowd"]).Game.Scenario);
    }

    [Fact]
    public void The_screenshot_contract_line_sets_frames_and_path()
    {
        var o = CommandLine.Parse(["--frames", "300", "--screenshot", "shot.png", "--data-dir", "d"]);
        Assert.Equal(300, o.Frames);
        Assert.Equal("shot.png", o.ScreenshotPath);
        Assert.False(o.Headless);
    }

    /// <summary>
    /// A value may itself start with a dash: "-7" is read as the seed, whereas "--fresh" in the
    /// same place counts as a missing value. The last row is the largest int, and a longer number
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seed=-7" }, -7)]
    [InlineData(new[] { "--seed", "-7" }, -7)]
    [InlineData(new[] { "--seed", "2147483647" }, int.MaxValue)]
    public void Seeds_accept_signs_and_the_equals_form(string[] args, int seed) =>
        Assert.Equal(seed, CommandLine.Parse(args).Game.Seed);

    /// <summary>
    /// The decimal separator is a point whatever the machine's locale, and exponents are allowed,
    /// so 1e2 is 100. A comma, as in "1,5", is refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seconds", "0.5" }, 0.5f)]
    [InlineData(new[] { "--headless", "--seconds=1e2" }, 100f)]
    public void Seconds_are_read_in_the_invariant_culture(string[] args, float seconds) =>
        Assert.Equal(seconds, CommandLine.Parse(args).Seconds);

    /// <summary>
    /// On its own, --headless is refused for lacking --seconds. Help has to be recognised before
    /// that check, or a user with an incomplete command could not reach it.
    /// </summary>
    [Fact]
    public void Help_wins_over_missing_values_elsewhere() =>
        Assert.True(CommandLine.Parse(["--headless", "--help"]).ShowHelp);

    /// <summary>
    /// The rows run from malformed options, through values out of range, to options that do not go
    /// together. NaN needs its own row because comparisons with it are false, so a plain "zero or
    /// less" test would let it through. For --seconds the limit of 2678400 is itself allowed, and
    /// 2678401 is the first whole number refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option --bogus")]
    [InlineData(new[] { "stray" }, "Unexpected argument 'stray'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "--fresh" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "abc" }, "--seed needs a whole number, not 'abc'")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed needs a whole number")]
    [InlineData(new[] { "--seconds", "-3" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--seconds", "NaN" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--seconds", "1,5" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--headless", "--seconds", "1e30" }, "--seconds is at most 2678400")]
    [InlineData(new[] { "--seconds", "2678401" }, "--seconds is at most 2678400")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a positive whole number")]
    [InlineData(new[] { "--frames", "2.5" }, "--frames needs a positive whole number")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "must end in .png")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--scenario", "empty-gym" }, "--scenario 'empty-gym' is unknown; known scenarios: full-gym, crowd")]
    [InlineData(new[] { "--fresh=yes" }, "--fresh takes no value")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given more than once")]
    [InlineData(new[] { "--headless" }, "--headless needs --seconds S")]
    [InlineData(new[] { "--headless", "--seconds", "5", "--frames", "10" }, "--frames draws a window")]
    [InlineData(new[] { "--headless", "--seconds", "5", "--screenshot", "a.png" }, "--screenshot draws a window")]
    [InlineData(new[] { "--demo", "--fresh", "--record", "r.jsonl" }, "--record records the game")]
    [InlineData(new[] { "--frames", "10", "--record", "r.jsonl" }, "--record needs a start that can be made again")]
    [InlineData(new[] { "--headless", "--seconds", "5", "--record", "r.jsonl" }, "--record needs a start that can be made again")]
    [InlineData(new[] { "--replay", "r.jsonl", "--seed", "3" }, "--seed cannot be given with it")]
    [InlineData(new[] { "--replay", "r.jsonl", "--data-dir", "d" }, "--data-dir cannot be given with it")]
    [InlineData(new[] { "--replay", "r.jsonl", "--record", "s.jsonl" }, "--record cannot be given with it")]
    [InlineData(new[] { "--intro", "--headless", "--seconds", "5" }, "--intro shows the logo and loading screens in a window")]
    [InlineData(new[] { "--intro", "--fresh", "--record", "r.jsonl" }, "--intro cannot be used with --record")]
    [InlineData(new[] { "--intro", "--demo" }, "--intro opens the game")]
    [InlineData(new[] { "--intro=yes" }, "--intro takes no value")]
    [InlineData(new[] { "--headless", "--seconds", "5", "--audio-log", "a.log" }, "--audio-log lists the sounds a window plays")]
    public void Bad_input_is_refused_with_a_message_naming_the_problem(string[] args, string message)
    {
        // Throws accepts this exact exception type only, so a stray FormatException or
        // OverflowException from number parsing would fail the row. Contains lets a row give just
        // the telling part of the message.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Some rows parse well and fail only against the file system: a missing file, a directory
    /// given as the output file, or a file used as a directory. They count on /tmp being a
    /// directory and /etc/hostname a file. Each row is split at spaces, so no argument may contain
    /// one.
    /// </summary>
    [Theory]
    [InlineData("--nope")]
    [InlineData("--frames x")]
    [InlineData("--remote-config /definitely/not/here.json")]
    [InlineData("--data-dir /etc/hostname")]
    [InlineData("--replay /definitely/not/here.jsonl")]
    [InlineData("--headless --seconds 1 --summary /tmp")]
    [InlineData("--headless --seconds 1 --summary /tmp/")]
    [InlineData("--headless --seconds 1 --summary /etc/hostname/summary.json")]
    [InlineData("--frames 1 --audio-log /tmp")]
    public void Bad_input_exits_with_code_2_before_anything_starts(string args) =>
        Assert.Equal(2, DesktopApp.Run(args.Split(' ')));

    /// <summary>
    /// A recording can be replayed only if its start can be rebuilt, which here means --fresh,
    /// --scenario or --load. Window runs qualify as well as headless ones, and without such a start
    /// --record is refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--seconds", "5", "--fresh", "--record", "r.jsonl" }, "r.jsonl")]
    [InlineData(new[] { "--headless", "--seconds", "5", "--scenario", "full-gym", "--record=out/r.jsonl" }, "out/r.jsonl")]
    [InlineData(new[] { "--fresh", "--record", "w.jsonl" }, "w.jsonl")]
    [InlineData(new[] { "--load", "full-gym", "--frames", "60", "--record", "w.jsonl" }, "w.jsonl")]
    public void A_headless_run_from_a_known_start_can_be_recorded(string[] args, string path) =>
        Assert.Equal(path, CommandLine.Parse(args).RecordPath);

    /// <summary>
    /// The sound list belongs to a window run, so the same option together with --headless is
    /// refused. Here --seconds is given without --headless, which is allowed.
    /// </summary>
    [Fact]
    public void A_window_run_may_list_its_sounds() =>
        Assert.Equal("out/sounds.log", CommandLine.Parse(["--autoplay", "--seconds", "20", "--audio-log=out/sounds.log"]).AudioLogPath);

    [Fact]
    public void A_replay_is_headless_and_may_write_a_summary()
    {
        // A replay turns headless on by itself and, unlike --headless, does not ask for --seconds.
        // Options such as --seed and --data-dir are refused beside it.
        var o = CommandLine.Parse(["--replay", "r.jsonl", "--summary", "s.json"]);
        Assert.Equal(("r.jsonl", "s.json", true), (o.ReplayPath, o.SummaryPath, o.Headless));
    }

    [Fact]
    public void Help_exits_with_code_0_and_lists_every_contract_flag()
    {
        // Help is a success, unlike bad input, which exits with 2. The flags are looked up in the
        // usage text itself, so a contract flag dropped from it fails here.
        Assert.Equal(0, DesktopApp.Run(["--help"]));
        foreach (var flag in new[] { "--headless", "--seconds", "--fresh", "--seed", "--data-dir", "--remote-config", "--summary", "--autoplay", "--scenario", "--frames", "--screenshot", "--record", "--replay", "--audio-log", "--help" })
            Assert.Contains(flag, CommandLine.Usage);
    }
}
