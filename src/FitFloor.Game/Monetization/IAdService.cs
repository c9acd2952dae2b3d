namespace _Game.Scripts.Monetization;

/// <summary>
/// The advertising platform as the ads manager uses it: start it, keep a banner, show interstitial and rewarded
/// advertisements, and hear what happened. <see cref="Tick"/> advances whatever is on screen on the unscaled clock,
/// because game time stands still while a full-screen advertisement is open.
/// </summary>
public interface IAdService
{
    bool IsInitialized { get; }

    /// <summary>The full-screen advertisement on screen now, or null.</summary>
    FullScreenAdKind? Showing { get; }

    /// <summary>Seconds until the advertisement on screen ends by itself.</summary>
    float SecondsLeft { get; }

    /// <summary>Seconds the advertisement on screen lasts in all.</summary>
    float Duration { get; }

    bool IsBannerLoaded { get; }

    event Action? Initialized;
    event Action<AdServiceEvent, AdEventDetails>? Status;
    event Action<FullScreenAdKind>? FullScreenOpened;
    event Action<FullScreenAdKind>? FullScreenClosed;

    /// <summary>Called once for every rewarded advertisement shown, after it has closed.</summary>
    Action<RewardedResult>? RewardedResultCallback { get; set; }

    void Initialize(string appKey);
    void LoadBanner();
    void DestroyBanner();
    bool IsInterstitialReady();
    void ShowInterstitial();
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();

    /// <summary>The viewer closes the rewarded advertisement on screen before its end (no reward).</summary>
    void SkipRewarded();

    void Tick(float unscaledSeconds);
}
