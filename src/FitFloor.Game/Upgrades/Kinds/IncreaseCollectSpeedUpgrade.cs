using _Game.Scripts.Carrying;
using _Game.Scripts.Players;

namespace _Game.Scripts.Upgrades.Kinds;

/// <summary>
/// Collecting speed: the character's collector of <see cref="collectableType"/> gets a buff of
/// <see cref="buffPerLevel"/> seconds per level, taken off the pick-up interval of spawner zones.
/// </summary>
public sealed class IncreaseCollectSpeedUpgrade : EffectUpgradeBase
{
    public CollectableType collectableType = CollectableType.Stuff;
    public float buffPerLevel = 0.1f;

    public float CollectBuff => buffPerLevel * CurrentUpgradeLevel;

    protected override void ApplyToPlayer(Player player) => player.SetCollectBuff(collectableType, CollectBuff);
}
