namespace _TalvexCore.Scripts.Remote;

/// <summary>Where analytics events go. Implementations must not throw: analytics never stops the game.</summary>
public interface IAnalyticsSink
{
    void Send(AnalyticsEvent analyticsEvent);
}
