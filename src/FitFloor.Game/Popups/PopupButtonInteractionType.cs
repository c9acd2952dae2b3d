namespace _Game.Scripts.Popups;

/// <summary>Whether a purchase takes effect at once or starts a timed effect.</summary>
public enum PopupButtonInteractionType
{
    Direct = 0,
    WithTimer = 1,
}
