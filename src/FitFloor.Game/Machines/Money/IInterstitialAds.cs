namespace _Game.Scripts.Money;

/// <summary>The ads manager as the vending bar's tray sees it: may an interstitial be shown now, and show one.</summary>
public interface IInterstitialAds
{
    bool CanTriggerInterAd { get; }

    void PlayInterAd();
}
