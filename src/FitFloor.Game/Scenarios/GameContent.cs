namespace _Game.Scenarios;

/// <summary>The gym's purchase zones and upgrades, read from the game's own data.</summary>
internal static class GameContent
{
    public static ScenarioContent Read() => new([], []);
}
