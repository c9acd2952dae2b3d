using FitFloor.Engine.Scene;
using _Game.Scripts.Money;

namespace FitFloor.Game.Tests.Money;

/// <summary>The item manager's loose-money total and tray registration, and nothing else.</summary>
internal sealed class FakeItemManager : Behaviour, IMoneyItemManager
{
    public int CurrentSpawnedMagnetMoneyValue { get; private set; }
    public VitaminBarMoneyHolder? VitaminBarMoneyHolder { get; private set; }

    public void AddMagnetMoneyValue(int value) => CurrentSpawnedMagnetMoneyValue += value;
    public void RemoveMagnetMoneyValue(int value) => CurrentSpawnedMagnetMoneyValue -= value;
    public void SetVitaminBarMoneyHolder(VitaminBarMoneyHolder holder) => VitaminBarMoneyHolder = holder;
}

/// <summary>Interstitials that may or may not be allowed, recording the money shown when one played.</summary>
internal sealed class FakeAds : Behaviour, IInterstitialAds
{
    public bool CanTriggerInterAd { get; set; }
    public Func<int> Money { get; set; } = () => 0;
    public List<int> PlayedAtMoney { get; } = new();

    public void PlayInterAd() => PlayedAtMoney.Add(Money());
}

internal sealed class FakeVendingJob : IVendingMoneyTrayJob
{
    public bool HasFullMoney { get; set; }
}
