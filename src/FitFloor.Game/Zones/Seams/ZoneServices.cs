using FitFloor.Engine.Scene;
using _Game.Scripts.Money;

namespace _Game.Scripts.Zones.Seams;

/// <summary>
/// How the zones reach the managers they use. The game manager comes through the registry; the managers that join
/// the game later (popups, ads, the customer spawner, emoji) are scene components found by the small interface
/// they implement. Every lookup may come back empty, and the caller then skips that part of its work.
/// </summary>
public static class ZoneServices
{
    private static readonly Func<IZoneGameManager?> DefaultGameManagerLookup = GameManagerZoneAdapter.Find;

    /// <summary>
    /// Finds the game manager; null means there is none (zones then keep their scene values and store nothing).
    /// By default the scene's <c>GameManager</c> through the registry; tests may put a double in its place.
    /// </summary>
    public static Func<IZoneGameManager?> FindGameManager { get; set; } = DefaultGameManagerLookup;

    public static IZoneGameManager? GameManager() => FindGameManager();

    public static IZonePopups? Popups(World world) => world.FindObjectOfType<IZonePopups>();

    /// <summary>The ads manager, as the interstitial trigger points see it.</summary>
    public static IInterstitialAds? Ads(World world) => world.FindObjectOfType<IInterstitialAds>();

    public static IZoneCustomerSpawner? CustomerSpawner(World world) => world.FindObjectOfType<IZoneCustomerSpawner>();

    public static IZoneEmojis? Emojis(World world) => world.FindObjectOfType<IZoneEmojis>();

    /// <summary>Puts the registry lookup of the game manager back.</summary>
    public static void ResetForTests() => FindGameManager = DefaultGameManagerLookup;
}
