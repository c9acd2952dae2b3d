using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups.Cards;

/// <summary>Tells a popup of every change of money (increases, decreases and resets) while it is open, so its cards stay true.</summary>
public sealed class MoneyWatch
{
    private readonly EventHandler _onChanged;
    private ScoreManager? _money;

    public MoneyWatch(EventHandler onChanged) => _onChanged = onChanged ?? throw new ArgumentNullException(nameof(onChanged));

    public void Start()
    {
        Stop();
        if (Singleton.Get<ScoreManager>() is not { } money) return;
        _money = money;
        money.OnScoreIncreased += _onChanged;
        money.OnScoreDecreased += _onChanged;
        money.OnScoreChanged += _onChanged;
    }

    public void Stop()
    {
        if (_money == null) return;
        _money.OnScoreIncreased -= _onChanged;
        _money.OnScoreDecreased -= _onChanged;
        _money.OnScoreChanged -= _onChanged;
        _money = null;
    }
}
