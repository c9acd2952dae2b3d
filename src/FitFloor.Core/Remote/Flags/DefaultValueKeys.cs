namespace _TalvexCore.Scripts.Publisher;

/// <summary>
/// The defaults that go with <see cref="RemoteKeys"/> at the call sites, plus the development-mode switch.
/// Three flags have no constant here because their default is a value set in the scene: the ads manager's
/// trigger thresholds (<see cref="InterAdTriggerTime"/> and <see cref="InterAdTriggerInstantPlayThreshold"/>
/// are what those fields hold by construction) and the swerve controller's speed and distances.
/// </summary>
public static class DefaultValueKeys
{
    public const bool IgnoreRemoteOnEditor = false;

    public const int StoreReviewShowLevelNumber = 2;
    public const bool EnableInterAdOnNextLevelButtonClicked = true;
    public const bool EnableInterAdOnLevelCompleted = false;
    public const int InterAdStartLevelNumber = 3;
    public const float DelayFirstLoadingDuration = 0f;
    public const float InterAdTriggerTime = 30f;
    public const bool EnableAdsDebug = false;
    public const float DelayAdsDuration = 1f;
    public const bool EnableAdTriggerPoints = false;
    public const bool EnableRewardedButtonForUpgrades = true;
    public const bool EnableNormalButtonForUpgrades = true;
    public const bool EnableRewardedButtonForLessons = true;
    public const bool EnableNormalButtonForLessons = true;
    public const bool EnableInterAdOnExpand = true;
    public const int ExpandInterStartLevel = 2;
    public const bool EnableInterAdOnVitaminBarMoneyFull = false;
    public const bool EnableInterAdOnStoreSectionPurchased = false;
    public const bool EnableInterAdOnAdTriggerPoint = false;
    public const bool EnableDevelopmentMode = false;
    public const bool EnableComManager = false;
    public const bool EnableInterAdTriggerInstantPlay = false;
    public const float InterAdTriggerInstantPlayThreshold = 90f;
    public const bool EnableInterAdStartWithTime = true;
    public const float InterAdStartTime = 90f;
    public const bool EnablePoolPurchasePopup = false;
    public const string OverridePurchaseZonePriceData = "";
    public const string OverrideUpgradePriceData = "";
    public const string OverrideLessonPriceData = "";
    public const string CustomerSpawnTimeByExpand =
        "PZ_Line_1_Expand_01,2/PZ_Line_2_Expand_01,2/PZ_Line_3_Expand_01,2/PZ_Line_4_Expand_01,2/PZ_Line_5_Expand_01,2/PZ_Line_6_Expand_01,2/";
    public const string PromotionMoneyValues =
        "PZ_Line_1_Expand_01,300/PZ_Line_2_Expand_01,500/PZ_Line_3_Expand_01,1000/PZ_Line_4_Expand_01,1250/PZ_Line_5_Expand_01,1250/PZ_Line_6_Expand_01,0/";
    public const bool EnableLine1AdditionalTutorialPaths = true;

    /// <summary>Development mode: rewards without advertisements and the money cheat.</summary>
    public static bool IsDevelopment { get; private set; }

    public static event Action? OnDevelopmentModeChanged;

    public static void ChangeDevelopmentMode(bool targetBool)
    {
        IsDevelopment = targetBool;
        OnDevelopmentModeChanged?.Invoke();
    }

    internal static void ResetForTests()
    {
        IsDevelopment = false;
        OnDevelopmentModeChanged = null;
    }
}
