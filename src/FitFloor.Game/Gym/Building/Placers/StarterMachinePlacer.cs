/*
 * Instantiates a machine for each starter placement of the line, from the template for its type,
 * and registers it as an anchor.
 */
using _Game.Scripts.Machines;

namespace _Game.Scripts.Gym;

/// <summary>Machines standing from the start, offered (and stocked) from the first frame.</summary>
internal sealed class StarterMachinePlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        var lineRoot = context.LineRoot;
        var machines = context.Line.StarterMachines;
        for (int i = 0; i < machines.Count; i++)
        {
            var placement = machines[i];
            var machine = context.World.Instantiate(MachineTemplates.For(placement.Type), placement.Spot.Position, placement.Spot.Rotation, lineRoot.Transform);
            // Names count from 1: machines[0] becomes StarterMachine(1), the anchor TutorialPlacer
            // looks up.
            machine.Name = GymAnchors.StarterMachine(i + 1);
            context.Site.AddAnchor(machine.Name, machine);
        }
    }
}
