namespace _Game.Scripts.Upgrades.Kinds;

/// <summary>The vending bar's cashier: no effect of its own; the vending bar reads whether it is bought.</summary>
public sealed class VitaminBarUpgrade : UpgradeBase
{
}
