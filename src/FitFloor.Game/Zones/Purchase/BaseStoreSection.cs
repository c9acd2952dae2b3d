using FitFloor.Engine.Navigation;
using FitFloor.Engine.Scene;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Audio;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Zones.Purchase;

/// <summary>
/// A purchase zone that opens a part of the gym: an area, machines, the vending machine, the pool. Until it is
/// bought a navigation obstacle keeps agents out; buying it (or rebuilding it at start) removes the obstacle and
/// shows the section.
/// </summary>
public abstract class BaseStoreSection : PurchaseZoneBase
{
    public const string OpenSound = AudioClipHelper.SfxOpenMachine;

    /// <summary>The zone's patch (price, icon, ring), hidden once the section is open.</summary>
    public SceneObject? interactionQuad;

    /// <summary>The obstacle that keeps agents out of the closed section; fetched from this object when not set.</summary>
    public NavObstacle? obstacle;

    protected override void Awake()
    {
        base.Awake();
        obstacle ??= GetComponent<NavObstacle>();
    }

    /// <summary>Shows the opened section. <paramref name="status"/> is true when bought just now (sound and haptic), false when rebuilt at start.</summary>
    public abstract void BuySection(bool status);

    public override void Build()
    {
        base.Build();
        DestroyObstacle();
        BuySection(false);
    }

    public override void OnPurchase()
    {
        base.OnPurchase();
        DestroyObstacle();
        BuySection(true);
        if (ZoneServices.Ads(World) is { CanTriggerInterAd: true } ads
            && PublisherExtension.GetRemoteBool(RemoteKeys.EnableInterAdOnStoreSectionPurchased, DefaultValueKeys.EnableInterAdOnStoreSectionPurchased))
            ads.PlayInterAd();
    }

    /// <summary>Hides the zone's patch and shows the section's <paramref name="objects"/> that are still in the scene.</summary>
    protected void ShowSection(List<SceneObject> objects)
    {
        interactionQuad?.SetActive(false);
        foreach (var obj in objects)
            if (obj != null && !obj.IsDestroyed) obj.SetActive(true);
    }

    /// <summary>The sound and haptic of a section bought just now.</summary>
    protected static void PlayOpenFeedback()
    {
        Singleton.Get<AudioManager>()?.PlaySfxAudio(OpenSound, false);
        Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
    }

    private void DestroyObstacle()
    {
        if (obstacle == null) return;
        // Switched off at once, so agents may path through the section from this frame on; gone at the frame end.
        obstacle.Enabled = false;
        Destroy(obstacle);
        obstacle = null;
    }
}
