using System.Buffers;
using System.Diagnostics.CodeAnalysis;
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
/// A file that exists but does not parse is renamed aside (so nothing is lost) and the game resumes from the newest backup that parses (see
/// <see cref="SaveBackups"/>), or starts fresh when there is none. A file
/// that the file system will not hand over is a <see cref="SaveFileUnreadableException"/>: it may hold the
/// player's progress, so the start stops rather than replace it. Errors while writing reach the caller.
/// </remarks>
public sealed class LocalDiskSaveManager : IGameSaveManager
{
    private const string SaveFileName = "/SaveFile2.talvex";
    private const string BrokenSuffix = ".broken-";

    // What the last successful save wrote (its first _lastWrittenLength bytes; none before the first), so a
    // periodic save point can tell whether anything changed since.
    private byte[] _lastWritten = [];
    private int _lastWrittenLength = -1;
    // Reused for every rendering of the record.
    private readonly ArrayBufferWriter<byte> _content = new();
    private Utf8JsonWriter? _json;
    // The save file's path and the data folder it was made for.
    private string _path = "";
    private string? _pathFolder;

    /// <summary>The backup the last <see cref="Load{T}"/> resumed from because the save file was damaged; null otherwise.</summary>
    public string? RestoredFromBackup { get; private set; }

    /// <summary>The save file: the persistent data folder followed by "/SaveFile2.talvex".</summary>
    public string GetInGameSaveDataPath()
    {
        // Made again only when the data folder changes or has gone (asking the data folder for its path makes it again).
        var folder = DataFolder.ConfiguredPath;
        if (folder == null || !ReferenceEquals(folder, _pathFolder) || !Directory.Exists(folder))
        {
            _path = DataFolder.PersistentDataPath + SaveFileName;
            _pathFolder = DataFolder.ConfiguredPath;
        }
        return _path;
    }

    /// <summary>The file's content would be the same as what the last successful <see cref="Save{T}"/> wrote.</summary>
    public bool IsUpToDate<T>(T data) where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        return _lastWrittenLength >= 0 && Render(data).SequenceEqual(_lastWritten.AsSpan(0, _lastWrittenLength));
    }

    /// <summary>
    /// Throws a <see cref="SaveFileUnreadableException"/> when a save file is there but cannot be read; no file,
    /// or a readable one (whatever it holds), passes. Hosts call it before the game starts.
    /// </summary>
    public void CheckReadable() => _ = ReadBytes(GetInGameSaveDataPath());

    /// <summary>
    /// Starts making the JSON form of <typeparamref name="T"/> ready on a pool thread (its metadata, and the code
    /// that writes and reads it), so the first save of the run, on the game's thread, does not wait for it. Touches
    /// no file; a failure here is left for that save to meet and report.
    /// </summary>
    public static void PrepareInBackground<T>() where T : class, new() =>
        ThreadPool.UnsafeQueueUserWorkItem(static _ => Prepare<T>(), null);

    private static void Prepare<T>() where T : class, new()
    {
        try
        {
            var content = new ArrayBufferWriter<byte>();
            Utf8JsonWriter? json = null;
            SaveFileJson.Write(new T(), content, ref json);
            _ = SaveFileJson.Deserialize<T>(content.WrittenSpan);
            _ = SaveFileJson.ReadsBackAs<T>.HoldsRecord(content.WrittenSpan);
            json?.Dispose();
        }
#pragma warning disable CA1031 // nothing thrown on the pool thread may end the process: the game's own save makes the same calls and reports what goes wrong
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    public void Save<T>(T data) where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        var content = Render(data);
        // Read back before the rename: content that would not load again must never replace the last good save.
        AtomicFile.Write(GetInGameSaveDataPath(), content, SaveFileJson.ReadsBackAs<T>.Check);
        // Room to spare: the record grows by a digit now and then, and each growth would otherwise be a new array.
        if (_lastWritten.Length < content.Length) _lastWritten = new byte[Math.Max(content.Length * 2, 4096)];
        content.CopyTo(_lastWritten);
        _lastWrittenLength = content.Length;
    }

    private ReadOnlySpan<byte> Render<T>(T data)
    {
        _content.ResetWrittenCount();
        SaveFileJson.Write(data, _content, ref _json);
        return _content.WrittenSpan;
    }

    /// <summary>
    /// The saved record, or null when there is no save file, or when it cannot be parsed; such a file is
    /// renamed to "SaveFile2.talvex.broken-&lt;UTC time&gt;" first, with a warning in the log, and the newest backup that
    /// parses is returned in its place when there is one.
    /// </summary>
    /// <exception cref="SaveFileUnreadableException">The file is there but cannot be read, or cannot be kept aside.</exception>
    public T? Load<T>() where T : class
    {
        var path = GetInGameSaveDataPath();
        var content = ReadBytes(path);
        if (content == null)
            return null;

        if (TryParse<T>(content, out var record, out var problem))
            return record;

        var keptAs = KeepAside(path);
        if (new SaveBackups(DataFolder.PersistentDataPath).NewestThatParses<T>() is { } backup)
        {
            RestoredFromBackup = backup.Path;
            Log.Warning($"Save file '{path}' could not be read ({problem}); kept it as '{keptAs}' and resuming from the backup '{backup.Path}'.");
            return backup.Record;
        }
        Log.Warning($"Save file '{path}' could not be read ({problem}); kept it as '{keptAs}' and starting from a fresh save.");
        return null;
    }

    /// <summary>
    /// The save file is there and can be read but does not parse: the file that <see cref="Load{T}"/> would keep aside
    /// before resuming from a backup. Nothing is moved or written.
    /// </summary>
    /// <exception cref="SaveFileUnreadableException">The file is there but cannot be read.</exception>
    public bool HoldsDamagedFile<T>() where T : class =>
        ReadBytes(GetInGameSaveDataPath()) is { } content && !TryParse<T>(content, out _, out _);

    private static bool TryParse<T>(byte[] content, [NotNullWhen(true)] out T? record, out string problem) where T : class
    {
        problem = "";
        try
        {
            record = SaveFileJson.Deserialize<T>(content);
            if (record != null) return true;
            problem = "it holds no record";
        }
        catch (JsonException e)
        {
            record = null;
            problem = e.Message;
        }
        return false;
    }

    // The file's bytes, or null when there is no file.
    private static byte[]? ReadBytes(string path)
    {
        if (Directory.Exists(path))
            throw new SaveFileUnreadableException(path, "a folder is in its place");
        // A link whose target is away (an unmounted drive) counts as there, so it fails to read rather than passing
        // for "no save", whose fresh start would replace the link.
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var cause = new FileInfo(path).LinkTarget is { } target ? $"it links to '{target}', which cannot be reached: {Describe(e)}" : Describe(e);
            throw new SaveFileUnreadableException(path, cause, e);
        }
    }

    private static string Describe(Exception e) => e is UnauthorizedAccessException ? "permission denied" : e.Message;

    private static string KeepAside(string path)
    {
        var stamp = FileStamp.Now();
        var keptAs = path + BrokenSuffix + stamp;
        for (var n = 2; File.Exists(keptAs); n++)
            keptAs = path + BrokenSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, keptAs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A damaged file that cannot be moved aside would be overwritten by the fresh start's first save.
            throw new SaveFileUnreadableException(path, $"it is damaged and cannot be kept aside: {Describe(e)}", e);
        }
        return keptAs;
    }
}
