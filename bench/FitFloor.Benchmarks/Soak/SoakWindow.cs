/*
 * Reduces two cumulative samples to one interval: counters and wall time are subtracted, while the
 * gym's state and the memory figures come from the later sample alone.
 */
namespace FitFloor.Benchmarks.Soak;

/// <summary>What happened between two samples of a soak (counts), and the state at its end (gym and memory).</summary>
public sealed record SoakWindow(
    double FromGameSeconds,
    double ToGameSeconds,
    double WallSeconds,
    int CustomersServed,
    int CustomersSpawned,
    long MoneyEarned,
    int Errors,
    int StuckAgents,
    int LiveCustomers,
    int MoneyPiecesOnFloor,
    int BlockedMachines,
    string BotGoal,
    double ResidentMegabytes,
    double GcHeapMegabytes)
{
    /// <summary>
    /// A double, so dividing the byte counts keeps the fraction: 1,572,864 bytes become 1.5.
    /// </summary>
    private const double Megabyte = 1024.0 * 1024.0;

    /// <summary>
    /// Pass the earlier sample first; swapped samples give negative counts. Errors going from 2 to
    /// 5 give a window with 3.
    /// </summary>
    public static SoakWindow Between(SoakSample from, SoakSample to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        return new SoakWindow(
            from.GameSeconds, to.GameSeconds, to.WallSeconds - from.WallSeconds,
            to.CustomersServed - from.CustomersServed,
            to.CustomersSpawned - from.CustomersSpawned,
            to.MoneyEarned - from.MoneyEarned,
            to.Errors - from.Errors,
            to.StuckAgents - from.StuckAgents,
            to.LiveCustomers, to.MoneyPiecesOnFloor, to.BlockedMachines, to.BotGoal,
            to.ResidentBytes / Megabyte, to.GcHeapBytes / Megabyte);
    }
}
