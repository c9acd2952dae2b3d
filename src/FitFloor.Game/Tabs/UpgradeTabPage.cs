using FitFloor.Engine.Scene;
using _Game.Scripts.Upgrades;

namespace _Game.Scripts.Tabs;

/// <summary>The page of one <see cref="UpgradeType"/>; the upgrade popup puts that type's cards under <see cref="upgradeCardSpawnRoot"/>.</summary>
public sealed class UpgradeTabPage : TabPageBase
{
    public UpgradeType upgradeType;
    public Transform? upgradeCardSpawnRoot;
    /// <summary>What the page says while it has no cards.</summary>
    public SceneObject? emptyHint;

    public UpgradeType UpgradeType => upgradeType;
    public Transform? UpgradeCardSpawnRoot => upgradeCardSpawnRoot;
}
