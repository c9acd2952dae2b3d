using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Zones.Seams;

/// <summary>
/// What the purchase zones need of the game manager and the managers it holds: the save record, the player's
/// money, the price overrides the level manager parsed, its two expansion actions, and a save point.
/// </summary>
public interface IZoneGameManager
{
    ActiveSaveData ActiveSaveData { get; }

    /// <summary>A money manager exists; without one the player counts as having no money.</summary>
    bool HasScoreManager { get; }

    /// <summary>The player's money.</summary>
    int GameScore { get; }

    /// <summary>Sets the money, copies it into the save record and raises the money-changed event.</summary>
    void SetScoreWithEvent(int valueToSet);

    /// <summary>Zone id → price, from the remote price overrides.</summary>
    IReadOnlyDictionary<string, int> PurchaseZoneOverridePriceData { get; }

    /// <summary>Has the save file written at the end of this frame.</summary>
    void RequestSave();

    void InvokeExpandStart();

    void InvokeExpandEnd();
}
