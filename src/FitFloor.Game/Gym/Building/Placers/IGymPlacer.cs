namespace _Game.Scripts.Gym;

/// <summary>Places one kind of piece of a gym line: reads what the line asks for and builds it under the line.</summary>
internal interface IGymPlacer
{
    void Place(GymPlacementContext context);
}
