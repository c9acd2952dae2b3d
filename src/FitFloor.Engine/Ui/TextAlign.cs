namespace FitFloor.Engine.Ui;

/// <summary>Where a <see cref="UiText"/> line sits across its rectangle.</summary>
public enum TextAlign { Left, Center, Right }
