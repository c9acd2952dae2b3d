namespace _Game.Scripts.Items;

/// <summary>An item kind's texts, picture and timings, as its template carries them; never changed at run time.</summary>
public sealed class ItemDataBase
{
    /// <summary>The sprite name on the offer card and the cooldown popup.</summary>
    public string itemSprite = "";
    public string itemText = "";
    public string offerText = "";
    /// <summary>Seconds the item works once claimed.</summary>
    public float duration = 30f;
    public int rewardedCountToUnlock = 1;
    /// <summary>Seconds an unclaimed item stays on the floor.</summary>
    public float thePeriodOfValidity = 20f;
    /// <summary>The magnet's pull radius in world units.</summary>
    public float radius = 4f;
    /// <summary>Seconds between two collections of the card terminal.</summary>
    public float repeatValue = 2f;

    public string ItemSprite => itemSprite;
    public string ItemText => itemText;
    public string OfferText => offerText;
    public float Duration => duration;
    public int RewardedCountToUnlock => rewardedCountToUnlock;
    public float ThePeriodOfValidity => thePeriodOfValidity;
    public float Radius => radius;
    public float RepeatValue => repeatValue;
}
