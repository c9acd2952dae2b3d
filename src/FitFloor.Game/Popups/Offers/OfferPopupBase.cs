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
    private string? _builtTitle;
    private string? _builtTitleShadow;

    public IOffer? CurrentOffer { get; private set; }
    public OfferCard? CurrentCard { get; private set; }

    public override bool IsLimitedOfferPopup => this is LimitedOfferPopup;

    public virtual void SetUpgrade(IOffer targetOffer)
    {
        ArgumentNullException.ThrowIfNull(targetOffer);
        if (offerCardTemplate == null) throw new InvalidOperationException("The offer popup has no card template.");
        CurrentOffer = targetOffer;
        // A popup given a second offer shows that one alone.
        if (CurrentCard != null)
        {
            CurrentCard.OnOfferClaimed -= OnPopupClosed;
            Destroy(CurrentCard.SceneObject);
        }
        var card = World.Instantiate(offerCardTemplate, spawnRoot ?? midGroundImage?.Transform ?? Transform);
        card.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        CurrentCard = card.GetComponent<OfferCard>() ?? throw new InvalidOperationException("The offer card template makes no offer card.");
        CurrentCard.OnOfferClaimed += OnPopupClosed;
        CurrentCard.SetCard(targetOffer);
        CurrentCard.UpdatePurchaseButton();
        ListenToMoney();
    }

    public override void BuildPopup()
    {
        _builtTitle = titleTextField?.Text;
        _builtTitleShadow = titleTextFieldShadow?.Text;
        base.BuildPopup();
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

    public override void OnPopupClosed()
    {
        base.OnPopupClosed();
        StopListeningToMoney();
    }

    protected override void OnDestroy() => StopListeningToMoney();

    // The card goes as it went with the whole popup, and a title a zone changed goes back to the built one.
    protected override void ForgetContent()
    {
        if (CurrentCard != null)
        {
            CurrentCard.OnOfferClaimed -= OnPopupClosed;
            Destroy(CurrentCard.SceneObject);
        }
        CurrentCard = null;
        CurrentOffer = null;
        if (titleTextField != null && _builtTitle != null) titleTextField.Text = _builtTitle;
        if (titleTextFieldShadow != null && _builtTitleShadow != null) titleTextFieldShadow.Text = _builtTitleShadow;
    }

    private void ListenToMoney()
    {
        StopListeningToMoney();
        _money = Singleton.Get<ScoreManager>();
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
