/*
 * Checks that sessions and worlds in one process do not mix their counters or errors. One test
 * plays the same seed twice in separate folders and compares the figures; the other logs while two
 * worlds take turns.
 */
using FitFloor.Engine;
using FitFloor.Engine.Scene;
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;

namespace FitFloor.Game.Tests.Hosting;

[Collection(GameStaticsCollection.Name)]
public sealed class SessionIsolationTests
{
    private const float Seconds = 40f;

    /// <summary>
    /// Each run gets a folder of its own and starts fresh, so the second cannot load the first
    /// one's progress. At 40 seconds a run is 2400 steps.
    /// </summary>
    private static (GameStats Stats, int Errors) Play(GameScope scope, int seed, string folder)
    {
        var dataDir = Path.Combine(scope.DataPath, folder);
        var session = scope.StartSession(new GameOptions { DataDir = dataDir, Seed = seed, Fresh = true, Autoplay = true });
        session.World.IsPresented = false;
        for (int i = 0; i < (int)(Seconds * 60f); i++) session.Step();
        session.Quit();
        return (session.Stats, session.ErrorCount);
    }

    /// <summary>
    /// Turns the counters into text, a snapshot that later changes to the same GameStats object
    /// cannot alter.
    /// </summary>
    private static string Figures(GameStats s) =>
        $"{s.CustomersSpawned}/{s.CustomersServed}/{s.CustomersExited}/{s.MaxLiveCustomers}/{s.StuckAgents}/{s.MoneyEarned}";

    [Fact]
    public void Two_sessions_in_one_process_keep_their_own_figures_and_the_second_repeats_a_run_of_its_seed_alone()
    {
        using var scope = new GameScope();
        var first = Play(scope, seed: 1, "first");
        var firstFigures = Figures(first.Stats);
        var second = Play(scope, seed: 1, "second");

        // The first run's counters are its own: the second run neither reset nor added to them.
        Assert.Equal(firstFigures, Figures(first.Stats));
        Assert.NotSame(first.Stats, second.Stats);
        // Guards against an empty comparison: two runs in which nothing happened would also have
        // equal figures.
        Assert.True(first.Stats.CustomersServed > 0, "the bot's first run served customers");
        Assert.Equal(firstFigures, Figures(second.Stats));
        Assert.Equal((0, 0), (first.Errors, second.Errors));
    }

    [Fact]
    public void An_error_logged_in_one_world_counts_only_there()
    {
        using var scope = new GameScope();
        var a = new World(1);
        Log.Error("in a");
        var b = new World(1);
        Log.Error("in b");
        // An error goes to the world created or stepped last. Stepping b and then a makes a
        // current again, so a ends with two errors and b with one, while the scope sees all three
        // in order.
        b.Step(1f / 60f);
        a.Step(1f / 60f);
        Log.Error("in a again");

        Assert.Equal((2, 1), (WorldLog.Of(a).ErrorCount, WorldLog.Of(b).ErrorCount));
        Assert.Equal(["in a", "in b", "in a again"], scope.Errors);
    }
}
