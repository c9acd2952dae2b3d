/*
 * Walks onto and off the hire station in a ZoneScene and checks which reminder it opens, when it
 * closes it and when the station disappears. The nested Station sets up the upgrade and popup
 * fakes first, then builds the zone and steps once. Tests then act through WalkTo, Leave and Buy,
 * and read the outcome from the reminder log and the destroyed flags.
 */
using System.Numerics;
using _Game.Scripts.AI.Worker.Hiring;
using _Game.Scripts.AI.Worker.Looks;
using FitFloor.Game.Tests.Zones;

namespace FitFloor.Game.Tests.Workers;

[Collection(ZonesCollection.Name)]
public sealed class HireWorkerTests
{
    private sealed class Station : IDisposable
    {
        public Station(bool workerBought = false, bool cashierBought = false)
        {
            // The starting levels are set directly and not through Buy, so no change event is
            // raised for them.
            Upgrades = Scene.World.CreateObject("Upgrade Manager").AddComponent<FakeWorkerUpgrades>(u =>
            {
                u.WorkerCount = workerBought ? 1 : 0;
                u.IsCashierBought = cashierBought;
            });
            Reminders = Scene.World.CreateObject("Popup Manager").AddComponent<FakeReminders>();
            Parent = Scene.World.CreateObject("Hire Worker");
            Zone = HireWorkerBuilder.Build(Parent);
            Scene.Step();
        }

        public ZoneScene Scene { get; } = new();
        public FakeWorkerUpgrades Upgrades { get; }
        public FakeReminders Reminders { get; }
        public FitFloor.Engine.Scene.SceneObject Parent { get; }
        public HireWorker Zone { get; }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// The columns are worker bought, cashier bought and the expected first log line. With the
    /// worker bought and the cashier not, only Cashier is left to name.
    /// </summary>
    public static TheoryData<bool, bool, string> Reminders() => new()
    {
        { false, false, "open HireWorker,Cashier" },
        { true, false, "open Cashier" },
        { false, true, "open HireWorker" },
    };

    [Theory]
    [MemberData(nameof(Reminders))]
    public void Standing_on_the_station_reminds_of_the_upgrades_not_bought_and_leaving_closes_the_reminder(bool worker, bool cashier, string opened)
    {
        using var station = new Station(worker, cashier);

        station.Scene.WalkTo(Vector3.Zero);
        // The whole log is compared, so a second opening or a title set before the opening would
        // fail here.
        Assert.Equal([opened, "title " + HireWorker.ReminderTitle], station.Reminders.Log);
        Assert.NotNull(station.Zone.LastReminder);

        station.Scene.Leave();
        Assert.Equal("close", station.Reminders.Log[^1]);
        Assert.Null(station.Zone.LastReminder);
        Assert.Empty(station.Scene.Errors);
    }

    [Fact]
    public void The_station_goes_with_its_parent_once_the_last_of_its_two_upgrades_is_bought_closing_an_open_reminder()
    {
        using var station = new Station(workerBought: true);
        station.Scene.WalkTo(Vector3.Zero);

        // A speed purchase raises the same change event but is neither of the two upgrades, so the
        // station must survive it.
        station.Upgrades.Buy(u => u.WorkerSpeed = 2.3f);
        station.Scene.Step();
        Assert.False(station.Parent.IsDestroyed);

        station.Upgrades.Buy(u => u.IsCashierBought = true);
        station.Scene.Step();
        Assert.True(station.Parent.IsDestroyed);
        Assert.True(station.Zone.IsDestroyed);
        Assert.Equal("close", station.Reminders.Log[^1]);
        Assert.Empty(station.Scene.Errors);
    }

    [Fact]
    public void Without_a_popup_manager_the_station_opens_nothing_and_reports_nothing()
    {
        using var station = new Station();
        // The popup object is removed after the zone was built, and the step lets that take effect
        // before anyone walks on.
        FitFloor.Engine.Scene.Behaviour.Destroy(station.Reminders.SceneObject);
        station.Scene.Step();

        station.Scene.WalkTo(Vector3.Zero);
        station.Scene.Leave();

        Assert.Null(station.Zone.LastReminder);
        Assert.Empty(station.Scene.Errors);
    }
}
