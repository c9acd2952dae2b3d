namespace _Game.Scripts.Upgrades;

/// <summary>How a rewarded purchase button of a card works: at once, or as a timed effect.</summary>
public enum PopupButtonInteractionType
{
    Direct = 0,
    WithTimer = 1,
}
