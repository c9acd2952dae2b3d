namespace _Game.Comfort.Away;

/// <summary>
/// When the game last closed and how well the gym was earning then, kept in "away.json" in the data folder
/// (never in the save file). Written while playing, so a game that was killed still has a recent closing time.
/// </summary>
public sealed record AwayRecord
{
    public const string FileName = "away.json";

    public DateTimeOffset ClosedAtUtc { get; init; }

    /// <summary>Money the gym earned per minute of play in the session that closed.</summary>
    public double IncomePerMinute { get; init; }

    /// <summary>Customers served per minute of play in the session that closed.</summary>
    public double CustomersPerMinute { get; init; }

    /// <summary>
    /// The machines that could serve when it closed (stuff-fed ones stocked, and those that need no stuff) and all of
    /// them; while away, only those serve. A record without them counts every machine as stocked.
    /// </summary>
    public int StockedMachines { get; init; } = -1;

    public int Machines { get; init; } = -1;

    public static AwayRecord? Load(string dataFolder) =>
        ComfortJsonFile.Load<AwayRecord?>(Path.Combine(dataFolder, FileName), null);

    public bool Save(string dataFolder) => ComfortJsonFile.Save(Path.Combine(dataFolder, FileName), this);

    /// <summary>A fresh start must not be paid for the old gym's closing time.</summary>
    public static void Forget(string dataFolder)
    {
        try
        {
            File.Delete(Path.Combine(dataFolder, FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FitFloor.Engine.Log.Warning($"'{FileName}' could not be removed for the fresh start ({e.Message}).");
        }
    }
}
