/*
 * Builds the line's floor and then its walls under one Shell object centred on the line's area,
 * with the layout's style.
 */
using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>The line's floor and walls.</summary>
internal sealed class ShellPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        var line = context.Line;
        var shell = Child(context.LineRoot, "Shell", line.Area.Centre);
        LineShellBuilder.BuildFloor(shell, line, context.Layout.Style);
        LineShellBuilder.BuildWalls(shell, line, context.Layout);
    }
}
