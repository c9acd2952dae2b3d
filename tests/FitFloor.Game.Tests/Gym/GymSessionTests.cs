/*
 * Plays headless sessions of the default gym and checks expansions, the pool, customers, saving
 * and reloading from end to end. Each test makes its own GameScope, takes its options from there,
 * steps the world or lets the runner do it, and then reads the scene, the counters or the error
 * list. Purchases are triggered by calling OnPurchase directly, so no money has to be earned
 * first, and a few frames follow before the result is read. The restart test is the one that opens
 * a second session in the same scope without Fresh, so that it meets the save of the first.
 */
using System.Numerics;
using FitFloor.Game.Tests.Startup;
using _Game.Hosting;
using _Game.Scripts.AI.Customer;
using _Game.Scripts.AI.Customer.Looks;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Spawning;
using _Game.Scripts.Gym;
using _Game.Scripts.Levels;
using _Game.Scripts.Machines;
using _Game.Scripts.Machines.Holders;
using _Game.Scripts.Zones.Purchase;

namespace FitFloor.Game.Tests.Gym;

/// <summary>
/// xUnit runs the tests of one collection one after another, so two sessions from this collection
/// never use the game's static state at the same time.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GymSessionTests
{
    [Fact]
    public void A_headless_game_builds_the_whole_gym_and_runs_with_every_line_open_without_errors()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        GameScope.StepSeconds(session.World, 1f);

        var site = Site(session);
        // One root per line of the layout; line numbers are 1-based, so this count is also the
        // last valid number for LineRoot.
        Assert.Equal(GymLayouts.Default.Lines.Count, site.LineRoots.Count);

        // The character stands at its start, and it is the one the game manager found.
        var player = Assert.Single(session.World.FindObjectsOfType<_Game.Scripts.Players.Player>());
        Assert.Same(player, session.World.FindObjectOfType<_Game.Scripts.Managers.GameManager>()!.Player);
        // The tolerance leaves room for a small shift during the second that has already been
        // played.
        Assert.True(Vector3.Distance(GymLayouts.Default.Entrance.PlayerStart.Position, player.Transform.Position) < 0.2f);

        // Open every line the way the expansions do, and keep playing.
        for (int n = 2; n <= site.LineRoots.Count; n++)
        {
            site.LineRoot(n).SetActive(true);
            site.Barrier(n)!.SetActive(false);
            // Frames run between two openings, so each new line starts up while the earlier ones
            // are already in play, and an error in its start-up is logged.
            GameScope.Step(session.World, 30);
        }
        GameScope.StepSeconds(session.World, 2f);

        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void Buying_line_ones_expansion_opens_line_two_with_its_promotion_money_and_a_restart_keeps_it_open_without_a_second_bonus()
    {
        using var scope = new GameScope();
        // The with expression makes a copy, so scope.Options stays without Fresh for the restart
        // below.
        var options = scope.Options with { Fresh = true };
        using (var session = scope.StartSession(options))
        {
            GameScope.Step(session.World, 5);
            var site = Site(session);
            var expand = site.Anchor("PZ_Line_1_Expand_01").GetComponent<Expand>()!;
            // The wiring is checked before the purchase: if targetLine or playerObs pointed
            // elsewhere, the checks after it would fail without showing the cause.
            Assert.Same(site.LineRoot(2), expand.targetLine);
            Assert.Same(site.Barrier(2), expand.playerObs);
            Assert.False(site.LineRoot(2).ActiveSelf);

            expand.OnPurchase();
            GameScope.Step(session.World, 5);

            Assert.True(site.LineRoot(2).ActiveInHierarchy);
            Assert.False(site.Barrier(2)!.ActiveInHierarchy);
            // Assert.All passes on an empty list; the indexed check after it fails in that case,
            // so together they prove that there is at least one pile.
            Assert.All(expand.promotionMoneys, p => Assert.True(p.SceneObject.ActiveInHierarchy));
            Assert.Equal(300, expand.promotionMoneys[0].MoneyValue);
            // Line 2's own expansion now stands, in front of line 3, which stays closed.
            Assert.True(site.Anchor("PZ_Line_2_Expand_01").ActiveInHierarchy);
            Assert.False(site.LineRoot(3).ActiveSelf);
            session.Quit();
        }

        // Without Fresh this session loads the save, so the open line below comes from stored
        // progress and not from a new call to OnPurchase.
        using (var again = scope.StartSession(scope.Options))
        {
            GameScope.Step(again.World, 5);
            var site = Site(again);
            Assert.True(site.LineRoot(2).ActiveInHierarchy);
            Assert.False(site.Barrier(2)!.ActiveInHierarchy);
            Assert.False(site.LineRoot(3).ActiveSelf);
            // The piles still exist after the restart but must stay hidden, or the player could
            // collect the bonus again. Their anchors are numbered from 1 while Select counts from
            // 0, hence i + 1: the first pile is number 1.
            Assert.All(GymLayouts.Default.FirstLine.Expansion!.PromotionMoneyPiles.Select((_, i) => site.Anchor(GymAnchors.PromotionMoney("PZ_Line_1_Expand_01", i + 1))),
                pile => Assert.False(pile.ActiveInHierarchy));
        }
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void A_bought_pool_lane_stands_on_the_deck_and_sends_its_swimmers_along_the_route_through_the_water()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        GameScope.Step(session.World, 5);
        var site = Site(session);
        for (int n = 2; n <= site.LineRoots.Count; n++)
        {
            site.LineRoot(n).SetActive(true);
            site.Barrier(n)!.SetActive(false);
        }
        // The section is bought before the lane, because this purchase is what removes the closure
        // and shows the pool area the lane stands in.
        site.Anchor(GymLayouts.Default.Pool!.Section.Id).GetComponent<PoolAreaStoreSection>()!.OnPurchase();
        GameScope.Step(session.World, 2);
        Assert.True(site.Anchor(GymAnchors.PoolArea).ActiveInHierarchy);
        Assert.False(site.Anchor(GymAnchors.PoolClosure).ActiveInHierarchy);

        var lane = GymLayouts.Default.LastLine.MachineHolders.First(h => h.Type == MachineType.Swimming);
        var holder = site.Anchor(lane.Id).GetComponent<MachineHolder>()!;
        holder.OnPurchase();
        GameScope.Step(session.World, 2);

        var machine = Assert.IsType<SwimmingMachine>(holder.SpawnedMachine);
        // Compares the points in order, so a reversed or shortened route fails as well as a
        // misplaced one.
        Assert.Equal(lane.SwimRoute, machine.path.Select(p => p.Position));
        // The job has to carry the machine's own list and not an equal copy, so customer and
        // machine work from one route.
        Assert.Same(machine.path, machine.Job!.Path);
        Assert.True(machine.IsOffered);
        var physics = session.World.Physics;
        // Leaves out two points at each end, where the route leads into and out of the water: of 8
        // points, indices 2 to 5 are tested. The floor under the rest must lie at -0.79 or lower.
        Assert.All(machine.path.Skip(2).Take(machine.path.Count - 4), p => Assert.True(physics.GroundHeightAt(p.Position.X, p.Position.Z) <= -0.79f, $"{p.Position} is in the water"));
        // The spot customers walk to is on the deck at height 0, not over the water; the walkable
        // check after it makes sure they can get there.
        Assert.Equal(0f, physics.GroundHeightAt(machine.targetTransform!.Position.X, machine.targetTransform.Position.Z));
        Assert.True(session.World.Navigation.IsWalkable(machine.targetTransform.Position), "customers reach the lane on the deck");

        // A customer from the entrance swims it: in down the steps, along the water, out and away.
        var customer = session.World.Instantiate(CustomerTemplates.Create(CustomerType.Female), GymLayouts.Default.Entrance.CustomerSpawnPoints[0].Position,
            System.Numerics.Quaternion.Identity).GetComponent<BaseCustomer>()!;
        // The customer is handed the lane's job directly, so the test does not depend on the
        // spawner or on which machine a customer would pick.
        customer.ConstructCustomer(1, machine.Job, false, CustomerType.Female, false, 0f);
        // Starts at deck height, so it changes only if the customer goes below the deck.
        float lowest = 0f;
        bool paid = false;
        // Allows up to 7200 frames, two minutes at 60 frames a second, and stops as soon as money
        // lies at the machine.
        for (int frame = 0; frame < 60 * 120 && !paid; frame++)
        {
            GameScope.Step(session.World, 1);
            // The customer may be destroyed during the loop, and its position is read only while
            // it exists.
            if (!customer.IsDestroyed) lowest = MathF.Min(lowest, customer.Transform.Position.Y);
            paid = machine.MoneyList.Count > 0;
        }
        Assert.True(paid, "the lane paid for the swim");
        Assert.True(lowest <= -0.79f, $"the swimmer went into the water (lowest {lowest})");
        Assert.Equal(0, session.Stats.StuckAgents);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void Reloading_or_quitting_a_game_whose_machines_outlive_the_job_registry_reports_no_error()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        GameScope.Step(session.World, 5);
        // Without a machine in the scene the teardown below would have nothing to go wrong with,
        // and the test would pass without proving anything.
        Assert.NotNull(Site(session).Anchor(GymAnchors.StarterMachine(1)).GetComponent<BaseMachine>());

        // Covers both ways out in one run: the reload tears down the first level, and Quit then
        // tears down the level built in its place.
        session.World.LoadSceneNow(GameSession.GameSceneName);
        GameScope.Step(session.World, 5);
        session.Quit();

        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void A_new_game_sends_its_first_customer_from_the_tutorial_point_to_the_starter_machine_and_out_by_the_exit()
    {
        using var scope = new GameScope();
        using var session = scope.StartSession(scope.Options with { Fresh = true });
        var layout = GymLayouts.Default;
        var jobs = session.World.FindObjectOfType<GymJobManager>()!;
        var site = Site(session);
        Assert.Same(site.Anchor(GymAnchors.ExitPoint).Transform, jobs.ExitTransform);
        // Positions are compared in layout order, so the managers must hold their points in the
        // same order as the layout lists them.
        Assert.Equal(layout.FirstLine.WorkerLoadingPoints.Select(p => p.Position), jobs.stuffRackInteractionTransforms.Select(t => t.Position));
        var spawner = session.World.FindObjectOfType<CustomerSpawnManager>()!;
        Assert.Equal(layout.Entrance.CustomerSpawnPoints.Select(p => p.Position), spawner.spawnTransformList.Select(t => t.Position));

        BaseCustomer? first = null;
        // The ??= keeps the first customer and ignores later ones. The handler is added before the
        // first step, and the spawn is expected within the next two frames.
        spawner.OnCustomerSpawned += c => first ??= c;
        GameScope.Step(session.World, 2);
        Assert.NotNull(first);
        Assert.True(Vector3.Distance(layout.Entrance.TutorialCustomerPoint.Position, first!.Transform.Position) < 0.5f);

        // Nobody serves at the vitamin bar, so it queues there until its patience runs out before it leaves.
        GameScope.StepSeconds(session.World, 60f + BaseCustomer.DefaultVendingPatienceSeconds);
        Assert.Equal(1, session.Stats.CustomersServed);
        Assert.Equal(1, session.Stats.CustomersExited);
        Assert.Equal(0, session.Stats.StuckAgents);
        Assert.Empty(scope.Errors);
    }

    [Fact]
    public void The_headless_runner_plays_the_built_gym_without_errors()
    {
        using var scope = new GameScope();

        // The second argument is game time in seconds, so this is a short run with no bot passed
        // in.
        var summary = HeadlessRunner.Run(scope.Options with { Fresh = true }, 10);

        Assert.Equal(0, summary.Errors);
        Assert.Equal(0, summary.StuckAgents);
    }

    /// <summary>
    /// Goes from the Level component to its object and finds the site among the children. It
    /// searches the given session each time, because a restart builds new objects. One test calls
    /// it before any step, so the level must already stand when StartSession returns.
    /// </summary>
    private static GymSite Site(GameSession session) =>
        session.World.FindObjectOfType<Level>()!.SceneObject.GetComponentInChildren<GymSite>()!;
}
