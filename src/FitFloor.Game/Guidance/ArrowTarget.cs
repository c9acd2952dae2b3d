namespace _Game.Scripts.Guidance;

/// <summary>The named places the tutorial arrow can point at.</summary>
public enum ArrowTarget
{
    VitaminBar = 0,
    StuffRack = 1,
    UpgradeMachine = 2,
    FirstMachinePurchase = 3,
    Expand1 = 4,
    Expand2 = 5,
    Expand3 = 6,
    FirstMoney = 7,
}
