using FitFloor.Engine.Scene;

namespace _Game.Hosting;

/// <summary>
/// Counters of one run for the run summary, one set per world (<see cref="Of"/>). Game code reports what happens
/// (a customer spawned, served, gone; a worker hired; an agent stuck); a new world starts from zero.
/// </summary>
public sealed class GameStats
{
    public static GameStats Of(World world) => WorldServices.Of(world).Get<GameStats>();

    public int CustomersSpawned { get; private set; }

    /// <summary>Customers that finished a machine job.</summary>
    public int CustomersServed { get; private set; }

    public int CustomersExited { get; private set; }

    /// <summary>Drinks customers finished at the vending bar.</summary>
    public int DrinksServed { get; private set; }

    /// <summary>Studio lessons started.</summary>
    public int LessonsRun { get; private set; }

    public int LiveCustomers { get; private set; }

    public int MaxLiveCustomers { get; private set; }

    /// <summary>Hired workers at the moment.</summary>
    public int Workers { get; private set; }

    /// <summary>Agents that made no progress towards their goal for a long time and gave up.</summary>
    public int StuckAgents { get; private set; }

    /// <summary>Full-screen advertisements shown (interstitial and rewarded).</summary>
    public int AdsShown { get; private set; }

    /// <summary>Money gained through increases (not restored from the save).</summary>
    public long MoneyEarned { get; private set; }

    public void CustomerSpawned()
    {
        CustomersSpawned++;
        LiveCustomers++;
        if (LiveCustomers > MaxLiveCustomers) MaxLiveCustomers = LiveCustomers;
    }

    public void CustomerServed() => CustomersServed++;

    /// <summary>Game seconds at which this run completed its first purchase of a zone; null until then.</summary>
    public double? FirstPurchaseSeconds { get; private set; }

    /// <summary>Game seconds at which this run completed its first expansion; null until then.</summary>
    public double? FirstExpansionSeconds { get; private set; }

    /// <summary>Game seconds at which this run bought the gym's last expansion; null until then.</summary>
    public double? LastExpansionSeconds { get; private set; }

    public void PurchaseCompleted(double gameSeconds) => FirstPurchaseSeconds ??= gameSeconds;

    public void ExpansionCompleted(double gameSeconds, bool last)
    {
        FirstExpansionSeconds ??= gameSeconds;
        if (last) LastExpansionSeconds ??= gameSeconds;
    }

    public void DrinkServed() => DrinksServed++;

    public void LessonRun() => LessonsRun++;

    public void CustomerExited()
    {
        CustomersExited++;
        if (LiveCustomers > 0) LiveCustomers--;
    }

    public void SetWorkers(int count) => Workers = Math.Max(0, count);

    public void AgentStuck() => StuckAgents++;

    public void AdShown() => AdsShown++;

    public void AddMoneyEarned(int amount)
    {
        if (amount > 0) MoneyEarned += amount;
    }
}
