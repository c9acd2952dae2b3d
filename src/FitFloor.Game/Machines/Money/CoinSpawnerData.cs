namespace _Game.Scripts.Money;

/// <summary>Which coin look the game uses, out of the profiles it knows.</summary>
public sealed class CoinSpawnerData
{
    /// <summary>The sprite the screen draws as a coin.</summary>
    public const string CoinSprite = "coin";

    public CoinType currentCoinType = CoinType.Dollar;

    public List<CoinProfile> coinProfileList = [];

    /// <summary>The game's coins: dollar coins drawn with the "coin" sprite.</summary>
    public static CoinSpawnerData CreateDefault() => new()
    {
        currentCoinType = CoinType.Dollar,
        coinProfileList = [new CoinProfile(CoinType.Dollar, CoinSprite)],
    };

    /// <summary>The profile of <see cref="currentCoinType"/>, else the first profile.</summary>
    public CoinProfile GetCoinProfile()
    {
        if (coinProfileList.Count == 0)
            throw new InvalidOperationException("Coin spawner data needs at least one coin profile.");
        foreach (var profile in coinProfileList)
            if (profile.coinType == currentCoinType) return profile;
        return coinProfileList[0];
    }
}
