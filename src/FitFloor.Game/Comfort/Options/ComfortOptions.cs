namespace _Game.Comfort.Options;

/// <summary>
/// The player's choices for the comfort features, kept in "comfort.json" in the data folder (never in the save
/// file). Every switch but the sound captions is on by default; a missing key keeps its default.
/// </summary>
public sealed record ComfortOptions
{
    public const string FileName = "comfort.json";

    /// <summary>On start, what the gym earned while the game was closed is offered and credited.</summary>
    public bool AwayEarnings { get; init; } = true;

    /// <summary>An arrow and a one-line hint point at the most useful next step.</summary>
    public bool NextGoalPointer { get; init; } = true;

    public bool ToastZoneAffordable { get; init; } = true;
    public bool ToastMachineBlocked { get; init; } = true;
    public bool ToastWorkerHired { get; init; } = true;
    public bool ToastExpansionReady { get; init; } = true;

    /// <summary>A short line at the bottom of the screen names each sound as it plays.</summary>
    public bool SoundCaptions { get; init; }

    /// <summary>The options in <paramref name="dataFolder"/>, or the defaults (a damaged file is kept aside).</summary>
    public static ComfortOptions Load(string dataFolder) =>
        ComfortJsonFile.Load(Path.Combine(dataFolder, FileName), new ComfortOptions());

    public bool Save(string dataFolder) => ComfortJsonFile.Save(Path.Combine(dataFolder, FileName), this);
}
