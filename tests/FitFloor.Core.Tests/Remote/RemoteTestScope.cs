using _TalvexCore.Scripts.Publisher;
using FitFloor.Testing;

namespace FitFloor.Core.Tests.Publisher;

/// <summary>A clean remote subsystem over a fresh temporary data folder, with warnings captured and events recorded.</summary>
public sealed class RemoteTestScope : TestWorld
{
    public RemoteTestScope() => AnalyticsService.Sink = Events;

    public RecordingAnalyticsSink Events { get; } = new();

    public string RemoteConfigPath => Path.Combine(DataPath, RemoteConfigFile.DefaultFileName);

    public void WriteRemoteConfig(string json) => File.WriteAllText(RemoteConfigPath, json);
}
