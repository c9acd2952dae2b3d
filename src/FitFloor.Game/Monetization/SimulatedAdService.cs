using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Monetization;

/// <summary>
/// The desktop's ad platform: it always has an interstitial and a rewarded advertisement "loaded" (unless ads are
/// off), and shows one as a full-screen sponsored card (drawn by <see cref="SponsoredAdCard"/>) that counts down on
/// the unscaled clock. An interstitial closes after its time; a rewarded one is watched to its end, skipped, or
/// fails to play, as often as the failure rate says, drawn from the random source it is given.
/// </summary>
public sealed class SimulatedAdService : IAdService
{
    public const string NetworkName = "fitfloor_sim";
    public const string BannerUnit = "banner";
    public const string InterstitialUnit = "interstitial";
    public const string RewardedUnit = "rewarded";
    public const string RewardLabel = "reward";

    /// <summary>A failing rewarded advertisement gives up after this long on screen (or its whole time, if shorter).</summary>
    public const float FailAfterSeconds = 1f;

    // Revenue reported per impression; the figure only has to look like one.
    private const double InterstitialRevenue = 0.004;
    private const double RewardedRevenue = 0.012;

    private readonly AdSimulationSettings _settings;
    private readonly Random _random;
    private float _elapsed;
    private bool _failing;

    public SimulatedAdService(AdSimulationSettings settings, Random random)
    {
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        _random = random ?? throw new ArgumentNullException(nameof(random));
    }

    public AdSimulationSettings Settings => _settings;
    public bool IsInitialized { get; private set; }
    public FullScreenAdKind? Showing { get; private set; }
    public float Duration { get; private set; }
    public float SecondsLeft => Showing == null ? 0f : Math.Max(0f, Duration - _elapsed);
    public bool IsBannerLoaded { get; private set; }

    public event Action? Initialized;
    public event Action<AdServiceEvent, AdEventDetails>? Status;
    public event Action<FullScreenAdKind>? FullScreenOpened;
    public event Action<FullScreenAdKind>? FullScreenClosed;

    public Action<RewardedResult>? RewardedResultCallback { get; set; }

    public void Initialize(string appKey)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appKey);
        if (IsInitialized) return;
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void LoadBanner()
    {
        if (!IsInitialized || IsBannerLoaded) return;
        if (!_settings.AdsAvailable)
        {
            Status?.Invoke(AdServiceEvent.BannerFailed, new AdEventDetails(AdUnit: BannerUnit, ErrorMessage: "No ad available"));
            return;
        }
        IsBannerLoaded = true;
        Status?.Invoke(AdServiceEvent.BannerLoaded, default);
    }

    public void DestroyBanner() => IsBannerLoaded = false;

    public bool IsInterstitialReady() => IsInitialized && _settings.AdsAvailable && Showing == null;

    public bool IsRewardedVideoAvailable() => IsInitialized && _settings.AdsAvailable && Showing == null;

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady()) return;
        Open(FullScreenAdKind.Interstitial, _settings.InterstitialSeconds);
        Status?.Invoke(AdServiceEvent.InterstitialShown, new AdEventDetails(AdUnit: InterstitialUnit));
        AdMediationEvents.RaiseImpressionSuccess(new AdImpression(NetworkName, InterstitialUnit, InterstitialUnit, InterstitialRevenue, "estimated"));
    }

    public void ShowRewardedVideo()
    {
        if (!IsRewardedVideoAvailable()) return;
        // Drawn only when a rewarded advertisement is shown, so runs without one draw nothing.
        _failing = _settings.RewardedFailureRate > 0f && _random.NextDouble() < _settings.RewardedFailureRate;
        Open(FullScreenAdKind.Rewarded, _settings.RewardedSeconds);
        Status?.Invoke(AdServiceEvent.RewardedShown, new AdEventDetails(AdUnit: RewardedUnit));
        if (!_failing)
            AdMediationEvents.RaiseImpressionSuccess(new AdImpression(NetworkName, RewardedUnit, RewardedUnit, RewardedRevenue, "estimated"));
    }

    public void SkipRewarded()
    {
        if (Showing == FullScreenAdKind.Rewarded) CloseRewarded(RewardedResult.Skipped);
    }

    public void Tick(float unscaledSeconds)
    {
        if (Showing is not { } showing || !(unscaledSeconds > 0f)) return;
        _elapsed += unscaledSeconds;
        if (showing == FullScreenAdKind.Interstitial)
        {
            if (_elapsed < Duration) return;
            Showing = null;
            Status?.Invoke(AdServiceEvent.InterstitialDismissed, default);
            FullScreenClosed?.Invoke(FullScreenAdKind.Interstitial);
        }
        else if (_failing && _elapsed >= Math.Min(FailAfterSeconds, Duration))
        {
            Status?.Invoke(AdServiceEvent.RewardedFailedToPlay, default);
            CloseRewarded(RewardedResult.Failed);
        }
        else if (!_failing && _elapsed >= Duration)
        {
            Status?.Invoke(AdServiceEvent.RewardedReceivedReward, new AdEventDetails(Label: RewardLabel, Amount: 1));
            CloseRewarded(RewardedResult.Finished);
        }
    }

    private void Open(FullScreenAdKind kind, float seconds)
    {
        Showing = kind;
        Duration = seconds;
        _elapsed = 0f;
        FullScreenOpened?.Invoke(kind);
    }

    // The screen is given back first (game speed and sound return), then the outcome is told, so whatever the
    // reward does happens in a running game.
    private void CloseRewarded(RewardedResult result)
    {
        Showing = null;
        _failing = false;
        Status?.Invoke(AdServiceEvent.RewardedClosed, default);
        FullScreenClosed?.Invoke(FullScreenAdKind.Rewarded);
        RewardedResultCallback?.Invoke(result);
    }
}
