namespace _TalvexCore.Scripts.Publisher;

/// <summary>The name of every custom analytics event. Parameter names and types are listed next to each sender.</summary>
public static class EventKeys
{
    public const string ExpandPurchased = "expand_purchased";
    public const string AllExpandsPurchased = "finish_expand";
    public const string MachineOpened = "machine_opened";
    public const string UpgradePurchased = "upgrade_purchased";
    public const string PlayerTriggeredVitamin = "player_triggered_vitamin";
    /// <summary>Debug event: "time_before_reset" int (seconds, rounded), "called_from" string.</summary>
    public const string InterTimer = "inter_timer";
    /// <summary>Debug event: "desc" string; some add "ad_unit", "error_message", or "label" and "amount" (int).</summary>
    public const string RewardedAdStatus = "rw_ad_status";
    /// <summary>Debug event: "desc" string; some add "ad_unit" string or "error_code" int.</summary>
    public const string InterAdStatus = "inter_ad_status";
    public const string InterAdImpression = "inter_ad_impression";
    /// <summary>Debug event: "desc" string; some add "ad_unit", "error_message".</summary>
    public const string BannerAdStatus = "banner_ad_status";
    /// <summary>Debug event: "desc" = "Pendra ads init.".</summary>
    public const string PendraAds = "pendra_ads_init";
    public const string RateUs = "rate_us";
    public const string OnStudioLessonUnlockButtonPressed = "studio_lesson_unlock_button_pressed";
    /// <summary>"lesson_name" string.</summary>
    public const string OnStudioLessonUnlocked = "studio_lesson_unlocked";
    /// <summary>"lesson_name" string.</summary>
    public const string OnStudioLessonBoughtWithMoney = "studio_lesson_bought_with_money";
    /// <summary>"lesson_name" string.</summary>
    public const string OnStudioLessonBoughtWithRewarded = "rw_studio_lesson_bought";
    public const string OnSequencePlayed = "sequence_played";
    /// <summary>"upgrade_name" string, "new_upgrade_level" int.</summary>
    public const string OnUpgradePurchasedWithMoney = "upgrade_purchased_with_money";
    /// <summary>"upgrade_name" string, "new_upgrade_level" int.</summary>
    public const string OnUpgradePurchasedWithRewarded = "rw_upgrade_purchased";
    /// <summary>"upgrade_name" string, "new_upgrade_level" int.</summary>
    public const string OnLimitedOfferUpgradeRewardedPurchased = "rw_special_offer_upgrade_purchased";
    /// <summary>"name_id" string, "price" int.</summary>
    public const string ZonePurchased = "zone_purchased";
    public const string OnVitaminBarMoneyCollectedWithCashier = "vitamin_bar_money_collected_with_cashier";
    public const string OnSwimStarted = "swim_start";
    /// <summary>"swim_time" double (seconds).</summary>
    public const string OnSwimEnded = "swim_end";
    /// <summary>"gender_type" string ("male" or "female").</summary>
    public const string OnGenderChanged = "gender_changed";
    public const string OnMiniUpgradeAreaUsed = "mini_upgrade_area_used";
    /// <summary>"item_type" string, "name" string.</summary>
    public const string OnInteractedWithConsumableItem = "interact_with_consumable_item";
    /// <summary>"item_type" string, "name" string.</summary>
    public const string OnBoughtConsumableItemRewarded = "rw_consumable_item";
    /// <summary>"item_type" string, "name" string.</summary>
    public const string OnDeclinedConsumableItem = "consumable_item_declined";
    public const string OnPoolPopupRewardedUnlockButtonPressed = "rw_pool_popup_unlock";
    public const string OnPoolPopupBoughtWithRewarded = "pool_opened_with_popup";
    /// <summary>"lesson_type" string.</summary>
    public const string OnMasterclassInteractionStarted = "master_class_interaction_start";
    /// <summary>"lesson_type" string, "interaction_time" double.</summary>
    public const string OnMasterclassInteractionEnded = "master_class_interaction_end";
    /// <summary>"remaining_ad_count" int, "required_ad_count" int, "lesson_name" string.</summary>
    public const string OnStudioLessonUnlockRewardedEarned = "rw_studio_lesson_unlock";
    /// <summary>"upgrade_name" string, "new_upgrade_level" int, "remaining_count" int.</summary>
    public const string OnUpgradeUnlockRewarded = "rw_upgrade_purchased_with_unlock";
    /// <summary>"total_money" int.</summary>
    public const string TryToPurchaseEnter = "try_to_purchase_enter";
    /// <summary>"total_money" int, "spent_money" int.</summary>
    public const string TryToPurchaseExit = "try_to_purchase_exit";
}
