using _Game.Scripts.Players;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Upgrades;

/// <summary>
/// An upgrade with an effect on the character (or, for <see cref="UpgradeTarget.AllWorkers"/>, a level that the
/// workers read). The effect is applied after every level-up (also at the cap, where it re-applies the same
/// level), when a saved level is loaded, and when the character starts.
/// </summary>
public abstract class EffectUpgradeBase : UpgradeBase
{
    public UpgradeTarget upgradeTarget = UpgradeTarget.Player;

    public UpgradeTarget UpgradeTarget => upgradeTarget;

    /// <summary>The character, fetched through the registry on every use.</summary>
    public Player? Player => Singleton.Get<Player>();

    public override void OnUpgraded()
    {
        base.OnUpgraded();
        ApplyEffect();
    }

    /// <summary>Applies the effect only when the running game's record holds an entry for this upgrade.</summary>
    public override void ApplyUpgradeFromSave()
    {
        if (SaveEntry() != null) ApplyEffect();
    }

    /// <summary>Applies the effect of the current level to <paramref name="player"/> when the upgrade targets the character.</summary>
    public void ApplyTo(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (CheckTarget() == UpgradeTarget.Player) ApplyToPlayer(player);
    }

    /// <summary>The effect of the current level on the character.</summary>
    protected abstract void ApplyToPlayer(Player player);

    private void ApplyEffect()
    {
        if (CheckTarget() != UpgradeTarget.Player) return;
        if (Player is { IsDestroyed: false } player) ApplyToPlayer(player);
    }

    private UpgradeTarget CheckTarget() => upgradeTarget switch
    {
        UpgradeTarget.Player or UpgradeTarget.AllWorkers => upgradeTarget,
        _ => throw new ArgumentOutOfRangeException(nameof(upgradeTarget), upgradeTarget, $"The upgrade \"{upgradeKeyName}\" has an unknown target."),
    };
}
