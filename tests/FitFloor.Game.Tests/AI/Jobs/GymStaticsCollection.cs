namespace FitFloor.Game.Tests.Jobs;

/// <summary>
/// The manager registry, the job helper's cached registry, the current world and the log are process-wide, so
/// tests that use them run one at a time and after every parallel collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GymStaticsCollection
{
    public const string Name = "Gym statics";
}
