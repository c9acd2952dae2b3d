using FitFloor.Engine;
using FitFloor.Engine.Platform;
using _Game.Hosting;
using _TalvexCore.Scripts.Save;

namespace _Game.Scenarios;

/// <summary>
/// Lays down a named starting state before the game scene loads: the scenario's save record, which the game takes
/// in place of the save file and writes into the data folder with its first save, in a window or headless.
/// </summary>
/// <remarks>
/// A scenario never costs the player their own progress. Without <c>--data-dir</c> it runs in a folder of its own
/// under the user's data folder ("scenarios/&lt;name&gt;"), away from the real save; with <c>--data-dir</c> a save
/// already in that folder is kept aside (renamed with a timestamp) before the scenario's is written.
/// </remarks>
public static class ScenarioStart
{
    public const string ScenariosFolder = "scenarios";

    public static IReadOnlyList<string> KnownScenarios { get; } = [FullGymScenario.Name, CrowdScenario.Name];

    /// <summary>
    /// Makes the scenario's save record (when <paramref name="options"/> names one) and returns the options to start
    /// with: the record, the data folder the save goes to, and no fresh start (the scenario is the start).
    /// </summary>
    public static GameOptions Apply(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (string.IsNullOrWhiteSpace(options.Scenario)) return options;
        var name = Known(options.Scenario);
        var content = (options.ScenarioContent ?? GameContent.Read)();
        var record = name == CrowdScenario.Name ? CrowdScenario.CreateSave(content) : FullGymScenario.CreateSave(content);

        var folder = options.DataDir ?? Path.Combine(DataFolder.DefaultPath(), ScenariosFolder, name);
        DataFolder.PersistentDataPath = folder;
        var saveManager = new LocalDiskSaveManager();
        if (options.DataDir != null) KeepAside(saveManager.GetInGameSaveDataPath(), name);
        var level = options.LevelContent ?? (name == CrowdScenario.Name ? CrowdScenario.BuildLevel : null);
        return options with { DataDir = DataFolder.PersistentDataPath, Fresh = false, LevelContent = level, StartingRecord = record };
    }

    private static string Known(string scenario)
    {
        foreach (var known in KnownScenarios)
            if (string.Equals(known, scenario.Trim(), StringComparison.OrdinalIgnoreCase)) return known;
        throw new ArgumentException($"The scenario '{scenario}' is unknown; known scenarios: {string.Join(", ", KnownScenarios)}.", nameof(scenario));
    }

    private static void KeepAside(string savePath, string scenario)
    {
        if (!File.Exists(savePath)) return;
        var stamp = FileStamp.Now();
        var aside = $"{savePath}.before-{scenario}-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{savePath}.before-{scenario}-{stamp}-{n}";
        File.Move(savePath, aside);
        Log.Info($"Scenario {scenario}: the save already in the data folder was kept as {Path.GetFileName(aside)}.");
    }
}
