namespace FitFloor.Engine.Ui;

public enum TextAlign { Left, Center, Right }

/// <summary>Screen text in a UI rectangle, sized in reference pixels.</summary>
public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool Bold { get; set; } = true;
    /// <summary>A soft dark shadow under the text, for text drawn over the 3D view.</summary>
    public bool Shadow { get; set; }
}
