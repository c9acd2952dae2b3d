using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups.LimitedOffers;

/// <summary>A timed world offer: its kind, texts and picture, and how long it runs.</summary>
public class LimitedOfferData
{
    public OfferType offerType;
    public string offerKeyName = "";
    public string offerSprite = "";
    public string offerText = "";
    /// <summary>Seconds the offer runs.</summary>
    public float time;

    public event Action<string>? OnOfferTextChanged;
    public event Action<string>? OnOfferImageChanged;
    public event Action? OnOfferStart;
    public event Action? OnOfferEnd;

    public float CurrentTime => time;

    public virtual void OnUpgradeInit() => ChangeOfferText(GetNameText());

    /// <summary>Starts the offer on the limited-offer manager; the end is raised at once, while the offer runs on.</summary>
    public virtual void OnUpgraded()
    {
        OnOfferStart?.Invoke();
        Singleton.Get<LimitedOfferManager>()?.HandleOffer(this);
        OnOfferEnd?.Invoke();
    }

    public virtual string GetNameText() => offerText;

    public virtual void ChangeOfferText(string text) => OnOfferTextChanged?.Invoke(text);

    public virtual void ChangeOfferImage(string sprite) => OnOfferImageChanged?.Invoke(sprite);

    /// <summary>The asset itself: offers keep no per-run copy.</summary>
    public LimitedOfferData GetClone() => this;
}
