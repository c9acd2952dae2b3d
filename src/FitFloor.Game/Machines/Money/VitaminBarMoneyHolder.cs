using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Publisher;

namespace _Game.Scripts.Money;

/// <summary>
/// The vending bar's money tray. While a cashier works the bar, each sale lays a bundle on the tray (10 money)
/// instead of paying at once; the character walking onto the tray, or the card terminal item, empties it into
/// coins. A full tray holds the vending machine's customers until it is emptied.
/// </summary>
/// <remarks>
/// The tray counts as full as soon as its last bundle is laid, so the vending machine stops selling before a sale
/// could find no room. A sale that still arrives while it is full (two bundles per sale with orange juice, one
/// slot left) is kept and paid with the rest: no sale's money is dropped.
/// </remarks>
public sealed class VitaminBarMoneyHolder : Behaviour
{
    /// <summary>Coins (worth 1 each) a bundle pays.</summary>
    public const int CoinsPerBundle = 10;

    /// <summary>The bundle props on the tray, in filling order.</summary>
    public List<SceneObject> moneys = [];

    /// <summary>The card terminal, shown while the card terminal item runs.</summary>
    public SceneObject? posMachine;

    public List<SceneObject> orderedMoneyList = [];

    private readonly List<SceneObject> _openedMoneys = [];
    private int _heldOverflowBundles;

    public IReadOnlyList<SceneObject> OpenedMoneys => _openedMoneys;

    public bool HasFullMoney { get; private set; }

    /// <summary>Sales kept while the tray was already full; they pay out with the tray.</summary>
    public int HeldOverflowBundles => _heldOverflowBundles;

    /// <summary>The vending job; set by the vending machine.</summary>
    public IVendingMoneyTrayJob? Job { get; set; }

    public bool EnableInterAds =>
        PublisherExtension.GetRemoteBool(RemoteKeys.EnableInterAdOnVitaminBarMoneyFull, DefaultValueKeys.EnableInterAdOnVitaminBarMoneyFull);

    protected override void Awake()
    {
        orderedMoneyList = [.. moneys];
        posMachine?.SetActive(false);
    }

    protected override void Start() => MoneyServices.ItemManager(World)?.SetVitaminBarMoneyHolder(this);

    /// <summary>One cashier sale: the next empty place on the tray gets a bundle.</summary>
    public void OpenMoney()
    {
        var next = NextClosedMoney();
        if (next == null)
        {
            _heldOverflowBundles++;
            SetFull(true);
            return;
        }
        next.SetActive(true);
        _openedMoneys.Add(next);
        if (NextClosedMoney() == null) SetFull(true);
    }

    /// <summary>Empties the tray into coins (after an interstitial when a full tray is emptied and ads allow it).</summary>
    public void CloseAllMoneys()
    {
        if (HasFullMoney && EnableInterAds)
        {
            var ads = MoneyServices.Ads(World);
            if (ads != null && ads.CanTriggerInterAd) ads.PlayInterAd();
        }
        SetFull(false);

        int bundles = _openedMoneys.Count + _heldOverflowBundles;
        if (bundles == 0) return;
        foreach (var money in _openedMoneys)
        {
            money.SetActive(false);
            CoinSpawner.PayOut(World, money.Transform.Position, CoinsPerBundle, 1, _Game.Comfort.Statistics.IncomeSources.VendingBar);
        }
        if (_heldOverflowBundles > 0)
        {
            var at = _openedMoneys.Count > 0 ? _openedMoneys[^1].Transform.Position : Transform.Position;
            CoinSpawner.PayOut(World, at, CoinsPerBundle * _heldOverflowBundles, 1, _Game.Comfort.Statistics.IncomeSources.VendingBar);
            _heldOverflowBundles = 0;
        }
        _openedMoneys.Clear();
        MoneyServices.PlayMoneySound();
    }

    /// <summary>The card terminal collects the tray.</summary>
    public void OnPosMachineActive() => CloseAllMoneys();

    public void OpenPosMachine() => posMachine?.SetActive(true);

    public void ClosePosMachine() => posMachine?.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (MoneyContacts.IsCharacter(other)) CloseAllMoneys();
    }

    private SceneObject? NextClosedMoney()
    {
        foreach (var money in orderedMoneyList)
            if (!money.ActiveSelf) return money;
        return null;
    }

    private void SetFull(bool full)
    {
        HasFullMoney = full;
        if (Job != null) Job.HasFullMoney = full;
    }
}
