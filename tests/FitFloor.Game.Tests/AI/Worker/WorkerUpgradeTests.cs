/*
 * Checks how upgrade levels become worker count, speed and carry count, first on a bare save
 * record and then in full game sessions. SavedWorkerUpgrades is tested alone with records parsed
 * from short strings. The session tests write a JSON save before StartSession, or buy through
 * UpgradeManager while the game runs, and read the outcome from WorkerSpawner and its workers. The
 * same kind of save also decides whether the hire station is still there at the start.
 */
using System.Numerics;
using System.Globalization;
using _Game.Scripts.AI.Worker;
using _Game.Scripts.AI.Worker.Hiring;
using _Game.Scripts.AI.Worker.Upgrades;
using _Game.Scripts.Upgrades;
using _Game.Scripts.Gym;
using _Game.Scripts.Machines;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Save;
using FitFloor.Game.Tests.Startup;

namespace FitFloor.Game.Tests.Workers;

[Collection(GameStaticsCollection.Name)]
public sealed class WorkerUpgradeTests
{
    /// <summary>
    /// Builds the save text by hand; doubled braces in the interpolated part come out as single
    /// ones. Without arguments it gives an object with an empty upgrade list, which stands for a
    /// save with nothing bought.
    /// </summary>
    private static string Save(params (string Key, int Level, int Purchases)[] upgrades) =>
        "{\"allUpgradeSaveDataList\":[" + string.Join(",", upgrades.Select(u =>
            $"{{\"upgradeKeyName\":\"{u.Key}\",\"upgradeLevel\":{u.Level},\"purchaseCount\":{u.Purchases}}}")) + "]}";

    /// <summary>
    /// The columns are records, worker count, speed and carry count. Speed starts at 2 and gains
    /// 0.3 a level, so level 3 gives 2 + 3 × 0.3 = 2.9; carry starts at 1 and gains 1 a level. An
    /// empty record gives the starting values.
    /// </summary>
    public static TheoryData<string, int, float, int> Records() => new()
    {
        { "", 0, 2f, 1 },
        { "HireWorker:2:1 WorkerSpeed:3:1 WorkerCarryCount:1:1", 2, 2.9f, 2 },
        // The first record of a key counts; other keys are not the workers'.
        { "WorkerSpeed:1:0 WorkerSpeed:5:1 MoveSpeed:4:1", 0, 2.3f, 1 },
    };

    /// <param name="records">Entries "key:level:purchases" separated by spaces, kept in this order (repeats too).</param>
    [Theory]
    [MemberData(nameof(Records))]
    public void The_save_record_gives_the_worker_count_speed_and_carry_count(string records, int count, float speed, int carry)
    {
        var record = new ActiveSaveData();
        // Dropping empty entries makes the empty string yield no records; otherwise one blank
        // entry would fail when its missing level is read.
        foreach (var entry in records.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            record.allUpgradeSaveDataList.Add(new UpgradeSaveData(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture), false) { purchaseCount = int.Parse(parts[2], CultureInfo.InvariantCulture) });
        }
        var upgrades = new SavedWorkerUpgrades(() => record);

        Assert.Equal(count, upgrades.WorkerCount);
        // Compared to four decimals, because the speed is a float and need not match the literal
        // exactly.
        Assert.Equal(speed, upgrades.WorkerSpeed, 4);
        Assert.Equal(carry, upgrades.WorkerCarryCount);
    }

    [Fact]
    public void A_save_with_two_workers_speed_3_and_carry_1_starts_two_workers_at_the_first_spawn_points_walking_at_2_9_carrying_2()
    {
        using var scope = new GameScope();
        // The save has to be in place before StartSession, since the workers are expected right
        // after the start without any purchase.
        scope.WriteSave(Save((UpgradeKeys.HireWorker, 2, 1), (UpgradeKeys.WorkerSpeed, 3, 1), (UpgradeKeys.WorkerCarryCount, 1, 1)));
        using var session = scope.StartSession();
        GameScope.Step(session.World, 2);

        var spawner = session.World.FindObjectOfType<WorkerSpawner>()!;
        Assert.Equal(2, spawner.Workers.Count);
        for (int i = 0; i < 2; i++)
        {
            var worker = spawner.Workers[i];
            // Worker i must stand at spawn point i, so the order of the spawn point list matters.
            Assert.True(Vector3.Distance(spawner.spawnPoints[i].Position, worker.Transform.Position) < 0.01f);
            Assert.Equal(2.9f, worker.agent!.Speed, 4);
            Assert.Equal(2, worker.MaxCarryCount);
            Assert.NotNull(worker.CurrentWaitJob);
            Assert.NotNull(worker.CurrentStuffRackTransform);
        }
        // Compared by reference: the two workers must be assigned different loading points.
        Assert.NotSame(spawner.Workers[0].CurrentStuffRackTransform, spawner.Workers[1].CurrentStuffRackTransform);
        Assert.Equal(2, session.Stats.Workers);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void Buying_workers_from_the_upgrade_registry_adds_one_each_time_the_camera_shows_only_the_first_and_speed_and_carry_reach_every_worker()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession();
        var world = session.World;
        GameScope.Step(world, 2);
        var spawner = world.FindObjectOfType<WorkerSpawner>()!;
        var registry = world.FindObjectOfType<UpgradeManager>()!;
        // Asserts the grant itself, so a refused purchase fails here and not later as a missing
        // worker or a wrong speed.
        void Buy(string key) => Assert.True(registry.TryGrant(registry.GetUpgrade(key)!));
        var camera = world.FindObjectOfType<CameraManager>()!;
        // Fetched once and kept, so its Follow target can be compared again after the second hire.
        var shot = camera.FindCamera(CameraManager.TargetShotCameraIndex);
        Assert.Empty(spawner.Workers);

        Buy(UpgradeKeys.HireWorker);
        GameScope.Step(world);
        var first = Assert.Single(spawner.Workers);
        Assert.Contains(spawner.spawnPoints, p => Vector3.Distance(p.Position, first.Transform.Position) < 0.01f);
        Assert.Same(first.Transform, shot.Follow);
        Assert.Equal(CameraStateHelper.Special1, camera.CameraStateHelper);
        // One second more than the shot lasts, so the camera must have left the special state by
        // itself.
        GameScope.StepSeconds(world, WorkerSpawner.FirstWorkerShotSeconds + 1f);
        Assert.NotEqual(CameraStateHelper.Special1, camera.CameraStateHelper);

        Buy(UpgradeKeys.HireWorker);
        GameScope.Step(world);
        Assert.Equal(2, spawner.Workers.Count);
        // The second hire must neither retarget the shot camera nor bring the special state back.
        Assert.Same(first.Transform, shot.Follow);
        Assert.NotEqual(CameraStateHelper.Special1, camera.CameraStateHelper);

        // Four speed levels give 2 + 4 × 0.3 = 3.2 and two carry levels give 1 + 2 = 3. Both
        // workers were hired before these purchases, so the new values have to reach existing
        // workers too.
        for (int i = 0; i < 4; i++) Buy(UpgradeKeys.WorkerSpeed);
        for (int i = 0; i < 2; i++) Buy(UpgradeKeys.WorkerCarryCount);
        GameScope.Step(world);
        Assert.All(spawner.Workers, w => Assert.Equal(3.2f, w.agent!.Speed, 4));
        Assert.All(spawner.Workers, w => Assert.Equal(3, w.MaxCarryCount));
        Assert.Equal(2, session.Stats.Workers);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void In_the_gym_a_saved_worker_restocks_the_machines_that_start_empty()
    {
        using var scope = new GameScope();
        // Two JSON pieces become one object: this part leaves its brace open and ends with a
        // comma, and the [1..] cuts the opening brace off the text from Save.
        scope.WriteSave("{\"isFirstInitialized\":true,\"allPurchaseData\":[{\"ID\":\"PZ_Line_1_KettleBell_01\",\"OldID\":\"\"," +
                        "\"IsPurchased\":true,\"CurrentSpentMoney\":20,\"IsAvailable\":true}]," +
                        Save((UpgradeKeys.HireWorker, 1, 1))[1..]);
        using var session = scope.StartSession();
        GameScope.Step(session.World, 2);
        var machines = session.World.FindObjectsOfType<DefaultMachine>();
        Assert.Equal(2, machines.Length);
        int delivered = 0;
        // One counter serves both machines, so the check below is on the total delivered and not
        // on each machine's share.
        foreach (var machine in machines) machine.WorkerJob!.OnInteraction += (_, _) => delivered++;

        GameScope.StepSeconds(session.World, 60f);

        Assert.True(delivered >= 2, $"the worker delivered {delivered} bags");
        Assert.Equal(0, session.Stats.StuckAgents);
        Assert.Empty(scope.Errors);
    }

    /// <summary>
    /// The flag says whether the station stays. A Cashier record with level 0 and no purchases
    /// counts as not bought, so the fourth save keeps the station and only the fifth removes it.
    /// </summary>
    public static TheoryData<string, bool> Stations() => new()
    {
        { Save(), true },
        { Save((UpgradeKeys.HireWorker, 1, 1)), true },
        { Save((UpgradeKeys.Cashier, 1, 1)), true },
        { Save((UpgradeKeys.HireWorker, 1, 1), (UpgradeKeys.Cashier, 0, 0)), true },
        { Save((UpgradeKeys.HireWorker, 1, 1), (UpgradeKeys.Cashier, 1, 1)), false },
    };

    [Theory]
    [MemberData(nameof(Stations))]
    public void The_hire_worker_station_is_gone_at_start_once_a_worker_and_the_cashier_are_bought(string save, bool stays)
    {
        using var scope = new GameScope();
        scope.WriteSave(save);
        using var session = scope.StartSession();
        GameScope.Step(session.World, 2);

        var site = session.World.FindObjectOfType<GymSite>()!;
        // The anchor is checked as well as the zone, because the station takes its parent object
        // with it when it goes.
        Assert.Equal(stays, !site.Anchor(GymAnchors.HireWorker).IsDestroyed);
        Assert.Equal(stays, session.World.FindObjectOfType<HireWorker>() != null);
        Assert.Empty(scope.Errors);
    }
}
