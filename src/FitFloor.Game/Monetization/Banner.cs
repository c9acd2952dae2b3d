using FitFloor.Engine.Scene;

namespace _Game.Scripts.Monetization;

/// <summary>
/// The banner's place at the foot of the screen. While advertisements are not disabled it listens for their
/// switching off; when they are, it hides itself. Its strip shows exactly while the ad service holds a banner.
/// </summary>
public sealed class Banner : Behaviour
{
    public SceneObject? strip;

    private Action? _disable;

    protected override void Start()
    {
        strip?.SetActive(false);
        if (AdsManager.Instance is not { } ads) return;
        if (!ads.IsAdsDisabled)
        {
            _disable = DisableBanner;
            ads.OnAdsDisabled += _disable;
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        var shown = AdsManager.Instance?.IsBannerShown ?? false;
        if (strip != null && strip.ActiveSelf != shown) strip.SetActive(shown);
    }

    public void DisableBanner()
    {
        if (AdsManager.Instance is not { } ads) return;
        SceneObject.SetActive(!ads.IsAdsDisabled);
        if (_disable != null) ads.OnAdsDisabled -= _disable;
    }

    protected override void OnDestroy()
    {
        if (_disable != null && AdsManager.Instance is { } ads) ads.OnAdsDisabled -= _disable;
    }
}
