namespace FitFloor.Desktop.Settings;

/// <summary>Where the window was and how it was shown; no position means the system picks one.</summary>
public sealed record WindowPlacement
{
    public const int MinWidth = 480, MinHeight = 270;

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int? X { get; init; }
    public int? Y { get; init; }
    public bool Maximised { get; init; }
    public bool Fullscreen { get; init; }
}
