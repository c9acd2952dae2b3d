namespace _Game.Scripts.Money;

/// <summary>
/// Where landing coins and promotion piles put the player's money: the money manager's increase operation.
/// </summary>
public interface IMoneyWallet
{
    int GameScore { get; }

    void IncreaseScore(int valueToIncrease, bool saveAfterSet);
}
