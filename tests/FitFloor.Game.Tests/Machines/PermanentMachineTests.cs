/*
 * Checks the machines that work without stuff: they stay on offer until their money spots are
 * full, and a pick-up brings them back. Each test builds a MachineScene, plays a customer through
 * MachineScene.Visit or by firing the job's events, then reads the offer list, the money pieces
 * and the looks.
 */
using _Game.Scripts.Machines;
using _Game.Scripts.Machines.Looks;
using FitFloor.Game.Tests.Jobs;

namespace FitFloor.Game.Tests.Machines;

[Collection(GymStaticsCollection.Name)]
public class PermanentMachineTests
{
    [Fact]
    public void It_stays_offered_until_its_spots_are_full_and_one_pick_up_offers_it_again()
    {
        using var scene = new MachineScene();
        var machine = scene.Machine<ButterflyMachine>(MachineType.Butterfly, spots: 3);
        var body = machine.meshRenderer!;
        // Colours are read before the first visit, so the comparison at the end proves that each
        // part gets its own colour back and not a shared default.
        var bodyColour = body.Material.Color;
        var partColours = machine.otherMachinePartRendererList.Select(r => r.Material.Color).ToList();

        MachineScene.Visit(machine);
        Assert.Equal(2, machine.MoneyList.Count);
        Assert.True(scene.Listed(machine));
        Assert.False(machine.machineFullIndicator!.ActiveSelf);

        // A visit lays two pieces here, but after the first visit one of the three spots is left,
        // so the second visit adds one: 2, then 3.
        MachineScene.Visit(machine);
        Assert.Equal(3, machine.MoneyList.Count);
        Assert.True(machine.IsFull);
        Assert.False(scene.Listed(machine));
        Assert.True(machine.machineFullIndicator.ActiveSelf);
        Assert.Equal(MachinePalette.Deactivated, body.Material.Color);
        Assert.All(machine.otherMachinePartRendererList, r => Assert.Equal(MachinePalette.Deactivated, r.Material.Color));

        // A visit to a full machine adds no fourth piece.
        MachineScene.Visit(machine);
        Assert.Equal(3, machine.MoneyList.Count);

        scene.PickUp(machine.MoneyList[0]);

        Assert.True(scene.Listed(machine));
        Assert.False(machine.machineFullIndicator.ActiveSelf);
        Assert.Equal(bodyColour, body.Material.Color);
        Assert.Equal(partColours, machine.otherMachinePartRendererList.Select(r => r.Material.Color));
    }

    [Fact]
    public void The_spinner_greys_its_pedals_and_the_animator_follows_the_customer()
    {
        using var scene = new MachineScene();
        // With a single spot, one finished job already fills the machine, so the pedals grey in
        // the same step that clears the animator's flag.
        var spinner = scene.Machine<SpinnerMachine>(MachineType.Spinner, spots: 1);
        var pedalColour = spinner.pedalMeshRenderer!.Material.Color;

        spinner.Job!.FireOnInteraction();
        Assert.True(spinner.animator!.GetBool(PermanentMachine.InteractionParameter));
        spinner.Job.FireOnFinishedJob();
        Assert.False(spinner.animator.GetBool(PermanentMachine.InteractionParameter));
        Assert.Equal(MachinePalette.Deactivated, spinner.pedalMeshRenderer.Material.Color);

        scene.PickUp(spinner.MoneyList[0]);
        Assert.Equal(pedalColour, spinner.pedalMeshRenderer.Material.Color);
    }

    [Fact]
    public void A_permanent_machine_rebuilt_at_start_is_offered_and_pays_nothing()
    {
        using var scene = new MachineScene();
        // With bought: false the machine comes up as one restored at start; it must be on offer at
        // once, with no money laid for a job nobody did.
        var pool = scene.Machine<SwimmingMachine>(MachineType.Swimming, bought: false);

        Assert.True(scene.Listed(pool));
        Assert.Empty(pool.MoneyList);
        Assert.Equal(pool.path, pool.Job!.Path);
        Assert.Equal(8, pool.Job.Path.Count);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void The_character_has_nothing_to_give_a_permanent_machine()
    {
        using var scene = new MachineScene();
        var machine = scene.Machine<ElipticMachine>(MachineType.Eliptic, spots: 2);
        scene.Visitor.Stuff = 2;
        // This visit fills both spots, so the character enters a full machine carrying 2 and must
        // leave with 2.
        MachineScene.Visit(machine);

        machine.TrigEnterFromPlayer();

        Assert.Equal(2, scene.Visitor.Stuff);
        Assert.True(machine.IsFull);
    }
}
