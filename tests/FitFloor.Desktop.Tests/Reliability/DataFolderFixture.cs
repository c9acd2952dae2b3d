using System.Runtime.Versioning;
using System.Text;
using System.Text.Json;

namespace FitFloor.Desktop.Tests.Reliability;

/// <summary>A temporary data folder open to every user (the unprivileged child runs as nobody), and readers of its save.</summary>
[SupportedOSPlatform("linux")]
internal sealed class DataFolderFixture : IDisposable
{
    public const string SaveFileName = "SaveFile2.talvex";

    public DataFolderFixture()
    {
        Path = Directory.CreateTempSubdirectory("ff-reliability-").FullName;
        File.SetUnixFileMode(Path, (UnixFileMode)0b111_111_111);
    }

    public string Path { get; }

    public string SavePath => System.IO.Path.Combine(Path, SaveFileName);

    public string[] Names() => Directory.EnumerateFileSystemEntries(Path).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray();

    /// <summary>The save's JSON, or null while there is none that parses (the game may be between writes).</summary>
    public JsonDocument? TryReadSave()
    {
        try
        {
            var bytes = File.ReadAllBytes(SavePath);
            return JsonDocument.Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'));
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Ids of the zones the save lists as bought.</summary>
    public static string[] BoughtZones(JsonDocument save) =>
        save.RootElement.GetProperty("allPurchaseData").EnumerateArray()
            .Where(p => p.GetProperty("IsPurchased").GetBoolean())
            .Select(p => p.GetProperty("ID").GetString()!)
            .ToArray();

    /// <summary>Waits until the running game has written a save that lists a bought zone; that save.</summary>
    public JsonDocument WaitForAPurchase(AppProcess app, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            var save = TryReadSave();
            if (save != null && BoughtZones(save).Length > 0) return save;
            save?.Dispose();
            if (app.HasExited) throw new InvalidOperationException($"The app ended before a purchase reached the disk.\n{app.Stderr}");
            Thread.Sleep(10);
        }
        throw new TimeoutException($"No purchase reached the save within {timeout.TotalSeconds} s.\n{app.Stderr}");
    }

    public void Dispose()
    {
        // Put write access back first: a test may have made the folder read-only.
        File.SetUnixFileMode(Path, (UnixFileMode)0b111_111_111);
        Directory.Delete(Path, recursive: true);
    }
}
