using static _Game.Scripts.Gym.GymParts;

namespace _Game.Scripts.Gym;

/// <summary>The line's furnishings (see <see cref="DecorKind"/>), under one "Decor" object.</summary>
internal sealed class DecorPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        var line = context.Line;
        if (line.Decor.Count == 0) return;
        var decor = Child(context.LineRoot, "Decor", line.Area.Centre);
        foreach (var d in line.Decor) DecorBuilder.Build(decor, d, line.Palette);
    }
}
