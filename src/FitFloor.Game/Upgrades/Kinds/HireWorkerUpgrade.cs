namespace _Game.Scripts.Upgrades.Kinds;

/// <summary>
/// Hiring a worker: each level is one more worker. It has no effect of its own; the worker spawner reads its level
/// and listens for purchases (through the upgrade manager's worker values and events).
/// </summary>
public sealed class HireWorkerUpgrade : UpgradeBase
{
    /// <summary>Seconds a timed (rewarded) purchase lasts.</summary>
    public int upgradeDuration;
    public int rewardedCountToUnlock;
    public PopupButtonInteractionType popupButtonInteractionType = PopupButtonInteractionType.Direct;
    public RewardedPopupButtonPurchaseType rewardedPurchaseType = RewardedPopupButtonPurchaseType.Single;

    public override int RewardedCountToUnlock => rewardedCountToUnlock;

    public override float UpgradeDuration => upgradeDuration;

    public override PopupButtonInteractionType PopupButtonInteractionType => popupButtonInteractionType;

    public override RewardedPopupButtonPurchaseType RewardedPopupPurchaseType => rewardedPurchaseType;

    public override void OnUpgraded()
    {
        base.OnUpgraded();
        SetWorkers();
    }

    public override void ApplyUpgradeFromSave()
    {
        if (SaveEntry() != null) SetWorkers();
    }

    private void SetWorkers() => ChangeUpgradeText(GetNameText());
}
