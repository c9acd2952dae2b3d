namespace _Game.Scripts.Popups;

/// <summary>How a popup's panel comes in: it grows, it moves and grows together, or it only moves.</summary>
public enum OpeningType
{
    Scale = 0,
    SyncedPositionAndScale = 1,
    Position = 2,
}
