using System.Collections;
using FitFloor.Engine;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Hosting;
using _Game.Scripts.Money;
using _Game.Scripts.Popups;
using _Game.Scripts.Rewards;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Monetization;

/// <summary>
/// The game's one gateway to advertising. It starts the ad service after a short delay, keeps a banner, plays an
/// interstitial whenever its timer passes the remote interval once interstitials are ready (or, in trigger-point
/// mode, lets trigger points and chosen purchases play it), plays rewarded advertisements for the purchase cards
/// and reports each outcome to the card's <see cref="IReward"/>, and stops game time while a full-screen
/// advertisement is open. The service is the world's <see cref="IAdService"/> when one was put in its slot
/// (tests), the simulated one otherwise.
/// </summary>
/// <remarks>
/// Sound behaviour beyond the platform's contract: a reward is told its outcome once and then let go, so a repeated
/// result grants nothing; a request while another advertisement is open is refused; with no advertisement to show,
/// the reward hears "failed" at once and the screen says "No ad available", so no card waits; the game speed is
/// saved once per open advertisement and given back when it closes, however it ended, and also when this manager
/// goes away with an advertisement still open.
/// </remarks>
public sealed class AdsManager : Behaviour, IRewardedAds, IInterstitialAds, IFullScreenAdEvents
{
    public const string NoAdAvailableText = "No ad available";

    /// <summary>The manager of the world being stepped; the first one made wins and later copies remove themselves.</summary>
    public static AdsManager? Instance => World.CurrentOrNull is { } world ? WorldServices.Of(world).Find<AdsManager>() : null;

    public string _appkey = "a3f9c2e71";
    public float interAdTriggerThreshold = DefaultValueKeys.InterAdTriggerTime;
    public float interAdTriggerInstantThreshold = DefaultValueKeys.InterAdTriggerInstantPlayThreshold;

    private float _interAdCurrentTimer;
    private float _cachedTimeScale;
    private bool _gamePausedByAd;
    private IAdService? _service;
    // What the guarded availability check found, read right after it.
    private bool _rewardedAvailable;
    private Action? _stopBanner;

    public bool IsInterAdTimerStarted { get; private set; }
    public bool IsInterAdReady { get; set; }
    public IReward? CurrentReward { get; private set; }
    public bool IsAdsInit { get; private set; }
    public bool IsAdsDisabled { get; set; }
    public bool CanTriggerInterAd { get; private set; }

    /// <summary>Seconds counted towards the next interstitial.</summary>
    public float InterAdTimer => _interAdCurrentTimer;

    /// <summary>Rewarded requests answered with "no ad available"; the notice shows on each new one.</summary>
    public int NoAdAvailableCount { get; private set; }

    public IAdService Service => _service ??= CreateService();

    public Action? OnAdsDisabled;

    public event Action? InterOpenedAction;
    public event Action? InterClosedAction;
    public event Action? RewardedOpenedAction;
    public event Action? RewardedClosedAction;

    protected override void Awake()
    {
        var services = WorldServices.Of(World);
        if (services.Find<AdsManager>() is { IsDestroyed: false } live && live != this)
        {
            Destroy(SceneObject);
            return;
        }
        services.Set(this);
        Transform.Root.SceneObject.DontDestroyOnLoad = true;
        var service = Service;
        service.Initialized += OnPendraAdsSdkInitializedEvent;
        service.Status += OnStatus;
        service.FullScreenOpened += OnFullScreenOpened;
        service.FullScreenClosed += OnFullScreenClosed;
    }

    protected override void Start()
    {
        if (!IsLive) return;
        StartRoutine(DelayAdsInit());
    }

    public IEnumerator DelayAdsInit()
    {
        var delay = PublisherExtension.GetRemoteFloat(RemoteKeys.DelayAdsInitDuration, DefaultValueKeys.DelayAdsDuration);
        if (delay != 0f) yield return new WaitForSeconds(delay);
        InitAds();
    }

    public void InitAds() => Guard(() => Service.Initialize(_appkey), nameof(InitAds));

    public void OnPendraAdsSdkInitializedEvent()
    {
        PublisherEvents.TalvexEventDebug("pendra_ads_init", new EventParameters().Add("desc", "Pendra ads init."));
        IsAdsInit = true;
        Service.RewardedResultCallback = RewardedAdResultCallback;
        if (IsAdsDisabled) return;
        _stopBanner ??= StopBannerAd;
        OnAdsDisabled += _stopBanner;
        PlayBannerAd();
    }

    public void PlayBannerAd() => Guard(() => Service.LoadBanner(), nameof(PlayBannerAd));

    public void StopBannerAd() => Guard(() => Service.DestroyBanner(), nameof(StopBannerAd));

    /// <summary>A banner is on screen now.</summary>
    public bool IsBannerShown => !IsAdsDisabled && _service is { IsBannerLoaded: true };

    public void PlayInterAd()
    {
        if (IsAdsDisabled || !IsInterAdReady || !IsAdsInit) return;
        Guard(this, static ads =>
        {
            if (ads.Service.IsInterstitialReady()) ads.Service.ShowInterstitial();
        }, nameof(PlayInterAd));
    }

    public void PlayRewardedAd(IReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        // One advertisement at a time: a request while one is open keeps the reward already waiting for it.
        if (CurrentReward != null || _service?.Showing != null) return;
        _rewardedAvailable = false;
        if (IsAdsInit) Guard(this, static ads => ads._rewardedAvailable = ads.Service.IsRewardedVideoAvailable(), nameof(PlayRewardedAd));
        bool available = _rewardedAvailable;
        if (!available)
        {
            NoAdAvailableCount++;
            reward.OnRewardFailed();
            return;
        }
        CurrentReward = reward;
        Guard(this, static ads => ads.Service.ShowRewardedVideo(), nameof(PlayRewardedAd));
        // A service that took the request but showed nothing has nothing to report either.
        if (Service.Showing != FullScreenAdKind.Rewarded && CurrentReward == reward)
        {
            CurrentReward = null;
            NoAdAvailableCount++;
            reward.OnRewardFailed();
        }
    }

    /// <summary>A rewarded request can be served now (for cards and the bot to tell before they ask).</summary>
    public bool IsRewardedAvailable => IsAdsInit && CurrentReward == null && _service is { Showing: null } service && service.IsRewardedVideoAvailable();

    public void RewardedAdResultCallback(RewardedResult result)
    {
        var reward = CurrentReward;
        CurrentReward = null;
        switch (result)
        {
            case RewardedResult.Finished:
                reward?.OnReward();
                ResetInterAdTimer("Rewarded finished callback");
                break;
            case RewardedResult.Skipped:
                reward?.OnRewardSkipped();
                break;
            case RewardedResult.Failed:
                reward?.OnRewardFailed();
                break;
        }
    }

    public void ResetInterAdTimer(string calledFrom)
    {
        if (PublisherEvents.IsAdsDebugOn)
            PublisherEvents.TalvexEventDebug("inter_timer", new EventParameters()
            .Add("time_before_reset", (int)MathF.Round(_interAdCurrentTimer))
            .Add("called_from", calledFrom ?? ""));
        _interAdCurrentTimer = 0f;
    }

    public void StartInterAdTimer() => IsInterAdTimerStarted = true;

    public void StopInterAdTimer() => IsInterAdTimerStarted = false;

    public void StopGameTime()
    {
        if (_gamePausedByAd) return;
        _cachedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        _gamePausedByAd = true;
    }

    public void StartGameTime()
    {
        if (!_gamePausedByAd) return;
        _gamePausedByAd = false;
        Time.TimeScale = _cachedTimeScale;
    }

    protected override void Update()
    {
        if (!IsLive) return;
        // The advertisement on screen counts down on the unscaled clock: game time stands still meanwhile.
        _service?.Tick(Time.UnscaledDeltaTime);
        TickInterAdTimer(Time.DeltaTime);
    }

    private void TickInterAdTimer(float deltaTime)
    {
        if (!IsInterAdReady) return;
        _interAdCurrentTimer += deltaTime;
        if (_interAdCurrentTimer < PublisherExtension.GetRemoteFloat(RemoteKeys.InterAdTriggerTime, interAdTriggerThreshold))
        {
            CanTriggerInterAd = false;
            return;
        }
        if (!PublisherExtension.GetRemoteBool(RemoteKeys.EnableAdTriggerPoints, DefaultValueKeys.EnableAdTriggerPoints))
        {
            PlayInterAd();
            ResetInterAdTimer("Update");
            return;
        }
        CanTriggerInterAd = true;
        if (PublisherExtension.GetRemoteBool(RemoteKeys.EnableInterAdTriggerInstantPlay, DefaultValueKeys.EnableInterAdTriggerInstantPlay)
            && _interAdCurrentTimer >= PublisherExtension.GetRemoteFloat(RemoteKeys.InterAdTriggerInstantPlayThreshold, interAdTriggerInstantThreshold))
        {
            PlayInterAd();
            ResetInterAdTimer("Update and instant");
            CanTriggerInterAd = false;
        }
    }

    private void OnStatus(AdServiceEvent e, AdEventDetails details)
    {
        if (PublisherEvents.IsAdsDebugOn) PublisherEvents.TalvexEventDebug(AdStatusTable.EventName(e), AdStatusTable.Parameters(e, details));
        switch (e)
        {
            case AdServiceEvent.InterstitialShown:
                GameStats.Of(World).AdShown();
                ResetInterAdTimer("Inter shown");
                PublisherEvents.TalvexEvent("inter_ad_impression");
                break;
            case AdServiceEvent.RewardedShown:
                GameStats.Of(World).AdShown();
                break;
        }
    }

    private void OnFullScreenOpened(FullScreenAdKind kind)
    {
        StopGameTime();
        if (kind == FullScreenAdKind.Interstitial) InterOpenedAction?.Invoke();
        else RewardedOpenedAction?.Invoke();
    }

    private void OnFullScreenClosed(FullScreenAdKind kind)
    {
        StartGameTime();
        if (kind == FullScreenAdKind.Interstitial) InterClosedAction?.Invoke();
        else RewardedClosedAction?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (!IsLive) return;
        StartGameTime();
        var services = WorldServices.Of(World);
        services.Set<AdsManager>(null);
        if (_service == null) return;
        _service.Initialized -= OnPendraAdsSdkInitializedEvent;
        _service.Status -= OnStatus;
        _service.FullScreenOpened -= OnFullScreenOpened;
        _service.FullScreenClosed -= OnFullScreenClosed;
        _service.RewardedResultCallback = null;
    }

    private bool IsLive => WorldServices.Of(World).Find<AdsManager>() == this;

    private IAdService CreateService() =>
        WorldServices.Of(World).Find<IAdService>() ?? new SimulatedAdService(AdSimulationSettings.Read(), World.Random);

    // A fault in the ad service is logged and the game goes on as if nothing was shown.
    private static void Guard(Action call, string what) => Guard(call, static c => c(), what);

    // The same for a call made with its state, so a frequent call needs no closure.
    private static void Guard<TState>(TState state, Action<TState> call, string what)
    {
        try
        {
            call(state);
        }
#pragma warning disable CA1031 // the platform's contract: nothing it throws may stop the game
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Exception(e, $"Ads Manager {what}");
        }
    }
}
