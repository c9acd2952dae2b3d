namespace _Game.Scripts.Money;

/// <summary>One look of the flying coins: the kind and the sprite the screen draws for it.</summary>
public sealed record CoinProfile(CoinType coinType, string coinSprite);
