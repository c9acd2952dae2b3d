namespace FitFloor.Desktop.Window;

/// <summary>How a window run ends and whether a bot plays.</summary>
public sealed record WindowRun
{
    /// <summary>Quit after this many frames (drawn at a fixed 1/60 s of game time each, so the picture is repeatable).</summary>
    public int? Frames { get; init; }
    /// <summary>PNG of the last frame.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Quit after this much game time.</summary>
    public float? Seconds { get; init; }
    /// <summary>A bot drives the game's input; the mouse and keys are not passed on.</summary>
    public bool Autoplay { get; init; }
    /// <summary>Read between frames; once it says so, the window quits the normal way (a quit signal arrived).</summary>
    public Func<bool>? StopRequested { get; init; }
    /// <summary>Makes the run's summary from the result, while the scene still stands (before quitting).</summary>
    public Func<WindowResult, string>? Summarize { get; init; }
    /// <summary>The desktop settings (window placement, keys, volumes, UI scale); null: the defaults, nothing remembered.</summary>
    public Settings.SettingsHost? Settings { get; init; }
    /// <summary>Where the audio backend lists each sound it starts; null: nowhere.</summary>
    public string? AudioLogPath { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
}
