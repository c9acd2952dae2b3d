namespace _Game.Scripts.Zones.Seams;

/// <summary>
/// Where the zones find the services that join the game after them (popups, ads, the customer spawner, emoji).
/// Each service registers itself here when it starts and clears its entry when it goes; a missing one is
/// skipped, as every consumer does with an absent manager.
/// </summary>
public static class ZoneHooks
{
    /// <summary>
    /// Finds the game manager; null means there is none (zones then keep their scene values and store nothing).
    /// By default the scene's <c>GameManager</c> through the registry; tests may put a double in its place.
    /// </summary>
    public static Func<IZoneGameManager?> FindGameManager { get; set; } = GameManagerZoneAdapter.Find;

    public static IZonePopups? Popups { get; set; }

    public static IZoneAds? Ads { get; set; }

    public static IZoneCustomerSpawner? CustomerSpawner { get; set; }

    public static IZoneEmojis? Emojis { get; set; }

    /// <summary>Forgets every registered service (between game sessions and tests).</summary>
    public static void Reset()
    {
        FindGameManager = GameManagerZoneAdapter.Find;
        Popups = null;
        Ads = null;
        CustomerSpawner = null;
        Emojis = null;
    }
}
