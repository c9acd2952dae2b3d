namespace FitFloor.Engine.Ui;

/// <summary>
/// A world's UI scale on top of each canvas's fit to the screen (a player's setting, a monitor's DPI); 1 draws the
/// layout at its plain fit. Kept in the world's services; the host sets it.
/// </summary>
public sealed class UiScaleSetting
{
    private float _multiplier = 1f;

    public float Multiplier
    {
        get => _multiplier;
        set => _multiplier = float.IsFinite(value) && value > 0f ? value : 1f;
    }
}
