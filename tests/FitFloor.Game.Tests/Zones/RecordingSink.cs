/*
 * Stores analytics events in arrival order for tests to assert on.
 */
using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Game.Tests.Zones;

internal sealed class RecordingSink : IAnalyticsSink
{
    public List<AnalyticsEvent> Events { get; } = new();

    public void Send(AnalyticsEvent analyticsEvent) => Events.Add(analyticsEvent);

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    /// <summary>
    /// Reads the newest event of that name: Last throws when there is none, while an absent
    /// parameter gives null.
    /// </summary>
    public object? Parameter(string eventName, string parameter) =>
        Events.Last(e => e.Name == eventName).Parameters?.Where(p => p.Name == parameter).Select(p => (object?)p.Value).FirstOrDefault();
}
