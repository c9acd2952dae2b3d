using System.Numerics;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Carrying;

/// <summary>
/// The character's collector: every offer plays its pick-up sound and haptic pulse, accepted or not. A money
/// collector stacks in columns of eight, and in direct mode turns each piece into its final effect at once
/// (no stack, no capacity) and removes it (back to its pool when it has one).
/// </summary>
public sealed class CollectorSingle : CollectorBase
{
    public const string StuffSoundName = "sfx_collectStuff";
    public const string MoneySoundName = "sfx_money";
    public const int MoneyColumnHeight = 8;

    public bool useDirectCollect;

    /// <summary>Raised on every offer with the pick-up sound's name, after the sound and the pulse.</summary>
    public event Action<CollectorSingle, string>? OnCollectFeedback;

    public override void Collect(ICollectable collectable)
    {
        ArgumentNullException.ThrowIfNull(collectable);
        // The piece is stacked before the sound plays, so a clip missing from the audio manager loses no piece.
        if (!useDirectCollect) base.Collect(collectable);
        else CollectDirectly(collectable);
        PlayFeedback();
    }

    private void PlayFeedback()
    {
        var sound = collectableType == CollectableType.Money ? MoneySoundName : StuffSoundName;
        Singleton.Get<HapticManager>()?.GiveSuccessHaptic();
        Singleton.Get<AudioManager>()?.PlaySfxAudio(sound, false);
        OnCollectFeedback?.Invoke(this, sound);
    }

    private void CollectDirectly(ICollectable collectable)
    {
        collectable.OnCollect();
        collectable.OnCollectAnimationFinished();
        collectable.OnSpend();
        collectable.OnSpendAnimationFinished();
        World.Pools.ReturnOrDestroy(collectable.CollectableTransform().SceneObject);
    }

    /// <summary>Money rises in columns of eight, each new column one z step further; other types use the straight line.</summary>
    public override Vector3 GetCollectableSpawnPos()
    {
        if (collectableType != CollectableType.Money) return base.GetCollectableSpawnPos();
        int n = CollectedCollectableList.Count;
        return new Vector3(0f, offsetPerCollectable.Y * (n % MoneyColumnHeight), offsetPerCollectable.Z * (n / MoneyColumnHeight));
    }
}
