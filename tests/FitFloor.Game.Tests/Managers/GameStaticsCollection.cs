namespace FitFloor.Game.Tests.Startup;

/// <summary>
/// Game sessions reset the process-wide statics (data folder, registry, remote flags, analytics, log): these
/// tests run one at a time and after every parallel collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
