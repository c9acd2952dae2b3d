using System.Globalization;
using FitFloor.Desktop.Audio;
using FitFloor.Desktop.Cli;
using FitFloor.Desktop.Demo;
using FitFloor.Desktop.Hosting;
using FitFloor.Desktop.Settings;
using FitFloor.Desktop.Window;
using _Game.Hosting;
using _Game.Scripts.Monetization.Cheats;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Desktop;

/// <summary>The executable: parses the command line and runs the game headless or in a window.</summary>
public static class DesktopApp
{
    public const int Ok = 0, Failed = 1, BadUsage = CommandLine.UsageExitCode;

    public static int Main(string[] args) => Run(args);

    public static int Run(string[] args)
    {
        StartupTrace.Mark("main");
        DesktopOptions options;
        try
        {
            options = CommandLine.Parse(args);
            CheckFiles(options);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"fitfloor: {e.Message}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return BadUsage;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return Ok;
        }

        try
        {
            if (options.ReplayPath != null) return RunReplay(options);
            using var signals = QuitSignals.Listen();
            options = WithDevelopmentAccess(options);
            return options.Headless ? RunHeadless(options, signals) : RunWindow(options, signals);
        }
        catch (SaveFileUnreadableException e)
        {
            Console.Error.WriteLine($"fitfloor: cannot start: {e.Message}");
            return Failed;
        }
        catch (_Game.Replay.ReplayFormatException e)
        {
            Console.Error.WriteLine($"fitfloor: {e.Message}");
            return Failed;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"fitfloor: {e.Message}");
            return Failed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A data folder that refuses a start-up step (keeping an old save aside for a fresh start or a scenario).
            Console.Error.WriteLine($"fitfloor: {e.Message}");
            return Failed;
        }
    }

    // Inputs the run reads are checked before anything starts, so a typo costs nothing.
    private static void CheckFiles(DesktopOptions o)
    {
        if (o.ShowHelp) return;
        if (o.Game.RemoteConfigFile is { } rc && !File.Exists(rc))
            throw new CommandLineException($"--remote-config file '{rc}' does not exist.");
        if (o.Game.DataDir is { } dir && File.Exists(dir))
            throw new CommandLineException($"--data-dir '{dir}' is a file, not a folder.");
        if (o.ReplayPath is { } replay && !File.Exists(replay))
            throw new CommandLineException($"--replay file '{replay}' does not exist.");
        if (o.RecordPath is { } record && Directory.Exists(record))
            throw new CommandLineException($"--record '{record}' is a folder, not a file.");
        if (o.AudioLogPath is { } audioLog && Directory.Exists(audioLog))
            throw new CommandLineException($"--audio-log '{audioLog}' is a folder, not a file.");
        // The summary is written after the run: a path that cannot take a file would lose the whole run's figures.
        if (o.SummaryPath is { } summary)
        {
            if (Directory.Exists(summary) || summary.EndsWith(Path.DirectorySeparatorChar) || summary.EndsWith(Path.AltDirectorySeparatorChar))
                throw new CommandLineException($"--summary '{summary}' is a folder; give the path of a file.");
            var parent = Path.GetDirectoryName(Path.GetFullPath(summary));
            for (var up = parent; !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
            {
                if (File.Exists(up)) throw new CommandLineException($"--summary '{summary}': '{up}' is a file, not a folder.");
                if (Directory.Exists(up)) break;
            }
        }
    }

    private static int RunHeadless(DesktopOptions o, QuitSignals signals)
    {
        var summary = HeadlessRun.Run(o.Game, o.Seconds!.Value, () => signals.Requested, o.RecordPath);
        var json = summary.ToJson();
        Console.WriteLine(json);
        WriteSummary(o.SummaryPath, json);
        return summary.Saved ? Ok : NotSaved();
    }

    private static int RunReplay(DesktopOptions o)
    {
        var (json, differences) = ReplayRun.Run(o.ReplayPath!);
        Console.WriteLine(json);
        WriteSummary(o.SummaryPath, json);
        if (differences.Count == 0) return Ok;
        Console.Error.WriteLine($"fitfloor: the replay of {o.ReplayPath} did not end as it was recorded:");
        foreach (var difference in differences) Console.Error.WriteLine($"  {difference}");
        return Failed;
    }

    // The game has already said why once, as a warning; the exit says that the end of the run is not on disk.
    private static int NotSaved()
    {
        Console.Error.WriteLine("fitfloor: the last save failed; progress since the last good save is not on disk.");
        return Failed;
    }

    // A player's game is paid for the time it was closed; a bot's, a scenario's or a recorded one (whose replay runs
    // headless, without a clock) is not.
    private static GameOptions WithWallClock(DesktopOptions o) =>
        o.Game.Autoplay || o.Game.Scenario != null || o.RecordPath != null ? o.Game : o.Game with { WallClock = new SystemWallClock() };

    private static int RunWindow(DesktopOptions o, QuitSignals signals)
    {
        var frames = o.Frames ?? (o.ScreenshotPath != null ? CommandLine.DefaultScreenshotFrames : null);
        // The game's own window keeps desktop settings; the showcase and load scenes do not, nor does a recording,
        // whose pointer positions must land on the same layout when it is replayed headless, without settings.
        var settings = o.Demo || o.Load != null || o.RecordPath != null ? null
            : new SettingsHost(new SettingsFile(o.Game.DataDir ?? FitFloor.Engine.Platform.DataFolder.DefaultPath()));
        var gameOptions = WithWallClock(o) with
        {
            DeviceSettings = settings, StartAtLogo = OpensWithIntro(o, frames),
            // A bot or a recording cannot answer the damaged-save card: they take the backup, as headless runs do.
            AskBeforeRestoringBackup = !o.Game.Autoplay && o.RecordPath == null,
        };
        using var starting = new SessionStart(() => o.Demo ? new DemoSession()
            : o.Load == WindowLoad.Coins ? new CoinLoadSession(o.Game)
            : new GameFrameSession(gameOptions, o.RecordPath), () => AudioBackend.Start(o.AudioLogPath));
        var run = new WindowRun
        {
            Frames = frames, ScreenshotPath = o.ScreenshotPath, Seconds = o.Seconds, Autoplay = o.Game.Autoplay, Settings = settings,
            StopRequested = () => signals.Requested,
            AudioLogPath = o.AudioLogPath,
            Summarize = o.SummaryPath == null && o.RecordPath == null ? null : r =>
            {
                // A recording ends with the summary a replay is held to, taken while the scene still stands.
                var session = starting.Session;
                if (session is GameFrameSession game) game.EndRecording(WindowSummary.Of(session.World, r));
                return WindowSummary.ToJson(session.World, r);
            },
        };
        var result = GameWindow.Run(starting, run);

        if (frames != null)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Drew {result.Frames} frames at {result.ScreenWidth}x{result.ScreenHeight}: median frame {result.MedianFrameMs:0.0} ms " +
                $"(drawing {result.MedianDrawMs:0.0} ms: 3D {result.MedianSceneMs:0.0}, UI {result.MedianUiMs:0.0}, the rest presenting); {result.LastFrame}; " +
                $"the first frame was shown {result.FirstFrameSeconds:0.000} s after the process started."));
            if (result.ScreenshotPath != null) Console.WriteLine($"Screenshot: {result.ScreenshotPath}");
        }

        if (result.Summary != null) WriteSummary(o.SummaryPath, result.Summary);
        return starting.Session.SaveProblem == null ? Ok : NotSaved();
    }

    // A recording replays without the host's environment, so it never runs in development mode.
    private static DesktopOptions WithDevelopmentAccess(DesktopOptions o) => o.RecordPath != null ? o
        : o with { Game = o.Game with { Development = DevelopmentAccess.From(IsDebugBuild, Environment.GetEnvironmentVariable(DevelopmentAccess.EnvironmentVariable)) } };

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    // Played by hand the window opens with the logo; drawn-frame, timed and recorded runs start in the game scene.
    private static bool OpensWithIntro(DesktopOptions o, int? frames) =>
        o.Intro || (frames == null && o.Seconds == null && o.RecordPath == null);

    private static void WriteSummary(string? path, string json)
    {
        if (path == null) return;
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(full, json + Environment.NewLine);
    }
}
