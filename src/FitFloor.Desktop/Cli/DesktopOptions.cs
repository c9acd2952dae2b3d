using _Game.Hosting;

namespace FitFloor.Desktop.Cli;

/// <summary>What the command line asked for: the game's start options plus how the desktop host runs them.</summary>
public sealed record DesktopOptions
{
    public GameOptions Game { get; init; } = new();
    /// <summary>No window: step the game at a fixed 1/60 s frame for <see cref="Seconds"/> of game time.</summary>
    public bool Headless { get; init; }
    /// <summary>Game seconds to run (headless: required; window: quit after that much game time).</summary>
    public float? Seconds { get; init; }
    /// <summary>Window: draw this many frames, then quit.</summary>
    public int? Frames { get; init; }
    /// <summary>Window: PNG written after the last frame.</summary>
    public string? ScreenshotPath { get; init; }
    public string? SummaryPath { get; init; }
    /// <summary>Headless: write the seed, the options and every frame's input to this file.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play this recording back headless (its own seed and options) and check it ends with its summary.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>A built-in showcase scene instead of the game (not in the help text; for checking the renderer).</summary>
    public bool Demo { get; init; }
    /// <summary>A load scene for measuring the window (not in the help text).</summary>
    public WindowLoad? Load { get; init; }
    /// <summary>Window: open with the logo and loading screens even when drawing a fixed number of frames.</summary>
    public bool Intro { get; init; }
    /// <summary>Window: list each sound the audio backend starts in this file.</summary>
    public string? AudioLogPath { get; init; }
    public bool ShowHelp { get; init; }
}
