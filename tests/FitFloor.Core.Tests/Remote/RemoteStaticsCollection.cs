namespace FitFloor.Core.Tests.Publisher;

/// <summary>
/// The remote subsystem, the data folder, the key-value store and the log are process-wide statics, so these
/// tests run one at a time and after every parallel collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RemoteStaticsCollection
{
    public const string Name = "Remote statics";
}
