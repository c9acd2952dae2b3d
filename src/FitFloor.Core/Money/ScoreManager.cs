using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// The player's money: one whole number, never below 0. Every change through an event-raising operation is copied
/// into the save record at once (the file is written only when the caller asks), then announced; subscribers read
/// <see cref="GameScore"/> when notified.
/// </summary>
/// <remarks>
/// The money saturates at <see cref="int.MaxValue"/> instead of wrapping: the record and the save file hold a signed
/// 32-bit number, and a wrapped sum would turn the richest player's money negative (and then into 0 at the next
/// clamp), losing everything at once.
/// </remarks>
public sealed class ScoreManager : Behaviour, IInitializable
{
    /// <summary>Set in the scene; the game starts from the saved money instead.</summary>
    public bool startWithScore;

    /// <summary>Set in the scene; the game starts from the saved money instead.</summary>
    public int scoreToStart;

    private int _gameScore;

    public event EventHandler? OnScoreIncreased;
    public event EventHandler? OnScoreDecreased;
    public event EventHandler? OnScoreChanged;

    public int GameScore => _gameScore;

    public void Initialize() { }

    public void IncreaseScore(int valueToIncrease, bool saveAfterSet)
    {
        _gameScore = Clamp((long)_gameScore + valueToIncrease);
        CopyToSave(saveAfterSet);
        OnScoreIncreased?.Invoke(this, EventArgs.Empty);
    }

    public void DecreaseScore(int valueToDecrease, bool saveAfterSet)
    {
        _gameScore = Clamp((long)_gameScore - valueToDecrease);
        CopyToSave(saveAfterSet);
        OnScoreDecreased?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Sets the money, copies it into the record (never writes the file) and raises <see cref="OnScoreChanged"/>.</summary>
    public void SetScoreWithEvent(int valueToSet)
    {
        _gameScore = Clamp(valueToSet);
        CopyToSave(false);
        OnScoreChanged?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Sets the money only: no copy into the record, no save, no event (restores from the record use it).</summary>
    public void SetScore(int valueToSet) => _gameScore = Clamp(valueToSet);

    /// <summary>Called before every level load; the money is kept across loads.</summary>
    public void ResetLevelScore() { }

    private static int Clamp(long value) => (int)Math.Clamp(value, 0L, int.MaxValue);

    private static void CopyToSave(bool saveAfterSet)
    {
        var gameManager = Singleton.Get<BaseGameManager>()
            ?? throw new InvalidOperationException("No game manager in the scene to copy the money into the save record.");
        gameManager.CalculateScoreForSave(saveAfterSet);
    }
}
