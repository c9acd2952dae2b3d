/*
 * Constants hold the exact property names looked up in the remote configuration. A constant is
 * passed to a PublisherExtension getter, which matches it ordinally against the names in the JSON
 * file. Nothing here records a flag's type: the getter chosen at the call site decides which JSON
 * values are accepted. A key that is absent from the file gives the default without a warning, so
 * a misspelling on either side goes unnoticed.
 */
namespace _TalvexCore.Scripts.Publisher;

/// <summary>The key of every remote flag the game reads. Each is read with its call-site default (see <see cref="DefaultValueKeys"/>).</summary>
public static class RemoteKeys
{
    /// <summary>
    /// The constant's name and its key differ in wording here and in several entries below; the
    /// string is what the file must contain, prefix included.
    /// </summary>
    public const string StoreReviewShowLevelNumber = "v0_rate_us_level_number";
    public const string EnableInterAdOnNextLevelButtonClicked = "v0_enable_inter_ad_on_next_level_button_clicked";
    public const string EnableInterAdOnLevelCompleted = "v0_enable_inter_ad_on_level_completed";
    public const string InterAdStartLevelNumber = "v0_start_all_inter_ads_level_number";
    public const string DelayFirstLoadingDuration = "v0_1_delay_first_loading_duration";
    /// <summary>
    /// Not to be confused with InterAdStartTime, whose key also ends in trigger_time.
    /// </summary>
    public const string InterAdTriggerTime = "v0_1_inter_ad_trigger_time";
    public const string EnableAdsDebug = "v0_1_enable_ads_debug";
    public const string DelayAdsInitDuration = "v0_1_delay_ads_init_duration";
    public const string EnableAdTriggerPoints = "v0_1_enable_ad_trigger_points";
    public const string EnableRewardedButtonForUpgrades = "v0_1_enable_rewarded_button_for_upgrades";
    public const string EnableNormalButtonForUpgrades = "v0_1_enable_normal_button_for_upgrades";
    public const string EnableRewardedButtonForLessons = "v0_1_enable_rewarded_button_for_lessons";
    public const string EnableNormalButtonForLessons = "v0_1_enable_normal_button_for_lessons";
    public const string EnableInterAdOnExpandPurchased = "v0_1_enable_inter_ad_on_expand_purchased";
    public const string ExpandInterStartLevel = "v0_1_expand_inter_start_level_number";
    public const string EnableInterAdOnVitaminBarMoneyFull = "v0_1_enable_inter_ad_on_vitamin_bar_money_full";
    public const string EnableInterAdOnStoreSectionPurchased = "v0_1_enable_inter_ad_on_store_section_purchased";
    public const string EnableInterAdOnAdTriggerPoint = "v0_1_enable_inter_ad_on_ad_trigger_point";
    public const string EnableDevelopmentMode = "v1_1_enable_development_mode";
    /// <summary>
    /// PlayTimeReporter checks this on every focus change, but the first read fixes the answer.
    /// While it is false, gaining focus does not restart the period and losing it sends nothing.
    /// </summary>
    public const string EnableComManager = "v1_1_enable_com_manager";
    public const string EnableInterAdTriggerInstantPlay = "v1_1_enable_inter_ad_trigger_instant_play";
    public const string InterAdTriggerInstantPlayThreshold = "v1_1_inter_ad_trigger_instant_play_threshold";
    public const string EnableInterAdStartWithTime = "v1_1_enable_inter_ad_start_with_time";
    public const string InterAdStartTime = "v1_1_inter_ad_start_with_time_trigger_time";
    public const string EnablePoolPurchasePopup = "v1_1_enable_pool_purchase_popup";
    public const string OverridePurchaseZonePriceData = "v1_1_override_purchase_zone_price";
    public const string OverrideUpgradePriceData = "v1_1_override_upgrade_price";
    public const string OverrideLessonPriceData = "v1_1_override_lesson_price";
    public const string CustomerSpawnTimeByExpand = "v1_1_customer_spawn_time_by_expand";
    public const string PromotionMoneyValues = "v1_1_promotion_money_value";
    public const string EnableLine1AdditionalTutorialPaths = "v1_2_enable_line1_additional_tutorial_paths";

    // The swerve controller reads these with the values set on it in the scene as defaults.
    public const string SwerveSpeed = "v1_swerve_speed";
    /// <summary>
    /// Because the first read of a key also fixes its default, a second controller with a different
    /// scene value would get the first one's: after a read with default 5, one with default 8
    /// returns 5 when the file has no entry.
    /// </summary>
    public const string MinDistanceToMove = "v1_min_distance_to_move";
    public const string MinSwerveDistance = "v1_min_swerve_distance";
}
