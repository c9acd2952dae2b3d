using _Game.Scripts.Players;

namespace _Game.Scripts.Gym;

/// <summary>The character, at its start in the open first line; it stays with the gym, not with a line.</summary>
internal sealed class PlayerPlacer : IGymPlacer
{
    public void Place(GymPlacementContext context)
    {
        if (context.Line.Entrance is not { } entrance) return;
        var site = context.Site;
        var player = PlayerBuilder.Build(site.World, entrance.PlayerStart.Position, site.Transform);
        player.Transform.Rotation = entrance.PlayerStart.Rotation;
        site.AddAnchor(GymAnchors.Player, player.SceneObject);
    }
}
