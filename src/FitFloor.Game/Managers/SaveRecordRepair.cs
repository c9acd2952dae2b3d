using System.Globalization;
using FitFloor.Engine;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Managers;

/// <summary>
/// Mends a loaded save record whose fields contradict each other or the game, each repair with one warning:
/// the expand level follows the expansions the record lists as bought, and a level index outside the level list
/// falls back to the first level.
/// </summary>
public static class SaveRecordRepair
{
    private const string ExpansionPrefix = "PZ_Line_";
    private const string ExpansionSuffix = "_Expand_01";

    /// <param name="levelManager">The level list the index is checked against; without one, the index is left alone.</param>
    public static void Repair(ActiveSaveData record, BaseLevelManager? levelManager)
    {
        ArgumentNullException.ThrowIfNull(record);
        RepairExpandLevel(record);
        if (levelManager != null) RepairLevelIndex(record, levelManager);
    }

    /// <summary>An expansion zone's id: "PZ_Line_N_Expand_01", the zone that opens line N + 1.</summary>
    public static bool IsExpansionId(string? id) =>
        id != null
        && id.StartsWith(ExpansionPrefix, StringComparison.Ordinal)
        && id.EndsWith(ExpansionSuffix, StringComparison.Ordinal)
        && id.Length > ExpansionPrefix.Length + ExpansionSuffix.Length
        && int.TryParse(id.AsSpan(ExpansionPrefix.Length, id.Length - ExpansionPrefix.Length - ExpansionSuffix.Length),
            NumberStyles.None, CultureInfo.InvariantCulture, out _);

    /// <summary>How many distinct expansion zones the record lists as bought.</summary>
    public static int BoughtExpansions(ActiveSaveData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var bought = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in record.allPurchaseData)
            if (entry.IsPurchased && IsExpansionId(entry.ID)) bought.Add(entry.ID);
        return bought.Count;
    }

    // Buying an expansion marks its zone bought and raises the level; a save written between the two (an older
    // build saved there) lists the expansion under the old level. The bought zones are what the gym rebuilds from.
    private static void RepairExpandLevel(ActiveSaveData record)
    {
        var bought = BoughtExpansions(record);
        if (record.expandLevel == bought) return;
        Log.Warning($"The save lists {bought} bought expansion(s) but expand level {record.expandLevel}; the expand level is set to {bought}.");
        record.SetExpandLevel(bought);
    }

    private static void RepairLevelIndex(ActiveSaveData record, BaseLevelManager levelManager)
    {
        var levels = record.isRandom && levelManager.randomLevelList.Count > 0 ? levelManager.randomLevelList.Count : levelManager.LevelList.Count;
        if (levels == 0 || record.levelIndex >= 0 && record.levelIndex < levels) return;
        Log.Warning($"The saved level index {record.levelIndex} is not one of the {levels} level(s); starting at level 0.");
        record.SetLevelIndex(0);
    }
}
