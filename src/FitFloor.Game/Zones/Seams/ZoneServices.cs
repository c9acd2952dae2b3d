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
    /// <summary>
    /// The game manager of <paramref name="world"/>; null means there is none (zones then keep their scene values
    /// and store nothing). The scene's <c>GameManager</c> through the registry, unless a lookup of its own was set
    /// for the world (<see cref="SetGameManagerLookup"/>).
    /// </summary>
    public static IZoneGameManager? GameManager(World world)
    {
        var lookup = WorldServices.Of(world).Find<GameManagerLookup>();
        return lookup != null ? lookup.Find() : GameManagerZoneAdapter.Find();
    }

    /// <summary>Puts <paramref name="find"/> in place of the registry lookup for <paramref name="world"/>'s zones; null puts the registry back.</summary>
    public static void SetGameManagerLookup(World world, Func<IZoneGameManager?>? find) =>
        WorldServices.Of(world).Set(find == null ? null : new GameManagerLookup(find));

    public static IZonePopups? Popups(World world) => world.FindObjectOfType<IZonePopups>();

    /// <summary>The ads manager, as the interstitial trigger points see it.</summary>
    public static IInterstitialAds? Ads(World world) => world.FindObjectOfType<IInterstitialAds>();

    public static IZoneCustomerSpawner? CustomerSpawner(World world) => world.FindObjectOfType<IZoneCustomerSpawner>();

    public static IZoneEmojis? Emojis(World world) => world.FindObjectOfType<IZoneEmojis>();

    private sealed record GameManagerLookup(Func<IZoneGameManager?> Find);
}
