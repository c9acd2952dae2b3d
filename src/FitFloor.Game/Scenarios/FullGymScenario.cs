using _TalvexCore.Scripts.Save;

namespace _Game.Scenarios;

/// <summary>
/// The gym at its largest: every purchase zone bought and paid in full, every upgrade at its cap (so every
/// worker is hired and the cashier serves), the expand level past the last expansion, and the first-run
/// tutorial behind the player. Used to measure the game under its heaviest load.
/// </summary>
public static class FullGymScenario
{
    public const string Name = "full-gym";

    public static ActiveSaveData CreateSave(ScenarioContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var record = new ActiveSaveData { isFirstInitialized = true };
        int expansions = 0;
        foreach (var zone in content.Zones)
        {
            if (string.IsNullOrWhiteSpace(zone.Id)) throw new ArgumentException("A purchase zone of the gym has no id.", nameof(content));
            record.SetPurchase(new PurchaseData(zone.Id, isPurchased: true, currentSpentMoney: Math.Max(0, zone.Price), isAvailable: true));
            if (zone.IsExpansion) expansions++;
        }
        foreach (var upgrade in content.Upgrades)
        {
            if (string.IsNullOrWhiteSpace(upgrade.Key)) throw new ArgumentException("An upgrade of the gym has no key.", nameof(content));
            record.SetUpgrade(new UpgradeSaveData(upgrade.Key, Math.Max(0, upgrade.MaxLevel), increasePurchaseCount: true));
        }
        record.SetExpandLevel(expansions);
        return record;
    }
}
