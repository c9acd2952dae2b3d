namespace FitFloor.Desktop.Settings;

/// <summary>What a bound key does. Each action has exactly one key at any time.</summary>
public enum KeyAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    Menu,
    Fullscreen,
    Statistics,
    Screenshot,
}
