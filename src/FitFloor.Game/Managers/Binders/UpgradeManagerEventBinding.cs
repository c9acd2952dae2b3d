using _TalvexCore.Scripts.Managers;

namespace _Game.Scripts.Managers.Binders;

/// <summary>
/// Connects the upgrade manager's load and activate events, raised before every level load: loading puts the save
/// record's upgrade levels onto the live upgrades and applies them; activating needs no handler.
/// </summary>
public sealed class UpgradeManagerEventBinding : IGameManagerEventBinder
{
    public void Bind(object state)
    {
        if (state is not GameManager { UpgradeManager: { } upgradeManager } gameManager) return;
        upgradeManager.OnLoadUpgrades += (_, _) => upgradeManager.LoadAllUpgrades(gameManager.ActiveSaveData.allUpgradeSaveDataList);
        upgradeManager.OnActivateUpgrades += OnActivateUpgrades;
    }

    private static void OnActivateUpgrades(object? sender, EventArgs e) { }
}
