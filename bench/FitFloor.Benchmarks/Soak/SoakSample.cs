namespace FitFloor.Benchmarks.Soak;

/// <summary>
/// The run's running totals at one moment of a soak, with what the gym looks like then (live customers, money
/// left on the floor, machines closed for full money spots, the bot's goal) and the process's memory.
/// </summary>
public sealed record SoakSample
{
    public required double GameSeconds { get; init; }
    public required double WallSeconds { get; init; }
    public required int CustomersSpawned { get; init; }
    public required int CustomersServed { get; init; }
    public required long MoneyEarned { get; init; }
    public required int Errors { get; init; }
    public required int StuckAgents { get; init; }
    public required int LiveCustomers { get; init; }
    public required int MoneyPiecesOnFloor { get; init; }
    public required int BlockedMachines { get; init; }
    public required string BotGoal { get; init; }
    public required long ResidentBytes { get; init; }
    public required long GcHeapBytes { get; init; }
}
