using FitFloor.Engine.Scene;
using _Game.Scripts.Popups.Cards;
using _Game.Scripts.Upgrades;

namespace _Game.Scripts.Popups.Reminder;

/// <summary>
/// The reminder a station opens for the upgrades it needs: a card for each, to buy it on the spot. Any purchase on
/// one of its cards closes the reminder. The cards follow the money while it is open.
/// </summary>
public sealed class UpgradeReminderPopup : ReminderPopupBase
{
    public SceneTemplate? upgradeCardTemplate;

    private readonly List<UpgradeCard> _cards = new();
    private MoneyWatch? _moneyWatch;
    private Action? _onPurchase;

    public IReadOnlyList<UpgradeBase> Upgrades { get; private set; } = [];

    public IReadOnlyList<UpgradeCard> SpawnedUpgradeCard => _cards;

    /// <summary>Makes a card for each upgrade (its live copy, when the registry has one) in place of the cards before.</summary>
    public void SetUpgrades(IReadOnlyList<UpgradeBase> upgrades)
    {
        ArgumentNullException.ThrowIfNull(upgrades);
        Upgrades = upgrades;
        foreach (var card in _cards)
            if (!card.IsDestroyed) Destroy(card.SceneObject);
        _cards.Clear();
        if (rowRoot == null || upgradeCardTemplate == null) return;
        _onPurchase ??= OnPurchase;
        foreach (var upgrade in upgrades)
        {
            var card = World.Instantiate(upgradeCardTemplate, rowRoot).GetComponent<UpgradeCard>()
                ?? throw new InvalidOperationException("The upgrade card template makes no upgrade card.");
            card.SetCard(upgrade.GetClone() ?? upgrade);
            card.OnClaimAction += _onPurchase;
            _cards.Add(card);
        }
        for (int i = 0; i < _cards.Count; i++) UpgradeCardTemplate.Place(_cards[i], i, _cards.Count);
    }

    /// <summary>A purchase on any card closes the reminder.</summary>
    public void OnPurchase() => Close();

    public void UpdateUpgradeCards(object? sender, EventArgs args)
    {
        foreach (var card in _cards)
            if (!card.IsDestroyed) card.UpdateCard();
    }

    public override void OnPopupOpened()
    {
        base.OnPopupOpened();
        UpdateUpgradeCards(this, EventArgs.Empty);
        (_moneyWatch ??= new MoneyWatch(UpdateUpgradeCards)).Start();
    }

    public override void OnPopupClosed()
    {
        _moneyWatch?.Stop();
        base.OnPopupClosed();
    }

    protected override void OnDestroy() => _moneyWatch?.Stop();
}
