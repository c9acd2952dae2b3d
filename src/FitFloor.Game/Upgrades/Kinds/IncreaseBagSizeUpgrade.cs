using _Game.Scripts.Carrying;
using _Game.Scripts.Players;

namespace _Game.Scripts.Upgrades.Kinds;

/// <summary>
/// Carrying capacity: the character's stuff stack holds its starting size plus <see cref="increasePerLevel"/> per
/// level. For the workers it is the pieces carried per trip over <see cref="UpgradeCatalogue.WorkerBaseCarryCount"/>.
/// </summary>
public sealed class IncreaseBagSizeUpgrade : EffectUpgradeBase
{
    public int increasePerLevel = 1;

    /// <summary>Pieces added to the capacity at the current level.</summary>
    public int CapacityBonus => increasePerLevel * CurrentUpgradeLevel;

    protected override void ApplyToPlayer(Player player)
    {
        ChangeUpgradeText(GetNameText());
        if (player.CollectorBaseDict.TryGetValue(CollectableType.Stuff, out var collector))
            collector.SetMaxCount(collector.StartMaxCount + CapacityBonus);
    }
}
