namespace _Game.Scripts.Money;

/// <summary>One look of the flying coins: the kind and the sprite the screen draws for it.</summary>
#pragma warning disable IDE1006 // lowercase like the other data fields of the coin spawner's data (currentCoinType, coinProfileList)
public sealed record CoinProfile(CoinType coinType, string coinSprite);
#pragma warning restore IDE1006
