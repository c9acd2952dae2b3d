using _Game.Scripts.Carrying;
using _Game.Scripts.Players;

namespace _Game.Scripts.Upgrades.Kinds;

/// <summary>
/// Walking speed: the character's starting speed plus <see cref="animationCurve"/> at the level. For the workers
/// the curve is their speed bonus over <see cref="UpgradeCatalogue.WorkerBaseSpeed"/>.
/// </summary>
public sealed class IncreaseMoveSpeedUpgrade : EffectUpgradeBase
{
    /// <summary>Level to speed bonus.</summary>
    public AnimationCurve animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 0f);

    /// <summary>The speed bonus at the current level.</summary>
    public float SpeedBonus => animationCurve.Evaluate(CurrentUpgradeLevel);

    protected override void ApplyToPlayer(Player player)
    {
        if (player.PlayerMovement is not { } movement) return;
        player.ChangeMoveSpeed(movement.InitalMoveSpeed + SpeedBonus);
    }
}
