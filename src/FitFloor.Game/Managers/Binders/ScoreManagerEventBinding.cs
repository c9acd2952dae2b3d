using System.Globalization;
using _TalvexCore.Scripts.Managers;

namespace _Game.Scripts.Managers.Binders;

/// <summary>Shows the money on the UI after every change the money manager announces.</summary>
public sealed class ScoreManagerEventBinding : IGameManagerEventBinder
{
    public void Bind(object state)
    {
        if (state is not GameManager { ScoreManager: { } scoreManager } gameManager) return;
        void ShowMoney(object? sender, EventArgs e) => gameManager.UIManager.SetAllScores(scoreManager.GameScore);
        scoreManager.OnScoreIncreased += ShowMoney;
        scoreManager.OnScoreDecreased += ShowMoney;
        scoreManager.OnScoreChanged += ShowMoney;
    }

    /// <summary>Money as the UI shows it: plain decimal digits, no grouping, no abbreviation.</summary>
    public static string MoneyText(int money) => money.ToString(CultureInfo.InvariantCulture);
}
