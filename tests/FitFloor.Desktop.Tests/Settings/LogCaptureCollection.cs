namespace FitFloor.Desktop.Tests.Settings;

/// <summary>Test classes that read the warnings the log captured run one at a time: the log's sink is process-wide.</summary>
[CollectionDefinition(Name)]
public sealed class LogCaptureCollection
{
    public const string Name = "Log capture";
}
