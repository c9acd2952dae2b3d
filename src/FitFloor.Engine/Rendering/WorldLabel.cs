using System.Globalization;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Rendering;

/// <summary>Text drawn in the 3D world at the object's position (prices "$ 250", capacities "3/10", timers).</summary>
public sealed class WorldLabel : Behaviour
{
    private string? _text = "";
    private string _numberPrefix = "";
    private long _number;
    private bool _showsNumber;

    /// <summary>The text shown. A number set with <see cref="SetNumber"/> is formatted only when read.</summary>
    public string Text
    {
        get => _text ??= string.Create(CultureInfo.InvariantCulture, $"{_numberPrefix}{_number}");
        set
        {
            _text = value ?? "";
            _showsNumber = false;
        }
    }

    /// <summary>
    /// Shows <paramref name="prefix"/> followed by a whole number in plain decimal digits ("$ " and 250 show
    /// "$ 250"). Formatting waits until something reads <see cref="Text"/> (the renderer, once a frame), so a
    /// price counting down every frame, or any label headless, allocates nothing.
    /// </summary>
    public void SetNumber(long value, string prefix = "")
    {
        ArgumentNullException.ThrowIfNull(prefix);
        if (_showsNumber && _number == value && string.Equals(_numberPrefix, prefix, StringComparison.Ordinal)) return;
        _number = value;
        _numberPrefix = prefix;
        _showsNumber = true;
        _text = null;
    }

    public Color Color { get; set; } = Color.White;
    /// <summary>Text height in world units.</summary>
    public float Size { get; set; } = 0.5f;
    /// <summary>Faces the camera; otherwise lies flat on the floor, readable from the camera side.</summary>
    public bool Billboard { get; set; } = true;
    public bool Bold { get; set; } = true;
    /// <summary>Dark outline behind the text so it reads on any floor.</summary>
    public bool Outline { get; set; } = true;

    protected internal override void OnAddedToWorld() => RenderRegistry.For(World).Add(this);
    protected internal override void OnRemovedFromWorld() => RenderRegistry.For(World).Remove(this);
}
