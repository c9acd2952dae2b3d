/*
 * Checks the machines that must be stocked with stuff before a customer can use them. The cycle
 * runs from stocked and offered, through a customer's visit that pays and empties the machine, to
 * a worker job that asks for stuff, and back once the character or a worker delivers. Full money
 * spots block the cycle until a piece is picked up. Most tests drive it directly through
 * MachineScene.Visit, TrigEnterFromPlayer and the jobs' Fire methods; the trigger test uses
 * physics steps.
 */
using System.Numerics;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Machines;
using FitFloor.Game.Tests.Jobs;

namespace FitFloor.Game.Tests.Machines;

[Collection(GymStaticsCollection.Name)]
public class StuffFedMachineTests
{
    [Fact]
    public void A_stocked_machine_is_offered_until_a_customer_finishes_then_pays_and_asks_for_stuff()
    {
        using var scene = new MachineScene();
        var machine = scene.Machine<DumbellRackMachine>(MachineType.Dumbbells);

        Assert.True(scene.Listed(machine));
        Assert.True(machine.IsStocked);
        // The worker job mirrors the stock: Finished and unlisted while the machine is stocked,
        // Empty and listed once a customer has used it up.
        Assert.Equal(JobState.Finished, machine.WorkerJob!.JobState);
        Assert.DoesNotContain(machine.WorkerJob, scene.Manager.WorkerJobs);
        Assert.False(machine.shade!.ActiveSelf);
        Assert.All(machine.meshList, m => Assert.True(m.ActiveSelf));

        MachineScene.Visit(machine);

        Assert.False(scene.Listed(machine));
        Assert.False(machine.IsStocked);
        var piece = Assert.Single(machine.MoneyList);
        // A piece is parented to the spot it lies on, so other tests can tell from the parent
        // which spot is taken.
        Assert.Same(machine.moneySpawnPointList[0], piece.Transform.Parent);
        Assert.Equal(machine.moneySpawnPointList[0].Position, piece.Transform.Position);
        Assert.Contains(machine.WorkerJob, scene.Manager.WorkerJobs);
        Assert.Equal(JobState.Empty, machine.WorkerJob.JobState);
        Assert.True(machine.shade.ActiveSelf);
        Assert.All(machine.meshList, m => Assert.False(m.ActiveSelf));
    }

    [Fact]
    public void Four_customers_without_a_pick_up_block_it_and_one_pick_up_lets_one_piece_of_stuff_restock_it()
    {
        using var scene = new MachineScene();
        var machine = scene.Machine<DumbellRackMachine>(MachineType.Dumbbells, spots: 4);
        var sounds = new List<string>();
        machine.OnSound += (_, sound) => sounds.Add(sound);
        scene.Visitor.Stuff = 10;
        // Four visits but three restocks: the last round leaves the machine empty with all its
        // spots full. The stuff goes from 10 to 7.
        for (int i = 0; i < 4; i++)
        {
            MachineScene.Visit(machine);
            if (i < 3) machine.TrigEnterFromPlayer();
        }

        Assert.Equal(4, machine.MoneyList.Count);
        Assert.True(machine.IsBlocked);
        // Though empty, a blocked machine does not ask for stuff: the shade is off and the worker
        // job is withdrawn as Finished.
        Assert.False(machine.shade!.ActiveSelf);
        Assert.Equal(JobState.Finished, machine.WorkerJob!.JobState);
        Assert.DoesNotContain(machine.WorkerJob, scene.Manager.WorkerJobs);
        // Both ways of delivering are tried on the blocked machine and refused, so the character
        // keeps 7.
        machine.TrigEnterFromPlayer();
        machine.WorkerJob.FireOnInteraction();
        Assert.Equal(7, scene.Visitor.Stuff);
        Assert.False(scene.Listed(machine));

        // One freed spot is enough to lift the block. The machine asks for stuff again, and the
        // next entry takes one piece: 7 becomes 6.
        scene.PickUp(machine.MoneyList[2]);

        Assert.Equal(3, machine.MoneyList.Count);
        Assert.False(machine.IsBlocked);
        Assert.True(machine.shade.ActiveSelf);
        Assert.Contains(machine.WorkerJob, scene.Manager.WorkerJobs);
        machine.TrigEnterFromPlayer();
        Assert.Equal(6, scene.Visitor.Stuff);
        Assert.Same(machine.spendTransform, scene.Visitor.SpentTo[^1]);
        Assert.True(scene.Listed(machine));
        // Three restocks in the loop and one after the pick-up make four sounds; the refused entry
        // adds none.
        Assert.Equal(Enumerable.Repeat("sfx_givingStuff", 4), sounds);
    }

    [Fact]
    public void A_blocked_machine_refusing_the_carried_stock_shows_one_full_cue_and_none_without_stock()
    {
        using var scene = new MachineScene();
        // The cue is an emoji object in the world, so the scene needs an emoji manager before the
        // machine can show one.
        _Game.Scripts.Emoji.EmojiManagerBuilder.Build(scene.World);
        var machine = scene.Machine<DumbellRackMachine>(MachineType.Dumbbells, spots: 1);
        MachineScene.Visit(machine);
        Assert.True(machine.IsBlocked);

        // Entering with nothing to hand over is no refusal, so no cue appears.
        machine.TrigEnterFromPlayer();
        Assert.Empty(scene.World.FindObjectsOfType<_Game.Scripts.Emoji.EmojiBase>());

        scene.Visitor.Stuff = 3;
        machine.TrigEnterFromPlayer();
        // The second entry follows with no frame between and must not stack another cue on the
        // first.
        machine.TrigEnterFromPlayer();

        var cue = Assert.Single(scene.World.FindObjectsOfType<_Game.Scripts.Emoji.EmojiBase>());
        Assert.Equal(_Game.Scripts.Emoji.EmojiType.MachineFull, cue.Type);
        Assert.Equal(3, scene.Visitor.Stuff);
    }

    [Fact]
    public void A_tire_paying_three_pieces_onto_two_spots_lays_two_and_blocks()
    {
        using var scene = new MachineScene();
        var tire = scene.Machine<TireMachine>(MachineType.Tire, spots: 2);

        MachineScene.Visit(tire);

        Assert.Equal(3, tire.Job!.JobMoney);
        Assert.Equal(2, tire.MoneyList.Count);
        Assert.True(tire.IsBlocked);
        // Comparing sets ignores the laying order. Two pieces on two different spots also proves
        // that they do not share one.
        Assert.Equal(tire.moneySpawnPointList.ToHashSet(), tire.MoneyList.Select(p => p.Transform.Parent!).ToHashSet());
    }

    [Fact]
    public void A_piece_picked_up_from_the_middle_frees_its_own_spot_for_the_next_payment()
    {
        using var scene = new MachineScene();
        var machine = scene.Machine<DefaultMachine>(MachineType.Mat, spots: 3);
        scene.Visitor.Stuff = 5;
        // The third round ends blocked, so its restock is refused; the machine is stocked again
        // after the pick-up below.
        for (int i = 0; i < 3; i++)
        {
            MachineScene.Visit(machine);
            machine.TrigEnterFromPlayer();
        }
        var middle = machine.MoneyList.Single(p => p.Transform.Parent == machine.moneySpawnPointList[1]);

        scene.PickUp(middle);
        machine.TrigEnterFromPlayer();
        MachineScene.Visit(machine);

        // Removing the middle piece leaves two in the list, so choosing a spot by list count would
        // give index 2, which is still taken. The free one is index 1. The new piece need not sit
        // at that place in the list, hence the sort by spot before comparing.
        Assert.Equal(machine.moneySpawnPointList, machine.MoneyList.Select(p => p.Transform.Parent!).OrderBy(s => machine.moneySpawnPointList.IndexOf(s)));
    }

    [Fact]
    public void Several_pieces_per_stocking_take_what_the_character_carries_and_count_down()
    {
        using var scene = new MachineScene();
        var machine = scene.Machine<DefaultMachine>(MachineType.Mat, bought: false, stuffPerStocking: 3);
        var label = machine.remainingStuffText!;
        Assert.True(label.SceneObject.ActiveSelf);
        Assert.Equal("3", label.Text);
        scene.Visitor.Stuff = 2;

        // Three are needed and two are carried: all are taken, the count stands at 2 and the text
        // at 1. The machine is not offered on a part delivery.
        machine.TrigEnterFromPlayer();

        Assert.Equal(0, scene.Visitor.Stuff);
        Assert.Equal(2, machine.SpendStuffCount);
        Assert.Equal("1", label.Text);
        Assert.False(label.SceneObject.ActiveSelf);
        Assert.False(scene.Listed(machine));

        scene.Visitor.Stuff = 5;
        // The earlier two still count, so one of the five completes the stocking: 5 becomes 4, and
        // the count returns to 0 for the next round.
        machine.TrigEnterFromPlayer();

        Assert.Equal(4, scene.Visitor.Stuff);
        Assert.True(scene.Listed(machine));
        Assert.Equal(0, machine.SpendStuffCount);
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Workers_restock_unit_by_unit_and_are_ignored_while_offered()
    {
        using var scene = new MachineScene();
        var single = scene.Machine<DefaultMachine>(MachineType.Aerobic, bought: false, at: new Vector3(5f, 0f, 0f));
        var triple = scene.Machine<DefaultMachine>(MachineType.Mat, bought: false, stuffPerStocking: 3);

        single.WorkerJob!.FireOnInteraction();
        triple.WorkerJob!.FireOnInteraction();
        // Each interaction delivers one unit. That completes the machine that needs one, while the
        // other stands at 2 of 3.
        triple.WorkerJob.FireOnInteraction();

        Assert.True(scene.Listed(single));
        Assert.Equal(JobState.Finished, single.WorkerJob.JobState);
        Assert.False(scene.Listed(triple));
        Assert.Equal(2, triple.SpendStuffCount);
        Assert.False(triple.remainingStuffText!.SceneObject.ActiveSelf);

        triple.WorkerJob.FireOnInteraction();
        // The third unit completes the stocking and this fourth call arrives while the machine is
        // on offer. If it were counted, SpendStuffCount would read 1 instead of 0.
        triple.WorkerJob.FireOnInteraction();

        Assert.True(scene.Listed(triple));
        Assert.Equal(0, triple.SpendStuffCount);
        Assert.Equal(JobState.Finished, triple.WorkerJob.JobState);
    }

    [Fact]
    public void A_machine_rebuilt_at_start_needs_stuff_and_pays_nothing_for_the_emptying()
    {
        using var scene = new MachineScene();
        // Starting unbought empties the machine without a customer, so no money may be laid, yet
        // the shade and the worker job must appear as after a real visit.
        var machine = scene.Machine<DefaultMachine>(MachineType.Treadmill, bought: false);

        Assert.Empty(machine.MoneyList);
        Assert.False(scene.Listed(machine));
        Assert.True(machine.shade!.ActiveSelf);
        Assert.Contains(machine.WorkerJob!, scene.Manager.WorkerJobs);
        Assert.True(machine.CanAddCash);
    }

    [Fact]
    public void The_character_walking_into_the_trigger_restocks_and_nothing_else_does()
    {
        using var scene = new MachineScene();
        var machine = scene.Machine<DefaultMachine>(MachineType.Aerobic, bought: false);
        // The stranger has a collider and a kinematic body but is not the character. It stands
        // near the machine's centre while the visitor already carries stuff, so a machine that
        // accepted any body would restock here.
        var stranger = scene.World.CreateObject("Customer");
        stranger.Transform.Position = new Vector3(0.3f, 0.5f, 0f);
        stranger.AddComponent<FitFloor.Engine.Physics.SphereCollider>(c => c.Radius = 0.3f);
        stranger.AddComponent<FitFloor.Engine.Physics.RigidBody>(r => { r.IsKinematic = true; r.UseGravity = false; });
        scene.Visitor.Stuff = 3;
        scene.Step(3);
        Assert.False(scene.Listed(machine));

        // The same three frames with the character inside do restock, which shows that the earlier
        // wait was long enough.
        scene.Character.Transform.Position = new Vector3(0f, 0.5f, -0.9f);
        scene.Step(3);

        Assert.True(scene.Listed(machine));
        Assert.Equal(2, scene.Visitor.Stuff);
    }

    [Fact]
    public void A_customer_starting_takes_the_dumbbells_off_the_rack_and_the_kettlebells_vanish_in_a_puff()
    {
        using var scene = new MachineScene();
        var rack = scene.Machine<DumbellRackMachine>(MachineType.Dumbbells);
        var bells = scene.Machine<KettleBellMachine>(MachineType.KettleBell, at: new Vector3(6f, 0f, 0f));

        // The jobs are started but not finished, so the meshes vanish at the customer's first
        // touch and not at the later emptying.
        rack.Job!.FireOnInteraction();
        bells.Job!.FireOnInteraction();

        Assert.True(rack.IsOnInteractionFromCustomer);
        Assert.All(rack.meshList, m => Assert.False(m.ActiveSelf));
        Assert.True(bells.IsOnInteractionFromCustomer);
        Assert.All(bells.meshList, m => Assert.False(m.ActiveSelf));
        Assert.True(bells.hideParticle!.IsPlaying);
    }

    [Fact]
    public void Animated_machines_show_customer_stocked_and_emptied_and_the_tire_settles_after_0_7_s()
    {
        using var scene = new MachineScene();
        var bag = scene.Machine<BoxingBagMachine>(MachineType.PunchingBag);
        var tire = scene.Machine<TireMachine>(MachineType.Tire, at: new Vector3(6f, 0f, 0f));
        (bool, bool, bool) Bools(AnimatedStuffMachine m) =>
            (m.animator!.GetBool("Interaction"), m.animator.GetBool("Close"), m.animator.GetBool("Collect"));

        // The tuple reads Interaction, Close, Collect. A stocked machine shows Collect, a customer
        // at work Interaction, and an emptied one Close.
        Assert.Equal((false, false, true), Bools(bag));
        bag.Job!.FireOnInteraction();
        Assert.Equal((true, false, false), Bools(bag));
        Assert.True(bag.IsOnInteractionFromCustomer);
        bag.Job.FireOnFinishedJob();
        Assert.Equal((false, true, false), Bools(bag));

        Assert.Equal((false, false, true), Bools(tire));
        // The two checks lie on either side of the 0.7 s: at 60 frames a second, 36 frames are 0.6
        // s and 48 are 0.8 s.
        scene.Step(36);
        Assert.Equal((false, false, true), Bools(tire));
        scene.Step(12);
        Assert.Equal((false, false, false), Bools(tire));
    }

    [Fact]
    public void Disabling_withdraws_both_jobs_and_enabling_again_offers_exactly_one()
    {
        using var scene = new MachineScene();
        var machine = scene.Machine<DefaultMachine>(MachineType.Treadmill);
        // Kept to show that enabling again makes a new job instead of listing the withdrawn one a
        // second time.
        var first = machine.Job;

        machine.SceneObject.SetActive(false);
        Assert.Empty(scene.Manager.CustomerJobs);
        Assert.Empty(scene.Manager.WorkerJobs);

        machine.SceneObject.SetActive(true);
        var job = Assert.Single(scene.Manager.CustomerJobs);
        Assert.Same(machine.Job, job);
        Assert.NotSame(first, job);
        // Withdrawing a job must not pass for finishing it, which would have paid.
        Assert.Empty(machine.MoneyList);
    }
}
