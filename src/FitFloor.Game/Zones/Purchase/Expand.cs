using FitFloor.Engine.Scene;
using _Game.Scripts.Money;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>
/// An expansion zone: buying it opens the next line of the gym behind its barrier, shows the expansion camera for
/// a second, sets the customer spawn interval, opens the line's promotion money and raises the gym's expand
/// level (in the save record before anything else of the purchase runs). A zone bought in an earlier session opens its line at start. Either way the zone then removes itself.
/// </summary>
public sealed class Expand : PurchaseZoneBase
{
    public const string ExpandSound = AudioClipHelper.SfxExpand;
    public const float CameraShotSeconds = 1f;

    public bool isLastExpand;

    /// <summary>The new part of the gym, hidden until bought.</summary>
    public SceneObject? targetLine;

    /// <summary>The barrier in front of the line.</summary>
    public SceneObject? playerObs;

    /// <summary>The line's promotion money piles, opened (with their remote value) when the zone is bought.</summary>
    public List<PromotionMoney> promotionMoneys = new();

    /// <summary>The customer spawn interval this zone set last.</summary>
    public float CustomerSpawnTime { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        targetLine?.SetActive(false);
    }

    public override void Build()
    {
        base.Build();
        OpenLine();
        SetCustomerSpawnTime();
        Destroy(SceneObject);
    }

    public override void OnPurchase()
    {
        // The new level goes into the record first: whatever runs during the purchase may write the save file (the
        // review check does at the review level), and the file must never list the expansion under the old level.
        var levelBefore = RaiseExpandLevel();
        _Game.Hosting.GameStats.Of(World).ExpansionCompleted(World.Time.GameTimeAsDouble, isLastExpand);
        base.OnPurchase();
        Singleton.Get<CameraManager>()?.ChangeCameraStateInTime(CameraStateHelper.Special2, CameraStateHelper.Game, CameraShotSeconds);
        SetCustomerSpawnTime();
        PlayInterstitial();
        OpenLine();
        SetPromotionMoneys();
        Singleton.Get<AudioManager>()?.PlaySfxAudio(ExpandSound, false);
        if (levelBefore is { } level) ReportExpandLevel(level);
        if (isLastExpand) PublisherEvents.TalvexEvent(EventKeys.AllExpandsPurchased);
        Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
        Destroy(SceneObject);
    }

    private void OpenLine()
    {
        targetLine?.SetActive(true);
        SceneObject.SetActive(false);
        playerObs?.SetActive(false);
    }

    private void SetCustomerSpawnTime()
    {
        var table = PublisherExtension.GetRemoteString(RemoteKeys.CustomerSpawnTimeByExpand, DefaultValueKeys.CustomerSpawnTimeByExpand);
        CustomerSpawnTime = ExpandRemoteTables.CustomerSpawnTimeFor(table, myData.ID);
        if (ZoneServices.CustomerSpawner(World) is { } spawner) spawner.CustomerSpawnTime = CustomerSpawnTime;
    }

    private void PlayInterstitial()
    {
        if (!PublisherExtension.GetRemoteBool(RemoteKeys.EnableInterAdOnExpandPurchased, DefaultValueKeys.EnableInterAdOnExpand)) return;
        var game = ZoneServices.GameManager(World);
        if (game == null) return;
        var startLevel = PublisherExtension.GetRemoteInt(RemoteKeys.ExpandInterStartLevel, DefaultValueKeys.ExpandInterStartLevel);
        if (game.ActiveSaveData.levelNumber + 1 < startLevel) return;
        ZoneServices.Ads(World)?.PlayInterAd();
    }

    private void SetPromotionMoneys()
    {
        var table = PublisherExtension.GetRemoteString(RemoteKeys.PromotionMoneyValues, DefaultValueKeys.PromotionMoneyValues);
        var hasValue = ExpandRemoteTables.TryGetPromotionMoney(table, myData.ID, out var value);
        foreach (var pile in promotionMoneys)
        {
            if (!Component.IsAlive(pile)) continue;
            if (hasValue) pile.MoneyValue = value;
            pile.SceneObject.SetActive(true);
        }
    }

    // The expand level before this purchase; null without a game manager.
    private int? RaiseExpandLevel()
    {
        var save = ZoneServices.GameManager(World)?.ActiveSaveData;
        if (save == null) return null;
        var before = save.expandLevel;
        save.SetExpandLevel(before + 1);
        return before;
    }

    private void ReportExpandLevel(int levelBefore)
    {
        var game = ZoneServices.GameManager(World);
        if (game == null) return;
        game.InvokeExpandStart();
        PublisherEvents.LevelCompleted(levelBefore + 1);
        PublisherEvents.LevelStarted(levelBefore + 2);
        game.InvokeExpandEnd();
    }
}
