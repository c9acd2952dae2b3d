using System.Text.Json.Serialization;

namespace _TalvexCore.Scripts.Save;

/// <summary>
/// All progress of the game in one record. The game manager holds it; parts of the game edit it in memory
/// and the save manager writes it whole.
/// </summary>
/// <remarks>
/// The public field names are the keys of the save file and the declaration order is the order of the keys
/// in the file, so neither may change without breaking existing saves.
/// </remarks>
public sealed class ActiveSaveData
{
    public int levelNumber;
    public int levelIndex;
    public int totalScore;
    public bool isRandom;
    public int expandLevel;
    public List<UpgradeSaveData> allUpgradeSaveDataList = new();

    /// <summary>Recently played level indices. Kept for this run only: it is never written, so it starts empty after a load.</summary>
    [JsonIgnore]
    public Queue<int> previousLevelIndexList = new();

    public List<PurchaseData> allPurchaseData = new();
    public List<LessonSaveData> allLessonSaveData = new();
    public bool hapticDisabled;
    public bool soundDisabled;
    public int sequenceBeaconCount;
    public int sequenceTargetCount;
    public bool isFirstInitialized;
    public bool ratingPopupShown;
    public bool isGenderMale;

    public void SetExpandLevel(int newValue) => expandLevel = newValue;

    public void SetLevelNumber(int newNumber) => levelNumber = newNumber;

    public void SetLevelIndex(int newIndex) => levelIndex = newIndex;

    public void SetScore(int score) => totalScore = score;

    public void SetBeaconCount(int targetBeaconCount) => sequenceBeaconCount = targetBeaconCount;

    public void SetSequenceTargetCount(int targetCount) => sequenceTargetCount = targetCount;

    public void SetIsRandom(bool isRandom) => this.isRandom = isRandom;

    /// <summary>Keeps a copy, so later changes to the level manager's queue do not reach the record.</summary>
    public void SetPreviousLevelList(Queue<int> previousLevelList)
    {
        ArgumentNullException.ThrowIfNull(previousLevelList);
        previousLevelIndexList = new Queue<int>(previousLevelList);
    }

    /// <summary>
    /// Replaces the entry with the same <c>ID</c> (or adds one). The given object itself is kept, at the end of
    /// the list, so the zone's later changes to it are part of the next save.
    /// </summary>
    public void SetPurchase(PurchaseData purchaseData)
    {
        ArgumentNullException.ThrowIfNull(purchaseData);
        ReplaceByKey(allPurchaseData, purchaseData, entry => entry.ID);
    }

    /// <summary>Replaces the entry with the same <c>id</c> (or adds one); the given object is kept, at the end of the list.</summary>
    public void SetLessonData(LessonSaveData lessonSaveData)
    {
        ArgumentNullException.ThrowIfNull(lessonSaveData);
        ReplaceByKey(allLessonSaveData, lessonSaveData, entry => entry.id);
    }

    /// <summary>Replaces the entry with the same <c>upgradeKeyName</c> (or adds one); the given object is kept, at the end of the list.</summary>
    public void SetUpgrade(UpgradeSaveData upgradeSaveData)
    {
        ArgumentNullException.ThrowIfNull(upgradeSaveData);
        ReplaceByKey(allUpgradeSaveDataList, upgradeSaveData, entry => entry.upgradeKeyName);
    }

    public void SetAllUpgrades(List<UpgradeSaveData> upgradeSaveDataList)
    {
        ArgumentNullException.ThrowIfNull(upgradeSaveDataList);
        // A snapshot, so passing the record's own list (which SetUpgrade reorders) is safe.
        foreach (var upgradeSaveData in upgradeSaveDataList.ToArray())
            SetUpgrade(upgradeSaveData);
    }

    /// <summary>Back to a fresh game, except the previous-level queue, which belongs to the running level order.</summary>
    public void ResetValues()
    {
        expandLevel = 0;
        levelNumber = 0;
        levelIndex = 0;
        totalScore = 0;
        sequenceBeaconCount = 0;
        sequenceTargetCount = 0;
        isRandom = false;
        hapticDisabled = false;
        soundDisabled = false;
        isFirstInitialized = false;
        ratingPopupShown = false;
        isGenderMale = false;
        allPurchaseData.Clear();
        allUpgradeSaveDataList.Clear();
        allLessonSaveData.Clear();
    }

    private static void ReplaceByKey<TEntry>(List<TEntry> entries, TEntry replacement, Func<TEntry, string> keyOf)
    {
        // A plain loop: purchase zones store their progress several times a second, and a capturing predicate
        // would allocate on every call.
        var key = keyOf(replacement);
        for (int i = 0; i < entries.Count; i++)
        {
            if (!string.Equals(keyOf(entries[i]), key, StringComparison.Ordinal)) continue;
            entries.RemoveAt(i);
            break;
        }
        entries.Add(replacement);
    }
}
