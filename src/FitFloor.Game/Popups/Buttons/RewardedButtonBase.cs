namespace _Game.Scripts.Popups.Buttons;

/// <summary>The button that buys with one rewarded advertisement.</summary>
public class RewardedButtonBase : PopupButtonBase;
