using _TalvexCore.Scripts.Managers;

namespace FitFloor.Core.Tests.Money;

/// <summary>A game manager that only records the money copies asked of it.</summary>
public sealed class RecordingGameManager : BaseGameManager
{
    public List<(int Money, bool Saved)> Copies { get; } = new();

    public ScoreManager? Money { get; set; }

    public override BaseUIManager? UIManagerBase => null;

    public override void CalculateScoreForSave(bool saveAfterSet) => Copies.Add((Money!.GameScore, saveAfterSet));

    protected override IEnumerable<IGameManagerEventBinder> GetEventBinders() => [];

    protected override void Awake() { }
}
