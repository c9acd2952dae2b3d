/*
 * Builds the entrance under the line's root, then registers both it and its door as site anchors.
 */
namespace _Game.Scripts.Gym;

/// <summary>The entrance and its door, on the line that has one.</summary>
internal sealed class EntrancePlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        if (context.Line.Entrance is not { } entrance) return;
        var site = context.Site;
        var built = EntranceBuilder.Build(context.LineRoot, context.Line, entrance, context.Layout.Style);
        site.AddAnchor(GymAnchors.Entrance, built);
        // First throws if the built entrance has no direct child with exactly this name.
        site.AddAnchor(GymAnchors.EntranceDoor, built.Transform.Children.First(c => c.SceneObject.Name == GymAnchors.EntranceDoor).SceneObject);
    }
}
