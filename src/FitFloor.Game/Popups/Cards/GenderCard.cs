using FitFloor.Engine.Scene;
using _Game.Scripts.Managers;
using _Game.Scripts.Players;
using _Game.Scripts.Popups.Buttons;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Popups.Cards;

/// <summary>
/// Chooses the character's model: the button of the gender in use is finished (selected, not pressable), and a
/// press on the other switches the model, keeps the choice in the save record and reports it.
/// </summary>
public sealed class GenderCard : Behaviour
{
    public const string Male = "male";
    public const string Female = "female";

    public DefaultPopupButton? maleButton;
    public DefaultPopupButton? femaleButton;

    private Action? _onChangeGender;

    /// <summary>The gender the card shows as chosen: the save record's, or female before there is a record.</summary>
    public bool ShowsMale { get; private set; }

    protected override void Start()
    {
        Build();
        ShowSaved();
    }

    public void Build()
    {
        _onChangeGender ??= OnChangeGender;
        foreach (var button in new[] { maleButton, femaleButton })
        {
            if (button?.Button is not { } ui) continue;
            ui.OnClick -= _onChangeGender;
            ui.OnClick += _onChangeGender;
        }
    }

    /// <summary>Shows the saved gender as the chosen one.</summary>
    public void ShowSaved() => Show(Singleton.Get<GameManager>()?.ActiveSaveData is { isGenderMale: true });

    /// <summary>Switches to the other gender; nothing without a game.</summary>
    public void OnChangeGender()
    {
        if (Singleton.Get<GameManager>() is not { ActiveSaveData: { } record } gameManager) return;
        bool male = !record.isGenderMale;
        record.isGenderMale = male;
        Show(male);
        PublisherEvents.TalvexEvent(EventKeys.OnGenderChanged, new EventParameters().Add("gender_type", male ? Male : Female));
        var player = Singleton.Get<Player>();
        if (male) player?.ChangeMale();
        else player?.ChangeFemale();
        // The choice is kept at the end of this frame rather than at the next periodic save.
        gameManager.RequestSave();
    }

    private void Show(bool male)
    {
        ShowsMale = male;
        var (chosen, other) = male ? (maleButton, femaleButton) : (femaleButton, maleButton);
        other?.OnFinishedRevert();
        chosen?.OnFinished();
    }
}
