namespace _Game.Replay;

/// <summary>How a recorded run started: the seed and the options that shape the game, and the remote flags it read.</summary>
public sealed record ReplayHeader
{
    public const int CurrentVersion = 1;

    public int Version { get; init; } = CurrentVersion;
    public int Seed { get; init; }
    public bool Fresh { get; init; }
    public bool Autoplay { get; init; }
    public string? Scenario { get; init; }
    public float FrameSeconds { get; init; }
    /// <summary>The remote-config file's text as the run read it; null when there was none.</summary>
    public string? RemoteConfig { get; init; }
}
