namespace FitFloor.Engine.Ui;

/// <summary>Screen text in a UI rectangle, sized in reference pixels.</summary>
public sealed class UiText : UiGraphic
{
    public UiText() => RaycastTarget = false;

    private string? _text = "";
    private long _number;
    private bool _showsNumber;

    /// <summary>The text shown. A number set with <see cref="SetNumber"/> is formatted only when read.</summary>
    public string Text
    {
        get => _text ??= _number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        set
        {
            _text = value ?? "";
            _showsNumber = false;
        }
    }

    /// <summary>
    /// Shows a whole number as plain decimal digits. Formatting waits until something reads <see cref="Text"/>
    /// (the renderer, once a frame), so counters that change many times a frame, or headless, allocate nothing.
    /// </summary>
    public void SetNumber(long value)
    {
        if (_showsNumber && _number == value) return;
        _number = value;
        _showsNumber = true;
        _text = null;
    }

    public float FontSize { get; set; } = 28f;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool Bold { get; set; } = true;
    /// <summary>A soft dark shadow under the text, for text drawn over the 3D view.</summary>
    public bool Shadow { get; set; }
}
