namespace _Game.Scripts.Popups.Buttons;

/// <summary>The timer button of cards whose purchase starts a timed effect.</summary>
public sealed class DefaultTimerButton : TimerPopupButtonBase;
