/*
 * Minimal scene components that hold or count what zones send to the spawner and the ads.
 */
using FitFloor.Engine.Scene;
using _Game.Scripts.Money;
using _Game.Scripts.Zones.Seams;

namespace FitFloor.Game.Tests.Zones;

internal sealed class FakeSpawner : Behaviour, IZoneCustomerSpawner
{
    /// <summary>
    /// Starts negative, so an interval set by a zone stands out.
    /// </summary>
    public float CustomerSpawnTime { get; set; } = -1f;
}

internal sealed class FakeAds : Behaviour, IInterstitialAds
{
    public bool CanTriggerInterAd { get; set; }
    public int Played { get; private set; }
    public void PlayInterAd() => Played++;
}
