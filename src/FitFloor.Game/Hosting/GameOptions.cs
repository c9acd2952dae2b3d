namespace _Game.Hosting;

/// <summary>How a game session starts: the command line's choices, shared by the window and the headless host.</summary>
public sealed record GameOptions
{
    /// <summary>Where the save file, settings, remote config and analytics log live; null: the user's data folder.</summary>
    public string? DataDir { get; init; }
    /// <summary>Start from a new save (the old save file, if any, is kept aside, not deleted).</summary>
    public bool Fresh { get; init; }
    public int Seed { get; init; }
    public string? RemoteConfigFile { get; init; }
    /// <summary>A bot plays through the joystick axes and UI clicks.</summary>
    public bool Autoplay { get; init; }
    /// <summary>A named starting state, e.g. "full-gym".</summary>
    public string? Scenario { get; init; }
    /// <summary>Seconds of frame time per step (1/60 s headless).</summary>
    public float FrameSeconds { get; init; } = 1f / 60f;

    /// <summary>
    /// Opens with the logo and loading screens before the game scene (the window's interactive start). Off for
    /// headless runs, tests, drawn-frame runs and recordings, which start in the game scene at once.
    /// </summary>
    public bool StartAtLogo { get; init; }

    /// <summary>
    /// A save file that does not parse, with a backup that does, is answered by the player before the game starts
    /// (restore the backup or start fresh): the window's interactive start. Off: the backup is taken with a warning.
    /// </summary>
    public bool AskBeforeRestoringBackup { get; init; }

    /// <summary>What the host allows of development mode (cheats, rewards without ads); null: none, whatever the remote flag says.</summary>
    public _Game.Scripts.Monetization.Cheats.DevelopmentAccess? Development { get; init; }

    /// <summary>The host's own settings, shown on the settings screen; null (headless, tests): sound and vibration only.</summary>
    public _Game.Settings.IDeviceSettings? DeviceSettings { get; init; }

    /// <summary>Real-world time for the earnings while away; null (headless): none are paid and no closing time is kept.</summary>
    public _Game.Comfort.Away.IWallClock? WallClock { get; init; }

    /// <summary>What the level builds under its root; null: the authored gym. Tests build smaller worlds with it.</summary>
    public Action<FitFloor.Engine.Scene.SceneObject>? LevelContent { get; init; }

    /// <summary>
    /// The save record the game starts from in place of the save file (a scenario's), written by the game's first
    /// save; null: the save file as it is.
    /// </summary>
    public _TalvexCore.Scripts.Save.ActiveSaveData? StartingRecord { get; init; }

    /// <summary>Where a scenario reads the gym's zones and upgrades; null: the game's own data.</summary>
    public Func<_Game.Scenarios.ScenarioContent>? ScenarioContent { get; init; }
}
