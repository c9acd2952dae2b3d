namespace _Game.Scripts.Gym;

/// <summary>The barrier in front of the next line stands on this line: it is the open gym's back wall until the expansion.</summary>
internal sealed class BarrierPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        if (context.NextLine is not { } next) return;
        context.Site.AddBarrier(next.Number, LineShellBuilder.BuildBarrier(context.LineRoot, context.Line, next, context.Layout.Style));
    }
}
