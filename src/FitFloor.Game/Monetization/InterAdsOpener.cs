using FitFloor.Engine.Scene;

namespace _Game.Scripts.Monetization;

/// <summary>Turns interstitials on when its object is enabled: placed on something enabled at a point of progress, ads start from there.</summary>
public sealed class InterAdsOpener : Behaviour
{
    protected override void OnEnable()
    {
        var ads = AdsManager.Instance ?? World.FindObjectOfType<AdsManager>();
        if (ads != null) ads.IsInterAdReady = true;
    }
}
