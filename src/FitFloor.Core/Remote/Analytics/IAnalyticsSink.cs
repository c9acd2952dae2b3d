namespace _TalvexCore.Scripts.Publisher;

/// <summary>Where analytics events go. Implementations must not throw: analytics never stops the game.</summary>
public interface IAnalyticsSink
{
    void Send(AnalyticsEvent analyticsEvent);
}
