/*
 * Runs the real player, stuff collector and physics against a machine instead of calling its
 * trigger method by hand. The player collects three pieces far away, is moved into the trigger,
 * leaves and comes back; each entry may cost one piece, so the stack goes 3, 2, 1.
 */
using System.Numerics;
using _Game.Scripts.Carrying;
using _Game.Scripts.Machines;
using _Game.Scripts.Players;
using FitFloor.Game.Tests.Jobs;

namespace FitFloor.Game.Tests.Machines;

[Collection(GymStaticsCollection.Name)]
public class PlayerRestockTests
{
    [Fact]
    public void The_real_character_walking_in_with_stuff_stocks_the_machine_once_per_entry()
    {
        using var scene = new MachineScene();
        var player = PlayerBuilder.Build(scene.World, new Vector3(10f, 0f, 10f));
        var stuff = player.stuffCollector!;
        for (int i = 0; i < 3; i++)
            stuff.Collect(scene.World.Instantiate(CarryTemplates.Stuff, new Vector3(10f, 0f, 10f), Quaternion.Identity).GetComponent<CollectableStuff>()!);
        var template = MachineTemplates.Create(MachineType.Dumbbells);
        var machine = scene.World.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<DefaultMachine>()!;
        machine.SetStartStatus(false);
        scene.Step(40);
        Assert.Equal(3, stuff.CollectedCollectableList.Count);

        player.Transform.Position = new Vector3(0f, 0f, 0.95f);
        scene.Step(3);

        Assert.True(scene.Listed(machine));
        Assert.Equal(2, stuff.CollectedCollectableList.Count);

        // The customer empties the machine while the player still stands in the trigger. Thirty
        // frames pass with nothing handed over, because staying inside is not a new entry.
        MachineScene.Visit(machine);
        scene.Step(30);
        Assert.False(scene.Listed(machine));
        Assert.Equal(2, stuff.CollectedCollectableList.Count);

        // Stepping at the far position lets the physics register the exit; without it the move
        // back would not count as an entry.
        player.Transform.Position = new Vector3(10f, 0f, 10f);
        scene.Step(3);
        player.Transform.Position = new Vector3(0f, 0f, 0.95f);
        scene.Step(3);

        Assert.True(scene.Listed(machine));
        Assert.Single(stuff.CollectedCollectableList);
        Assert.Empty(scene.Errors);
    }
}
