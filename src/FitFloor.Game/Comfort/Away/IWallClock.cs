namespace _Game.Comfort.Away;

/// <summary>
/// Real-world time, for what must follow the calendar rather than the game's clock (how long the game was closed).
/// The window host gives the machine's clock; headless runs have none unless a test puts one in.
/// </summary>
public interface IWallClock
{
    DateTimeOffset UtcNow { get; }
}
