using System.Text.Json;
using System.Text.Json.Serialization;

namespace FitFloor.Desktop.Hosting;

/// <summary>
/// The summary of one run, with the keys tests, benchmarks and CI read. Game counters the desktop cannot see
/// stay 0 until the game's own headless runner fills them; window runs add their drawing figures.
/// </summary>
public sealed record RunSummary
{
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
    public int MaxLiveCustomers { get; init; }
    public int Workers { get; init; }
    public int StuckAgents { get; init; }
    public int Errors { get; init; }
    public double AllocatedBytesPerFrame { get; init; }
    public double SimSecondsPerWallSecond { get; init; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? DrawCalls { get; init; }
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? MedianFrameMs { get; init; }
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? MedianDrawMs { get; init; }

    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
