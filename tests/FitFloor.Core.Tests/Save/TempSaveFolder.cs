using FitFloor.Testing;

namespace FitFloor.Core.Tests.Save;

/// <summary>A fresh data folder per test, with the log captured.</summary>
public sealed class TempSaveFolder : TestWorld
{
    public string Path => DataPath;

    public string SaveFile => System.IO.Path.Combine(Path, "SaveFile2.talvex");

    public string[] FileNames() =>
        Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();
}
