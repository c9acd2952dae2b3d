/*
 * Stands in for the game manager with plain state that tests set up and read back. Writing
 * GameScore directly seeds money unnoticed, while SetScoreWithEvent is the route that also updates
 * the save data and the change count.
 */
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Save;

namespace FitFloor.Game.Tests.Zones;

/// <summary>The game manager and its money manager as the zones see them, with what they were asked to do.</summary>
internal sealed class FakeGameManager : IZoneGameManager
{
    public ActiveSaveData ActiveSaveData { get; set; } = new();
    public bool HasScoreManager { get; set; } = true;
    public int GameScore { get; set; }
    public Dictionary<string, int> Overrides { get; } = new(StringComparer.Ordinal);
    public List<string> Calls { get; } = new();
    public int ScoreChanges { get; private set; }
    public int SaveRequests { get; private set; }

    public IReadOnlyDictionary<string, int> PurchaseZoneOverridePriceData => Overrides;

    public void SetScoreWithEvent(int valueToSet)
    {
        // A negative value is stored as 0, and the save data gets the clamped amount too.
        GameScore = Math.Max(0, valueToSet);
        ActiveSaveData.SetScore(GameScore);
        ScoreChanges++;
    }

    public void RequestSave() => SaveRequests++;

    /// <summary>
    /// The level is written into the text at call time, so the entry shows whether it had been
    /// raised already.
    /// </summary>
    public void InvokeExpandStart() => Calls.Add($"expand start at {ActiveSaveData.expandLevel}");

    public void InvokeExpandEnd() => Calls.Add($"expand end at {ActiveSaveData.expandLevel}");
}
