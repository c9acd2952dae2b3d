namespace FitFloor.Desktop.Settings;

/// <summary>The gamepad buttons the game listens to, by their place on the pad.</summary>
public enum PadButton
{
    /// <summary>The lower face button (A on most pads).</summary>
    Confirm,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
