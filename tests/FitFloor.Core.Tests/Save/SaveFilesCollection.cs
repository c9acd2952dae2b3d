namespace FitFloor.Core.Tests.Save;

/// <summary>
/// Tests that point the static data folder and log sink somewhere else; they run one at a time and apart
/// from every other test class, which may use the same statics.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SaveFilesCollection
{
    public const string Name = "Save files";
}
