namespace _Game.Scripts.Popups;

/// <summary>The kinds of popup; the popup manager keeps one template per kind.</summary>
public enum PopupType
{
    PopupClaim = 0,
    PopupUpgrade = 1,
    LessonMenu = 2,
    ReminderMenu = 3,
    Offer = 4,
    PoolShopMenu = 5,
    CooldownPopup = 6,
    ReviewPrompt = 7,
}
