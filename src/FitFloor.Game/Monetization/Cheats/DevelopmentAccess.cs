namespace _Game.Scripts.Monetization.Cheats;

/// <summary>
/// What the host allows of development mode. Without it (a plain run, headless runs, tests, recordings) the cheats
/// are left out of the game whatever the remote flag says.
/// </summary>
/// <param name="CheatsAllowed">The cheat set-up is in the game; development mode then follows the remote flag.</param>
/// <param name="ForceDevelopmentMode">Development mode is on from the start, whatever the remote flag says.</param>
public sealed record DevelopmentAccess(bool CheatsAllowed, bool ForceDevelopmentMode)
{
    /// <summary>The environment variable the desktop host reads: "1" turns development mode on.</summary>
    public const string EnvironmentVariable = "FITFLOOR_DEVELOPMENT";

    /// <summary>
    /// The host's choice: a debug build carries the cheats (development mode then follows the remote flag);
    /// <see cref="EnvironmentVariable"/> set to "1" carries them and turns development mode on; otherwise none.
    /// </summary>
    public static DevelopmentAccess? From(bool debugBuild, string? environmentValue)
    {
        var forced = environmentValue == "1";
        return debugBuild || forced ? new DevelopmentAccess(true, forced) : null;
    }
}
