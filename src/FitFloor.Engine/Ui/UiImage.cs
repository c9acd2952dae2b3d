namespace FitFloor.Engine.Ui;

/// <summary>
/// A coloured shape or a named sprite. Sprite names are drawn by the front end ("coin", "circle", "gear",
/// "vibration", "arrow_down", …); an empty sprite draws a rounded rectangle with <see cref="CornerRadius"/>.
/// </summary>
public sealed class UiImage : UiGraphic
{
    public string Sprite { get; set; } = "";
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    /// <summary>0..1 of the shape shown, from the fill origin.</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>Reference pixels; 0 gives sharp corners.</summary>
    public float CornerRadius { get; set; }
    /// <summary>Outline thickness in reference pixels (0: none), drawn in <see cref="OutlineColor"/>.</summary>
    public float OutlineWidth { get; set; }
    public Rendering.Color OutlineColor { get; set; } = Rendering.Color.Black.WithAlpha(0.35f);
}
