using System.Text.Json;
using System.Text.Json.Serialization;

namespace _Game.Hosting;

/// <summary>What one run did, as one JSON object with the keys that tests, benchmarks and CI read.</summary>
public sealed record RunSummary
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public double GameSeconds { get; init; }
    public double WallSeconds { get; init; }
    public long Frames { get; init; }
    public long Money { get; init; }
    public long MoneyEarned { get; init; }
    public int ExpandLevel { get; init; }
    public int ZonesPurchased { get; init; }
    public int UpgradesBought { get; init; }
    public int CustomersSpawned { get; init; }
    public int CustomersServed { get; init; }
    public int CustomersExited { get; init; }
    /// <summary>Drinks customers finished at the vending bar.</summary>
    public int DrinksServed { get; init; }
    /// <summary>Studio lessons started.</summary>
    public int LessonsRun { get; init; }
    /// <summary>Full-screen advertisements shown (interstitial and rewarded).</summary>
    public int AdsShown { get; init; }
    public int MaxLiveCustomers { get; init; }
    public int Workers { get; init; }
    public int StuckAgents { get; init; }
    /// <summary>Exceptions and error lines logged during the run.</summary>
    public int Errors { get; init; }
    /// <summary>Managed bytes allocated per frame over the second half of the run (the steady state).</summary>
    public double AllocatedBytesPerFrame { get; init; }
    public double SimSecondsPerWallSecond { get; init; }
    /// <summary>The save file holds the run's end: the quit path's write worked.</summary>
    public bool Saved { get; init; }
    /// <summary>Game seconds to this run's first purchase of a zone; null when none was completed.</summary>
    public double? FirstPurchaseSeconds { get; init; }
    /// <summary>Game seconds to this run's first expansion; null when none was completed.</summary>
    public double? FirstExpansionSeconds { get; init; }
    /// <summary>Game seconds to the gym's last expansion in this run; null when it was not bought.</summary>
    public double? LastExpansionSeconds { get; init; }
    /// <summary>Money earned per source (each machine kind, the vending bar, the pool, promotions, away earnings).</summary>
    public _Game.Comfort.Statistics.SourceTotals? IncomeBySource { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    public static RunSummary FromJson(string json) =>
        JsonSerializer.Deserialize<RunSummary>(json, Json) ?? throw new JsonException("The summary is empty.");

    /// <summary>Writes the summary as one JSON object (UTF-8, no byte-order mark), creating the folder if needed.</summary>
    public void WriteTo(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(path, ToJson() + "\n");
    }
}
