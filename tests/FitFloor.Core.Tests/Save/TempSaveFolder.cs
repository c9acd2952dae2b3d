using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace FitFloor.Core.Tests.Save;

/// <summary>A fresh data folder per test, with the log captured; both are restored on dispose.</summary>
public sealed class TempSaveFolder : IDisposable
{
    private readonly Action<LogLevel, string> _previousSink;

    public TempSaveFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "fitfloor-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        DataFolder.PersistentDataPath = Path;
        _previousSink = Log.Sink;
        Log.Sink = (level, message) => Lines.Add((level, message));
    }

    public string Path { get; }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public string SaveFile => System.IO.Path.Combine(Path, "SaveFile2.talvex");

    public string[] FileNames() =>
        Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        Log.Sink = _previousSink;
        Directory.Delete(Path, recursive: true);
    }
}
