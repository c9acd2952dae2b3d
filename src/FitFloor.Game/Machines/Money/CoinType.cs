namespace _Game.Scripts.Money;

/// <summary>What a flying coin looks like on its way to the money label.</summary>
public enum CoinType
{
    StarCoin = 0,
    BlueDiamond = 1,
    Dollar = 2,
    Custom = 3,
}
