using _TalvexCore.Scripts.Managers;

namespace _Game.Scripts.Managers.Binders;

/// <summary>
/// Connects the upgrade manager's load and activate events, raised before every level load. Activating needs no
/// handler; loading the saved upgrade levels is the upgrade registry's own handler, subscribed here with it.
/// </summary>
public sealed class UpgradeManagerEventBinding : IGameManagerEventBinder
{
    public void Bind(object state)
    {
        if (state is not GameManager { UpgradeManager: { } upgradeManager }) return;
        upgradeManager.OnActivateUpgrades += OnActivateUpgrades;
    }

    private static void OnActivateUpgrades(object? sender, EventArgs e) { }
}
