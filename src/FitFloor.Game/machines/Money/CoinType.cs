/*
 * Names the coin kinds with explicit values; an unset field reads StarCoin.
 */
namespace _Game.Scripts.Money;

public enum CoinType
{
    StarCoin = 0,
    BlueDiamond = 1,
    Dollar = 2,
    Custom = 3,
}
