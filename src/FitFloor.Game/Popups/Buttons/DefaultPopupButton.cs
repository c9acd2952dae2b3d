namespace _Game.Scripts.Popups.Buttons;

/// <summary>The money button of a card.</summary>
public sealed class DefaultPopupButton : PopupButtonBase;
