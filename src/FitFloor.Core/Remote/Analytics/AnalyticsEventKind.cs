namespace _TalvexCore.Scripts.Publisher;

/// <summary>Which service an event goes to on a phone; the desktop keeps them apart in one log.</summary>
public enum AnalyticsEventKind
{
    /// <summary>The publisher's custom event, stamped with the player's level.</summary>
    Custom,
    LevelStarted,
    LevelCompleted,
    LevelFailed,
    /// <summary>An attribution milestone; the name is the milestone's token.</summary>
    Attribution,
    /// <summary>An event of the analytics and crash-reporting service (ad impressions).</summary>
    Analytics,
}
