namespace FitFloor.Core.Tests.Services;

/// <summary>
/// Tests of the audio, settings, pool and input components. They share the current world, the manager registry,
/// remote flags and the log, all process-wide, so they run one at a time and apart from the parallel tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServicesCollection
{
    public const string Name = "Services statics";
}
