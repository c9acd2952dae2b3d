/*
 * Fills the pool-shop popup with one card per listed product and keeps the cards in step with the
 * player's money. BuildPopup creates the cards; opening sets their money buttons and subscribes to
 * the ScoreManager, and closing or destruction unsubscribes.
 */
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups.PoolShop;

/// <summary>The pool shop: a card per product, whose money buttons follow the player's money while it is open.</summary>
public class PoolShopPopupMenu : PopupMenuBase
{
    public List<PoolShopMenuTestProduct> poolShopMenuTestProductsList = new();
    public SceneTemplate? poolShopCardTemplate;
    public Transform? cardSpawnRoot;

    /// <summary>
    /// One kept delegate, so that the handler removed is the handler added.
    /// </summary>
    private EventHandler? _onMoneyChanged;
    /// <summary>
    /// The manager currently subscribed to; null whenever the popup is not listening.
    /// </summary>
    private ScoreManager? _money;

    public List<PoolShopCard> SpawnedCardsList { get; } = new();

    public override void BuildPopup()
    {
        base.BuildPopup();
        SetCards();
    }

    public void SetCards()
    {
        // Clears the previous cards first, so calling this again replaces the row; cards already
        // destroyed elsewhere are skipped.
        foreach (var card in SpawnedCardsList)
            if (!card.IsDestroyed) Destroy(card.SceneObject);
        SpawnedCardsList.Clear();
        if (poolShopCardTemplate == null) return;
        for (int i = 0; i < poolShopMenuTestProductsList.Count; i++)
        {
            var product = poolShopMenuTestProductsList[i];
            var obj = World.Instantiate(poolShopCardTemplate, cardSpawnRoot ?? Transform);
            var card = obj.GetComponent<PoolShopCard>() ?? throw new InvalidOperationException("The pool-shop card template makes no pool-shop card.");
            // Centres the row on the spawn root: three cards 240 wide with a gap of 20 land at
            // -260, 0 and 260, and a single card at 0.
            if (obj.GetComponent<FitFloor.Engine.Ui.UiRect>() is { } rect)
                rect.AnchoredPosition = new System.Numerics.Vector2((i - (poolShopMenuTestProductsList.Count - 1) * 0.5f) * (rect.SizeDelta.X + PoolShopCardTemplate.Gap), 0f);
            // Registering first means the product's three actions are set by the time SetCard
            // receives it.
            product.Register();
            card.SetCard(product, false);
            SpawnedCardsList.Add(card);
        }
    }

    public void UpdateCards(object? sender, EventArgs args)
    {
        foreach (var card in SpawnedCardsList) card.UpdateCard();
    }

    public override void OnPopupOpened()
    {
        base.OnPopupOpened();
        // Without a ScoreManager the money counts as 0; a price equal to the money is affordable.
        int money = Singleton.Get<ScoreManager>()?.GameScore ?? 0;
        foreach (var card in SpawnedCardsList)
            if (card.normalPurchaseButton?.Button is { } button) button.Interactable = money >= card.CurrentPrice;
        // Drops any earlier subscription, so opening twice without a close cannot make each money
        // change update the cards twice.
        StopListening();
        _money = Singleton.Get<ScoreManager>();
        if (_money == null) return;
        _onMoneyChanged ??= UpdateCards;
        _money.OnScoreIncreased += _onMoneyChanged;
        _money.OnScoreDecreased += _onMoneyChanged;
    }

    public override void OnPopupClosed()
    {
        base.OnPopupClosed();
        StopListening();
    }

    /// <summary>
    /// Covers destruction without a close; after a close it does nothing, because _money is already
    /// null.
    /// </summary>
    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (_money == null || _onMoneyChanged == null) return;
        _money.OnScoreIncreased -= _onMoneyChanged;
        _money.OnScoreDecreased -= _onMoneyChanged;
        _money = null;
    }
}
