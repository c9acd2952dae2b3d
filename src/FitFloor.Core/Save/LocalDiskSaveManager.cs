using System.Globalization;
using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;

namespace _TalvexCore.Scripts.Save;

/// <summary>
/// Keeps the save record as one JSON file in the persistent data folder.
/// </summary>
/// <remarks>
/// A save goes to a temporary file next to the real one, is flushed to the disk, read back, and only then renamed
/// over the old file: a crash or power cut at any moment leaves either the old or the new file, never a torn one.
/// A file that exists but does not parse is renamed aside (so nothing is lost) and the game starts fresh.
/// File system errors are not caught; they reach the caller.
/// </remarks>
public sealed class LocalDiskSaveManager : IGameSaveManager
{
    private const string SaveFileName = "/SaveFile2.talvex";
    private const string TempSuffix = ".tmp";
    private const string BrokenSuffix = ".broken-";

    /// <summary>The save file: the persistent data folder followed by "/SaveFile2.talvex".</summary>
    public string GetInGameSaveDataPath() => DataFolder.PersistentDataPath + SaveFileName;

    public void Save<T>(T data) where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        var path = GetInGameSaveDataPath();
        var tempPath = path + TempSuffix;
        var content = SaveFileJson.Serialize(data);
        try
        {
            WriteToDisk(tempPath, content);
            // Read back before the rename: content that would not load again must never replace the last good save.
            _ = Read<T>(tempPath);
            File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(tempPath);
            throw;
        }
    }

    /// <summary>
    /// The saved record, or null when there is no save file, or when it cannot be parsed; such a file is
    /// renamed to "SaveFile2.talvex.broken-&lt;UTC time&gt;" first, with a warning in the log.
    /// </summary>
    public T? Load<T>() where T : class
    {
        var path = GetInGameSaveDataPath();
        if (!File.Exists(path))
            return null;

        string problem;
        try
        {
            var record = Read<T>(path);
            if (record != null)
                return record;
            problem = "it holds no record";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }

        var keptAs = KeepAside(path);
        Log.Warning($"Save file '{path}' could not be read ({problem}); kept it as '{keptAs}' and starting from a fresh save.");
        return null;
    }

    private static T? Read<T>(string path) => SaveFileJson.Deserialize<T>(File.ReadAllBytes(path));

    private static void WriteToDisk(string path, byte[] content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    private static string KeepAside(string path)
    {
        var stamp = FileStamp.Now();
        var keptAs = path + BrokenSuffix + stamp;
        for (var n = 2; File.Exists(keptAs); n++)
            keptAs = path + BrokenSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, keptAs);
        return keptAs;
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The original failure matters more; a leftover temp file is overwritten by the next save.
        }
    }
}
