/*
 * Checks that earned money is booked by source: an autoplayed run compares the booked amounts with
 * the total and with the JSON summary, and a table pins the source of single machine types.
 */
using System.Text.Json;
using FitFloor.Game.Tests.Startup;
using _Game.Comfort.Statistics;
using _Game.Hosting;
using _Game.Scripts.Machines;

namespace FitFloor.Game.Tests.Comfort;

[Collection(GameStaticsCollection.Name)]
public sealed class IncomeBySourceTests
{
    [Fact]
    public void Every_coin_an_autoplayed_run_earns_is_booked_under_a_source_and_the_summary_carries_them()
    {
        using var scope = new GameScope();
        var summary = HeadlessRunner.Run(scope.Options with { Fresh = true, Autoplay = true }, 360);

        var bySource = summary.IncomeBySource!;
        // A coin that was not booked would make the sum too small, and one booked twice too large.
        // The Other check below also rules out income without a proper source.
        Assert.Equal(summary.MoneyEarned, bySource.Values.Sum());
        Assert.Contains(IncomeSources.Promotions, bySource.Keys);
        Assert.Contains(IncomeSources.VendingBar, bySource.Keys);
        Assert.DoesNotContain(IncomeSources.Other, bySource.Keys);

        var json = JsonDocument.Parse(summary.ToJson()).RootElement.GetProperty("incomeBySource");
        Assert.Equal(bySource[IncomeSources.Promotions], json.GetProperty(IncomeSources.Promotions).GetInt64());
        // The parsed summary is a separate object, so this has to be a comparison by value.
        Assert.Equal(summary, RunSummary.FromJson(summary.ToJson()));
    }

    /// <summary>
    /// Machine types use their own name in camel case, but Swimming goes under the pool's shared
    /// source.
    /// </summary>
    [Theory]
    [InlineData(MachineType.Treadmill, "treadmill")]
    [InlineData(MachineType.PilatesBall, "pilatesBall")]
    [InlineData(MachineType.Swimming, IncomeSources.Pool)]
    public void A_machine_books_under_its_kind(MachineType type, string source) => Assert.Equal(source, IncomeSources.ForMachine(type));
}
