using _Game.Scripts.Monetization;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Managers;

/// <summary>
/// The game's level manager: the one gym level, plus the remote price overrides for purchase zones and lessons,
/// the two expansion actions, and the timer after which the first interstitial advertisement may show.
/// </summary>
public sealed class LevelManager : BaseLevelManager
{
    public const char ItemSeparator = PriceOverrideParser.ItemSeparator;
    public const char VariableSeparator = PriceOverrideParser.VariableSeparator;

    /// <summary>Purchase zone id → price.</summary>
    public Dictionary<string, int> PurchaseZoneOverridePriceData { get; } = new(StringComparer.Ordinal);

    /// <summary>Lesson id → start price.</summary>
    public Dictionary<string, int> LessonOverridePriceData { get; } = new(StringComparer.Ordinal);

    /// <summary>Lesson id → money earned.</summary>
    public Dictionary<string, int> LessonOverrideRewardData { get; } = new(StringComparer.Ordinal);

    /// <summary>Raised by the expansion purchase before it reports the level completed (the record already holds the new level).</summary>
    public Action? OnExpandStart;

    /// <summary>Raised by the expansion purchase after it reported the new level started.</summary>
    public Action? OnExpandEnd;

    /// <summary>The remote start delay has passed: interstitial advertisements may show from now on.</summary>
    public bool InterAdStartTimeReached { get; private set; }

    /// <summary>Raised once, when the remote start delay for interstitial advertisements has passed.</summary>
    public event Action? OnInterAdStartTimeReached;

    private bool _overridesRead;

    // The game manager initializes this manager and loads the level before this component's own creation step runs,
    // so the tables are filled at whichever of the two comes first.
    public override void Initialize() => ReadOverrides();

    protected override void Awake() => ReadOverrides();

    private void ReadOverrides()
    {
        if (_overridesRead) return;
        _overridesRead = true;
        PriceOverrideParser.ParsePrices(
            PublisherExtension.GetRemoteString(RemoteKeys.OverridePurchaseZonePriceData, DefaultValueKeys.OverridePurchaseZonePriceData),
            RemoteKeys.OverridePurchaseZonePriceData,
            PurchaseZoneOverridePriceData);
        PriceOverrideParser.ParsePricesAndRewards(
            PublisherExtension.GetRemoteString(RemoteKeys.OverrideLessonPriceData, DefaultValueKeys.OverrideLessonPriceData),
            RemoteKeys.OverrideLessonPriceData,
            LessonOverridePriceData,
            LessonOverrideRewardData);
    }

    protected override void Start()
    {
        if (PublisherExtension.GetRemoteBool(RemoteKeys.EnableInterAdStartWithTime, DefaultValueKeys.EnableInterAdStartWithTime))
            Invoke(nameof(StartInterAd), PublisherExtension.GetRemoteFloat(RemoteKeys.InterAdStartTime, DefaultValueKeys.InterAdStartTime));
    }

    /// <summary>Lets the ads manager show interstitials from now on.</summary>
    public void StartInterAd()
    {
        InterAdStartTimeReached = true;
        if (AdsManager.Instance is { } ads) ads.IsInterAdReady = true;
        OnInterAdStartTimeReached?.Invoke();
    }
}
