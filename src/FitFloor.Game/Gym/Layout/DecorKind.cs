namespace _Game.Scripts.Gym;

/// <summary>Small furnishings that make a line look lived in. Plants, benches, lockers and coolers are solid.</summary>
public enum DecorKind
{
    Plant,
    Bench,
    Lockers,
    WaterCooler,
    /// <summary>A mirror hung on a wall (the spot stands against the wall, facing into the room).</summary>
    Mirror,
    /// <summary>A framed poster on a wall.</summary>
    Poster,
    TowelShelf,
}
