namespace _Game.Scripts.Monetization.Cheats;

/// <summary>The money cheat's amounts, and whether the build carries the cheats at all.</summary>
public sealed class InGameCheatData
{
    public bool enableTesting = true;
    public int lowMoneyValue = 100;
    public int mediumMoneyValue = 1000;
    public int highMoneyValue = 10000;
}
