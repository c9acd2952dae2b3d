using FitFloor.Engine.Scene;
using _Game.Scripts.Zones.Seams;

namespace FitFloor.Game.Tests.Zones;

internal sealed class FakeSpawner : IZoneCustomerSpawner
{
    public float CustomerSpawnTime { get; set; } = -1f;
}

internal sealed class FakeAds : IZoneAds
{
    public bool CanTriggerInterAd { get; set; }
    public int Played { get; private set; }
    public void PlayInterAd() => Played++;
}

internal sealed class FakePromotionMoney : Behaviour, IZonePromotionMoney
{
    public int MoneyValue { get; set; } = -1;
}
