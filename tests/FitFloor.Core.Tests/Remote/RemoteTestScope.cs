using _TalvexCore.Scripts.Publisher;
using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace FitFloor.Core.Tests.Publisher;

/// <summary>
/// A clean remote subsystem over a fresh temporary data folder, with warnings captured and events recorded.
/// Everything is put back on dispose.
/// </summary>
public sealed class RemoteTestScope : IDisposable
{
    private readonly string _previousDataFolder;
    private readonly Action<LogLevel, string> _previousLogSink;

    public RemoteTestScope()
    {
        _previousDataFolder = DataFolder.PersistentDataPath;
        _previousLogSink = Log.Sink;
        DataPath = Path.Combine(Path.GetTempPath(), "fitfloor-remote-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        DataFolder.PersistentDataPath = DataPath;
        KeyValueStore.Reset();
        PublisherExtension.ResetForTests();
        Log.Sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };
        AnalyticsService.Sink = Events;
    }

    public string DataPath { get; }
    public RecordingAnalyticsSink Events { get; } = new();
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public List<string> Warnings
    {
        get { lock (Lines) return Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList(); }
    }

    public string RemoteConfigPath => Path.Combine(DataPath, RemoteConfigFile.DefaultFileName);

    public void WriteRemoteConfig(string json) => File.WriteAllText(RemoteConfigPath, json);

    public void Dispose()
    {
        PublisherExtension.ResetForTests();
        Log.Sink = _previousLogSink;
        DataFolder.PersistentDataPath = _previousDataFolder;
        KeyValueStore.Reset();
        try { Directory.Delete(DataPath, recursive: true); } catch (IOException) { }
    }
}
