using FitFloor.Engine.Scene;
using FitFloor.Engine.Ui;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups.Offers;

/// <summary>
/// The popup of one offer: it makes the offer's card, closes when the card is claimed, and runs the offer's
/// declined action when its close button is pressed. The money button follows the player's money while it is open.
/// </summary>
public class OfferPopupBase : PopupBase
{
    public Transform? spawnRoot;
    public SceneTemplate? offerCardTemplate;
    public UiText? titleTextField;
    public UiText? titleTextFieldShadow;

    private EventHandler? _onMoneyChanged;
    private ScoreManager? _money;
    // The card of the last opening, kept with the popup for the next one.
    private OfferCard? _keptCard;
    private Action? _onCardClaimed;

    public IOffer? CurrentOffer { get; private set; }
    public OfferCard? CurrentCard { get; private set; }

    public override bool IsLimitedOfferPopup => this is LimitedOfferPopup;

    public virtual void SetUpgrade(IOffer targetOffer)
    {
        ArgumentNullException.ThrowIfNull(targetOffer);
        if (offerCardTemplate == null) throw new InvalidOperationException("The offer popup has no card template.");
        CurrentOffer = targetOffer;
        // A popup given a second offer shows that one alone, on the same card made as new.
        var card = CurrentCard ?? _keptCard;
        _keptCard = null;
        _onCardClaimed ??= OnPopupClosed;
        if (card is { IsDestroyed: false })
        {
            card.OnOfferClaimed -= _onCardClaimed;
            card.Forget();
            PutLast(card.Transform);
        }
        else card = MakeCard(offerCardTemplate);
        card.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        CurrentCard = card;
        CurrentCard.OnOfferClaimed += _onCardClaimed;
        CurrentCard.SetCard(targetOffer);
        CurrentCard.UpdatePurchaseButton();
        ListenToMoney();
    }

    public override void ChangeTitle(string newTitle)
    {
        if (titleTextField != null) titleTextField.Text = newTitle;
        if (titleTextFieldShadow != null) titleTextFieldShadow.Text = newTitle;
    }

    public void UpdateUpgradeCards(object? sender, EventArgs e) => CurrentCard?.UpdatePurchaseButton();

    public override void OnCloseButtonClicked()
    {
        var offer = CurrentOffer;
        OnPopupClosed();
        offer?.OnOfferDeclinedAction()?.Invoke();
    }

    protected override void OnDestroy() => StopListeningToMoney();

    // The card stays for the next offer, forgetting this one; the title went back with the popup's built look.
    protected override void ForgetContent()
    {
        if (CurrentCard != null)
        {
            CurrentCard.OnOfferClaimed -= _onCardClaimed;
            CurrentCard.Forget();
            _keptCard = CurrentCard;
        }
        CurrentCard = null;
        CurrentOffer = null;
    }

    // Its card too, as the first offer would make it.
    protected internal override void MakeContentAhead()
    {
        if (offerCardTemplate == null || CurrentCard != null || _keptCard != null) return;
        _keptCard = MakeCard(offerCardTemplate);
    }

    private OfferCard MakeCard(SceneTemplate template)
    {
        var made = World.Instantiate(template, spawnRoot ?? midGroundImage?.Transform ?? Transform);
        made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var card = made.GetComponent<OfferCard>() ?? throw new InvalidOperationException("The offer card template makes no offer card.");
        card.RememberBuiltLook();
        return card;
    }

    // Drawn over what else shares its parent, as a card just made would be.
    private static void PutLast(Transform transform)
    {
        var parent = transform.Parent;
        if (parent == null || parent.GetChild(parent.ChildCount - 1) == transform) return;
        transform.SetParent(null, keepWorld: false);
        transform.SetParent(parent, keepWorld: false);
    }

    // Heard for as long as the popup lives (a listener added and removed at every offer would make a new list each
    // time); with no card, a closed popup does nothing when the money changes.
    private void ListenToMoney()
    {
        var money = Singleton.Get<ScoreManager>();
        if (ReferenceEquals(money, _money)) return;
        StopListeningToMoney();
        _money = money;
        if (_money == null) return;
        _onMoneyChanged ??= UpdateUpgradeCards;
        _money.OnScoreIncreased += _onMoneyChanged;
        _money.OnScoreDecreased += _onMoneyChanged;
        _money.OnScoreChanged += _onMoneyChanged;
    }

    private void StopListeningToMoney()
    {
        if (_money == null || _onMoneyChanged == null) return;
        _money.OnScoreIncreased -= _onMoneyChanged;
        _money.OnScoreDecreased -= _onMoneyChanged;
        _money.OnScoreChanged -= _onMoneyChanged;
        _money = null;
    }
}
