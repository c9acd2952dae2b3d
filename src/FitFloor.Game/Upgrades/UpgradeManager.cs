using FitFloor.Engine.Scene;

namespace _Game.Scripts.Upgrades;

/// <summary>
/// The upgrade registry. Before every level load it is told to load the saved upgrade levels (when the record has
/// any) and then to activate them.
/// </summary>
public class UpgradeManager : Behaviour
{
    public event EventHandler? OnLoadUpgrades;
    public event EventHandler? OnActivateUpgrades;

    public void FireOnLoadUpgrades() => OnLoadUpgrades?.Invoke(this, EventArgs.Empty);

    public void FireOnActivateUpgrades() => OnActivateUpgrades?.Invoke(this, EventArgs.Empty);
}
