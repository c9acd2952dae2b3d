using FitFloor.Engine.Scene;
using _Game.Scripts.Zones.Seams;

namespace _Game.Scripts.Machines.Vending;

/// <summary>Answers whether the cashier is bought: the scene's <see cref="ICashierStatus"/>, else the save record.</summary>
public static class CashierLookup
{
    /// <summary>The key of the cashier's upgrade, in the save record and the upgrade registry.</summary>
    public const string CashierUpgradeKey = "Cashier";

    public static bool IsCashierBought(World world)
    {
        if (world.FindObjectOfType<ICashierStatus>() is { } status) return status.IsCashierBought;
        var record = ZoneServices.GameManager(world)?.ActiveSaveData;
        if (record == null) return false;
        foreach (var entry in record.allUpgradeSaveDataList)
            if (string.Equals(entry.upgradeKeyName, CashierUpgradeKey, StringComparison.Ordinal)) return entry.upgradeLevel > 0;
        return false;
    }
}
