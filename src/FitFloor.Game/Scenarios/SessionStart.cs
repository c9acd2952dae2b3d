using _Game.Autoplay;
using _Game.Hosting;

namespace _Game.Scenarios;

/// <summary>
/// What a game session does before it resets the process and loads the scene: it makes the autoplay bot
/// available to <c>--autoplay</c> (unless the host chose its own) and lays down the scenario's save.
/// </summary>
public static class SessionStart
{
    public static GameOptions Prepare(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        GameSession.AutoplayBotFactory ??= AutoplayBot.ForGame;
        return ScenarioStart.Apply(options);
    }
}
