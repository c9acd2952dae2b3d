namespace _Game.Scripts.Gym;

/// <summary>
/// A store section: a purchase pad on <see cref="Spot"/> in front of the closed <see cref="Area"/>. Until bought,
/// agents path around the area and a closing wall keeps the character out.
/// </summary>
public sealed record StoreSectionPlacement
{
    /// <summary>The zone's purchase id in the save file, e.g. "PZ_Line_2_YogaStudio_01".</summary>
    public required string Id { get; init; }
    public string OldId { get; init; } = "";
    public required StoreSectionKind Kind { get; init; }
    public required int Price { get; init; }
    public required Spot Spot { get; init; }
    public required FloorArea Area { get; init; }
}
