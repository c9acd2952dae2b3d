/*
 * Keeps the events it is sent in send order, so tests can compare what was reported.
 */
using _TalvexCore.Scripts.Publisher;

namespace FitFloor.Core.Tests.Publisher;

public sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    public List<AnalyticsEvent> Sent { get; } = [];

    public void Send(AnalyticsEvent analyticsEvent) => Sent.Add(analyticsEvent);

    public List<string> Names => Sent.Select(e => e.Name).ToList();
}
