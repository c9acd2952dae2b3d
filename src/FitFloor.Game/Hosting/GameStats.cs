namespace _Game.Hosting;

/// <summary>
/// Counters of one run for the run summary. Game code reports what happens (a customer spawned, served, gone; a
/// worker hired; an agent stuck); <see cref="GameSession"/> resets them when a session starts.
/// </summary>
public static class GameStats
{
    public static int CustomersSpawned { get; private set; }

    /// <summary>Customers that finished a machine job.</summary>
    public static int CustomersServed { get; private set; }

    public static int CustomersExited { get; private set; }

    public static int LiveCustomers { get; private set; }

    public static int MaxLiveCustomers { get; private set; }

    /// <summary>Hired workers at the moment.</summary>
    public static int Workers { get; private set; }

    /// <summary>Agents that made no progress towards their goal for a long time and gave up.</summary>
    public static int StuckAgents { get; private set; }

    /// <summary>Money gained through increases (not restored from the save).</summary>
    public static long MoneyEarned { get; private set; }

    public static void CustomerSpawned()
    {
        CustomersSpawned++;
        LiveCustomers++;
        if (LiveCustomers > MaxLiveCustomers) MaxLiveCustomers = LiveCustomers;
    }

    public static void CustomerServed() => CustomersServed++;

    public static void CustomerExited()
    {
        CustomersExited++;
        if (LiveCustomers > 0) LiveCustomers--;
    }

    public static void SetWorkers(int count) => Workers = Math.Max(0, count);

    public static void AgentStuck() => StuckAgents++;

    public static void AddMoneyEarned(int amount)
    {
        if (amount > 0) MoneyEarned += amount;
    }

    public static void Reset()
    {
        CustomersSpawned = 0;
        CustomersServed = 0;
        CustomersExited = 0;
        LiveCustomers = 0;
        MaxLiveCustomers = 0;
        Workers = 0;
        StuckAgents = 0;
        MoneyEarned = 0;
    }
}
