using FitFloor.Engine.Scene;
using _Game.Scripts.Popups.Cards;
using _Game.Scripts.Tabs;
using _Game.Scripts.Upgrades;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups.Upgrade;

/// <summary>
/// The upgrade menu: a tab per <see cref="UpgradeType"/>, each page the place for that type's cards. A type
/// without a page of its own goes to the last page. The cards are made when the menu is built, in the registry's
/// order, and refreshed on every opening and on every change of money while the menu is open.
/// </summary>
public class UpgradePopupMenuBase : PopupMenuBase
{
    public TabGroupBase? tabGroup;
    public List<UpgradeTabPage> pages = new();
    public SceneTemplate? upgradeCardTemplate;

    private readonly List<UpgradeCard> _cards = new();
    private MoneyWatch? _moneyWatch;

    public IReadOnlyList<UpgradeCard> SpawnedUpgradeCardsList => _cards;

    /// <summary>The card selling the upgrade with <paramref name="keyName"/>, or null.</summary>
    public UpgradeCard? CardFor(string keyName)
    {
        foreach (var card in _cards)
            if (card.MyUpgradeBase is { } upgrade && string.Equals(upgrade.UpgradeKeyName, keyName, StringComparison.Ordinal)) return card;
        return null;
    }

    /// <summary>Where the cards of <paramref name="type"/> go; null when the menu has no pages.</summary>
    public Transform? CardRootFor(UpgradeType type)
    {
        if (pages.Count == 0) return null;
        foreach (var page in pages)
            if (page.upgradeType == type) return page.upgradeCardSpawnRoot ?? page.Transform;
        var last = pages[^1];
        return last.upgradeCardSpawnRoot ?? last.Transform;
    }

    public override void BuildPopup()
    {
        base.BuildPopup();
        SetUpgrades();
    }

    public void SetUpgrades()
    {
        foreach (var card in _cards)
            if (!card.IsDestroyed) Destroy(card.SceneObject);
        _cards.Clear();
        if (upgradeCardTemplate == null || pages.Count == 0 || Singleton.Get<UpgradeManager>() is not { } registry) return;
        var perRoot = new Dictionary<Transform, List<UpgradeCard>>();
        foreach (var upgrade in registry.AllUpgradesList)
        {
            var root = CardRootFor(upgrade.UpgradeType)!;
            var card = World.Instantiate(upgradeCardTemplate, root).GetComponent<UpgradeCard>()
                ?? throw new InvalidOperationException("The upgrade card template makes no upgrade card.");
            card.SetCard(upgrade);
            if (upgrade.UpgradeKeyName == UpgradeKeys.Cashier && upgrade.CurrentUpgradeLevel <= 0) card.EnableHighlight();
            _cards.Add(card);
            if (!perRoot.TryGetValue(root, out var row)) perRoot[root] = row = new List<UpgradeCard>();
            row.Add(card);
        }
        foreach (var row in perRoot.Values)
            for (int i = 0; i < row.Count; i++) UpgradeCardTemplate.Place(row[i], i, row.Count);
        foreach (var page in pages)
            page.emptyHint?.SetActive(!perRoot.ContainsKey(page.upgradeCardSpawnRoot ?? page.Transform));
    }

    public override void OnPopupOpened()
    {
        base.OnPopupOpened();
        UpdateUpgradeCards(this, EventArgs.Empty);
        (_moneyWatch ??= new MoneyWatch(UpdateUpgradeCards)).Start();
    }

    public override void OnPopupClosed()
    {
        base.OnPopupClosed();
        _moneyWatch?.Stop();
    }

    protected override void OnDestroy() => _moneyWatch?.Stop();

    public void UpdateUpgradeCards(object? sender, EventArgs args)
    {
        foreach (var card in _cards)
            if (!card.IsDestroyed) card.UpdateCard();
    }
}
