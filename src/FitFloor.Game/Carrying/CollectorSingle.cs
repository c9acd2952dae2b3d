using System.Numerics;

namespace _Game.Scripts.Carrying;

/// <summary>
/// The character's collector: every offer plays its pick-up sound and haptic pulse, accepted or not. A money
/// collector stacks in columns of eight, and in direct mode turns each piece into its final effect at once
/// (no stack, no capacity) and removes it.
/// </summary>
public sealed class CollectorSingle : CollectorBase
{
    public const string StuffSoundName = "sfx_collectStuff";
    public const string MoneySoundName = "sfx_money";
    public const int MoneyColumnHeight = 8;

    public bool useDirectCollect;

    /// <summary>Raised on every offer with the pick-up sound's name; the audio and haptic managers hook in here.</summary>
    public event Action<CollectorSingle, string>? OnCollectFeedback;

    public override void Collect(ICollectable collectable)
    {
        ArgumentNullException.ThrowIfNull(collectable);
        // Seam: AudioManager.PlaySfx(name) and the success haptic go here once those managers are on main.
        OnCollectFeedback?.Invoke(this, collectableType == CollectableType.Money ? MoneySoundName : StuffSoundName);

        if (!useDirectCollect)
        {
            base.Collect(collectable);
            return;
        }
        collectable.OnCollect();
        collectable.OnCollectAnimationFinished();
        collectable.OnSpend();
        collectable.OnSpendAnimationFinished();
        Destroy(collectable.CollectableTransform().SceneObject);
    }

    /// <summary>Money rises in columns of eight, each new column one z step further; other types use the straight line.</summary>
    public override Vector3 GetCollectableSpawnPos()
    {
        if (collectableType != CollectableType.Money) return base.GetCollectableSpawnPos();
        int n = CollectedCollectableList.Count;
        return new Vector3(0f, offsetPerCollectable.Y * (n % MoneyColumnHeight), offsetPerCollectable.Z * (n / MoneyColumnHeight));
    }
}
