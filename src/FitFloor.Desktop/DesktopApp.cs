using System.Globalization;
using FitFloor.Desktop.Cli;
using FitFloor.Desktop.Demo;
using FitFloor.Desktop.Hosting;
using FitFloor.Desktop.Window;

namespace FitFloor.Desktop;

/// <summary>The executable: parses the command line and runs the game headless or in a window.</summary>
public static class DesktopApp
{
    public const int Ok = 0, Failed = 1, BadUsage = CommandLine.UsageExitCode;

    public static int Main(string[] args) => Run(args);

    public static int Run(string[] args)
    {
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
            return options.Headless ? RunHeadless(options) : RunWindow(options);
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
        catch (IOException e)
        {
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
    }

    private static int RunHeadless(DesktopOptions o)
    {
        var json = HeadlessRun.Run(o.Game, o.Seconds!.Value, o.RecordPath);
        Console.WriteLine(json);
        WriteSummary(o.SummaryPath, json);
        return Ok;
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

    private static int RunWindow(DesktopOptions o)
    {
        var frames = o.Frames ?? (o.ScreenshotPath != null ? CommandLine.DefaultScreenshotFrames : null);
        using IFrameSession session = o.Demo ? new DemoSession()
            : o.Load == WindowLoad.Coins ? new CoinLoadSession(o.Game)
            : new GameFrameSession(o.Game);
        var run = new WindowRun
        {
            Frames = frames, ScreenshotPath = o.ScreenshotPath, Seconds = o.Seconds, Autoplay = o.Game.Autoplay,
            Summarize = o.SummaryPath == null ? null : r => WindowSummary.ToJson(session.World, r),
        };
        var result = GameWindow.Run(session, run);

        if (frames != null)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Drew {result.Frames} frames at {result.ScreenWidth}x{result.ScreenHeight}: median frame {result.MedianFrameMs:0.0} ms " +
                $"(drawing {result.MedianDrawMs:0.0} ms: 3D {result.MedianSceneMs:0.0}, UI {result.MedianUiMs:0.0}, the rest presenting); {result.LastFrame}."));
            if (result.ScreenshotPath != null) Console.WriteLine($"Screenshot: {result.ScreenshotPath}");
        }

        if (result.Summary != null) WriteSummary(o.SummaryPath, result.Summary);
        return Ok;
    }

    private static void WriteSummary(string? path, string json)
    {
        if (path == null) return;
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(full, json + Environment.NewLine);
    }
}
