/*
 * Measures gains by comparing the score with the last value seen; the constructor subscribes the
 * handlers, so creating the object starts the counting.
 */
using _TalvexCore.Scripts.Managers;

namespace _Game.Hosting;

/// <summary>Adds every rise of the money announced by the money manager to <see cref="GameStats.MoneyEarned"/>.</summary>
internal sealed class MoneyEarnedWatcher
{
    private readonly ScoreManager _scoreManager;
    private readonly GameStats _stats;
    private int _lastSeen;

    public MoneyEarnedWatcher(ScoreManager scoreManager, GameStats stats)
    {
        _scoreManager = scoreManager;
        _stats = stats;
        // Money already held at construction is the baseline, so it never counts as earned.
        _lastSeen = scoreManager.GameScore;
        scoreManager.OnScoreIncreased += (_, _) => Seen(countRise: true);
        scoreManager.OnScoreDecreased += (_, _) => Seen(countRise: false);
        scoreManager.OnScoreChanged += (_, _) => Seen(countRise: false);
    }

    private void Seen(bool countRise)
    {
        var now = _scoreManager.GameScore;
        // From 100, a drop to 70 only moves the baseline; a rise to 90 then adds 20.
        if (countRise) _stats.AddMoneyEarned(now - _lastSeen);
        _lastSeen = now;
    }
}
