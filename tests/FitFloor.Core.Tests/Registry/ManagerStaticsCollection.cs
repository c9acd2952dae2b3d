namespace FitFloor.Core.Tests.Registry;

/// <summary>
/// The manager registry, the data folder and the analytics hooks are process-wide statics: these tests run one at
/// a time and after every parallel collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ManagerStaticsCollection
{
    public const string Name = "Manager statics";
}
