/*
 * Gives each of the line's idle spots a named anchor, a look and an IdleStretchMachine that uses
 * the two points the look returns.
 */
using _Game.Scripts.Machines.Idle;
using _Game.Scripts.Machines.Looks;
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>Stretching spots for customers with nowhere else to go.</summary>
internal sealed class IdleSpotPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        var line = context.Line;
        for (int i = 0; i < line.IdleSpots.Count; i++)
        {
            // Numbered from 1, so index 0 gets 1; AddAnchor throws on a repeated name.
            var name = GymAnchors.IdleSpot(line.Number, i + 1);
            var anchor = context.Site.AddAnchor(name, Child(context.LineRoot, name, line.IdleSpots[i].Interaction));
            var (target, interaction) = IdleSpotLook.Build(anchor);
            anchor.AddComponent<IdleStretchMachine>(m =>
            {
                m.targetTransform = target;
                m.interactionTransform = interaction;
            });
        }
    }
}
