using FitFloor.Engine;

namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// Level events, custom events stamped with the player's gym level, attribution milestones and the store-review
/// check. Everything goes to <see cref="AnalyticsService.Sink"/>.
/// </summary>
public static class PublisherEvents
{
    private const string DebugPrefix = "DEBUG_";

    private static readonly Dictionary<int, string> AttributionByLevel = new()
    {
        [10] = AttributionKeys.AttributionLevel10,
        [20] = AttributionKeys.AttributionLevel20,
        [30] = AttributionKeys.AttributionLevel30,
        [40] = AttributionKeys.AttributionLevel40,
        [50] = AttributionKeys.AttributionLevel50,
    };

    /// <summary>
    /// Finds the save record through the game manager; null (or a lookup that yields null) means there is no game
    /// manager: custom events then carry level −1 and no review is asked for.
    /// </summary>
    public static Func<IProgressRecord?>? ProgressLookup { get; set; }

    /// <summary>Starts the store review flow (the in-game review dialog on the desktop).</summary>
    public static Action? ReviewRequested { get; set; }

    public static int ReviewShowLevelNumber =>
        PublisherExtension.GetRemoteInt(RemoteKeys.StoreReviewShowLevelNumber, DefaultValueKeys.StoreReviewShowLevelNumber);

    public static bool EnableInterAdOnNextButtonClicked =>
        PublisherExtension.GetRemoteBool(RemoteKeys.EnableInterAdOnNextLevelButtonClicked, DefaultValueKeys.EnableInterAdOnNextLevelButtonClicked);

    public static bool EnableInterAdOnLevelCompleted =>
        PublisherExtension.GetRemoteBool(RemoteKeys.EnableInterAdOnLevelCompleted, DefaultValueKeys.EnableInterAdOnLevelCompleted);

    public static int InterAdStartLevelNumber =>
        PublisherExtension.GetRemoteInt(RemoteKeys.InterAdStartLevelNumber, DefaultValueKeys.InterAdStartLevelNumber);

    /// <summary>
    /// Sends a custom event stamped with the gym level: expansion level + 1, or the expansion level itself when
    /// <paramref name="decreaseLevel"/> is set; −1 when there is no game manager.
    /// </summary>
    public static void TalvexEvent(string key, EventParameters? param = null, bool decreaseLevel = false)
    {
        var progress = FindProgress();
        var level = progress == null ? -1 : progress.ExpandLevel + (decreaseLevel ? 0 : 1);
        AnalyticsService.Send(AnalyticsEventKind.Custom, key, level, param);
    }

    /// <summary>The ads-debug flag: <see cref="TalvexEventDebug"/> sends only while it is on, so callers can skip making its parameters.</summary>
    public static bool IsAdsDebugOn => PublisherExtension.GetRemoteBool(RemoteKeys.EnableAdsDebug, DefaultValueKeys.EnableAdsDebug);

    /// <summary>Sends "DEBUG_" + key as a custom event, only while the ads-debug flag is on.</summary>
    public static void TalvexEventDebug(string key, EventParameters? param = null, bool decreaseLevel = false)
    {
        if (!IsAdsDebugOn) return;
        TalvexEvent(DebugPrefix + key, param, decreaseLevel);
    }

    public static void LevelStarted(int levelIndex)
    {
        AnalyticsService.Send(AnalyticsEventKind.LevelStarted, "level_started", levelIndex, null);
        if (AttributionByLevel.TryGetValue(levelIndex, out var token))
            AnalyticsService.Send(AnalyticsEventKind.Attribution, token, levelIndex, null);
    }

    public static void LevelCompleted(int levelIndex)
    {
        AnalyticsService.Send(AnalyticsEventKind.LevelCompleted, "level_completed", levelIndex, Array.Empty<AnalyticsParameter>());
        CheckRateUs(levelIndex);
    }

    public static void LevelFailed(int levelIndex) =>
        AnalyticsService.Send(AnalyticsEventKind.LevelFailed, "level_failed", levelIndex, null);

    /// <summary>
    /// Asks for a store review on reaching the remote review level (every time) and on any later level while no
    /// review has been asked for yet.
    /// </summary>
    public static void CheckRateUs(int levelIndex)
    {
        var showAt = ReviewShowLevelNumber;
        if (levelIndex < showAt) return;
        var progress = FindProgress();
        if (progress == null) return;
        if (levelIndex == showAt || !progress.RatingPopupShown)
            RateUs(progress);
    }

    /// <summary>Sends "rate_us", starts the review flow, marks the review as asked for and writes the save file.</summary>
    public static void RateUs(IProgressRecord progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        TalvexEvent(EventKeys.RateUs);
        try
        {
            ReviewRequested?.Invoke();
        }
        catch (Exception e)
        {
            // A review flow that fails to start still counts as asked: the player is not asked again for it.
            Log.Exception(e, "Store review could not be started");
        }
        progress.RatingPopupShown = true;
        progress.WriteSaveFile();
    }

    internal static void ResetForTests()
    {
        ProgressLookup = null;
        ReviewRequested = null;
    }

    private static IProgressRecord? FindProgress() => ProgressLookup?.Invoke();
}
