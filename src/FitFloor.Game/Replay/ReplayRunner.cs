using FitFloor.Engine.Platform;
using _Game.Hosting;
using _Game.Scenarios;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Replay;

/// <summary>
/// <c>--record FILE</c> and <c>--replay FILE</c>: a headless run that writes down its seed, options and every
/// frame's input, and the run that plays such a file back, headless, in a data folder of its own, to the summary
/// it ended with.
/// </summary>
public static class ReplayRunner
{
    /// <summary>Runs headless as <see cref="HeadlessRunner"/> does (stopping early when asked) and records the run to <paramref name="path"/>.</summary>
    public static RunSummary Record(GameOptions options, double seconds, string path, Func<bool>? stopRequested = null)
    {
        RunSummary summary;
        using (var writer = new ReplayWriter(path, HeaderFor(options)))
        {
            var bot = options.Autoplay ? Autoplay.AutoplayBot.ForGame() : null;
            summary = HeadlessRunner.Run(options, seconds, new InputRecorder(writer, bot, options.FrameSeconds), stopRequested);
            writer.WriteSummary(summary);
        }
        return summary;
    }

    /// <summary>The header of a recording of a run started with <paramref name="options"/>; refused for a start that cannot be made again.</summary>
    public static ReplayHeader HeaderFor(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!options.Fresh && string.IsNullOrWhiteSpace(options.Scenario))
            throw new ArgumentException("A recording needs a start that can be made again: a fresh save (--fresh) or a scenario (--scenario).", nameof(options));
        if (options.LevelContent != null || options.ScenarioContent != null)
            throw new ArgumentException("Only the authored gym can be recorded.", nameof(options));
        return new ReplayHeader
        {
            Seed = options.Seed,
            Fresh = options.Fresh,
            Autoplay = options.Autoplay,
            Scenario = options.Scenario,
            FrameSeconds = options.FrameSeconds,
            RemoteConfig = ReadRemoteConfig(options),
        };
    }

    /// <summary>Plays a recording back; returns the summary it was recorded with (null if the run never finished) and the replay's.</summary>
    public static (RunSummary? Recorded, RunSummary Replayed) Replay(string path)
    {
        var log = ReplayReader.Read(path);
        if (log.Frames.Count == 0) throw new ReplayFormatException($"{path} holds no frames.");
        var header = log.Header;
        var dataDir = Path.Combine(Path.GetTempPath(), "fitfloor-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dataDir);
            string? remoteConfig = null;
            if (header.RemoteConfig != null)
            {
                remoteConfig = Path.Combine(dataDir, RemoteConfigFile.DefaultFileName);
                File.WriteAllText(remoteConfig, header.RemoteConfig);
            }
            var options = new GameOptions
            {
                DataDir = dataDir, Fresh = header.Fresh, Seed = header.Seed, Autoplay = header.Autoplay, Scenario = header.Scenario,
                FrameSeconds = header.FrameSeconds, RemoteConfigFile = remoteConfig,
            };
            var replayer = new InputReplayer(log.Frames);
            var replayed = HeadlessRunner.Run(options, log.Frames.Count * (double)header.FrameSeconds, replayer, frameSeconds: replayer.SecondsOf,
                frameCount: log.Frames.Count);
            return (log.Summary, replayed);
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// The summary without what depends on the machine and the moment (wall time, speed and allocation), nor the income
    /// per source, which recordings made before it was counted do not hold (the money earned still compares).
    /// </summary>
    public static RunSummary Comparable(RunSummary summary)
    {
        ArgumentNullException.ThrowIfNull(summary);
        return summary with { WallSeconds = 0, SimSecondsPerWallSecond = 0, AllocatedBytesPerFrame = 0, IncomeBySource = null };
    }

    // The remote flags the run will read: the given file, or the one in the data folder the run uses.
    private static string? ReadRemoteConfig(GameOptions options)
    {
        var folder = options.DataDir
            ?? (string.IsNullOrWhiteSpace(options.Scenario) ? DataFolder.DefaultPath() : Path.Combine(DataFolder.DefaultPath(), ScenarioStart.ScenariosFolder, options.Scenario.Trim()));
        var file = options.RemoteConfigFile ?? Path.Combine(folder, RemoteConfigFile.DefaultFileName);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
