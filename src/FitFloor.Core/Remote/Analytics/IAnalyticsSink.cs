namespace _TalvexCore.Scripts.Publisher;

/// <summary>Where analytics events go. Implementations must not throw: analytics never stops the game.</summary>
public interface IAnalyticsSink
{
    void Send(AnalyticsEvent analyticsEvent);

    /// <summary>
    /// Sends one event given by its parts; <paramref name="parameters"/> may be a bag the caller fills again for its
    /// next event, so it is read during the call only. A sink that writes the parts straight away overrides this,
    /// and the event then costs no object of its own.
    /// </summary>
    void Send(AnalyticsEventKind kind, string name, int? level, IReadOnlyList<AnalyticsParameter>? parameters, DateTimeOffset time) =>
        Send(AnalyticsEvent.At(kind, name, level, parameters, time));
}
