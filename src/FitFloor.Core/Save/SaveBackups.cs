using System.Globalization;
using System.Text.Json;
using FitFloor.Engine.Platform;

namespace _TalvexCore.Scripts.Save;

/// <summary>
/// Numbered copies of the save file in the "backups" folder of the data folder, newest highest, the last
/// <see cref="KeptCount"/> kept. Each copy is written through <see cref="AtomicFile"/> and read back before it counts,
/// so a backup that is listed always parses. The save file itself is never touched here.
/// </summary>
/// <remarks>
/// One instance kept for a data folder lists the folder once and then keeps count of what it writes and removes,
/// so a periodic backup makes nothing but the new file's name.
/// </remarks>
public sealed class SaveBackups
{
    public const int KeptCount = 5;
    public const string FolderName = "backups";
    private const string Prefix = "SaveFile2-";
    private const string Extension = ".talvex";

    public SaveBackups(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Folder = Path.Combine(dataFolder, FolderName);
    }

    public string Folder { get; }

    // The backups this instance knows of, newest first; read from the folder on the first write, and again when
    // the folder has gone meanwhile.
    private List<(string Path, long Number)>? _known;

    /// <summary>The backups' paths, newest first; stray files in the folder are passed over.</summary>
    public IReadOnlyList<string> Newest()
    {
        if (!Directory.Exists(Folder)) return [];
        return Directory.GetFiles(Folder, Prefix + "*" + Extension)
            .Select(path => (Path: path, Number: NumberOf(path)))
            .Where(entry => entry.Number >= 0)
            .OrderByDescending(entry => entry.Number)
            .Select(entry => entry.Path)
            .ToList();
    }

    /// <summary>
    /// Writes <paramref name="content"/> (a save file's bytes) as the newest backup when it parses as a
    /// <typeparamref name="T"/>, then removes the oldest beyond <see cref="KeptCount"/>. Returns the new backup's path.
    /// </summary>
    /// <exception cref="JsonException">The content does not parse: it is not kept as a backup.</exception>
    public string Write<T>(byte[] content) where T : class
    {
        ArgumentNullException.ThrowIfNull(content);
        return Write<T>(content.AsSpan());
    }

    /// <inheritdoc cref="Write{T}(byte[])"/>
    public string Write<T>(ReadOnlySpan<byte> content) where T : class
    {
        if (!SaveFileJson.ReadsBackAs<T>.HoldsRecord(content)) throw new JsonException("The save file holds no record.");
        if (!Directory.Exists(Folder))
        {
            Directory.CreateDirectory(Folder);
            _known?.Clear();
        }
        var known = _known ??= ListKnown();
        var number = known.Count == 0 ? 1 : known[0].Number + 1;
        var path = PathOf(number);
        AtomicFile.Write(path, content, SaveFileJson.ReadsBackAs<T>.Check);
        known.Insert(0, (path, number));
        while (known.Count > KeptCount)
        {
            File.Delete(known[^1].Path);
            known.RemoveAt(known.Count - 1);
        }
        return path;
    }

    /// <summary>Lists the folder now (none there: no backups), so the first <see cref="Write{T}(ReadOnlySpan{byte})"/> does not.</summary>
    public void Prepare() => _known ??= ListKnown();

    private List<(string Path, long Number)> ListKnown()
    {
        var known = new List<(string Path, long Number)>(KeptCount + 1);
        foreach (var path in Newest()) known.Add((path, NumberOf(path)));
        return known;
    }

    // "<folder>/SaveFile2-000042.talvex", as Path.Combine would join it, made as one string.
    private string PathOf(long number)
    {
        Span<char> digits = stackalloc char[20];
        number.TryFormat(digits, out int count, "D6", CultureInfo.InvariantCulture);
        bool joined = Folder.Length > 0 && Path.EndsInDirectorySeparator(Folder);
        int length = Folder.Length + (joined ? 0 : 1) + Prefix.Length + count + Extension.Length;
        return string.Create(length, (Folder, joined, Number: number, count), static (span, s) =>
        {
            s.Folder.AsSpan().CopyTo(span);
            int at = s.Folder.Length;
            if (!s.joined) span[at++] = Path.DirectorySeparatorChar;
            Prefix.AsSpan().CopyTo(span[at..]);
            at += Prefix.Length;
            s.Number.TryFormat(span.Slice(at, s.count), out _, "D6", CultureInfo.InvariantCulture);
            Extension.AsSpan().CopyTo(span[(at + s.count)..]);
        });
    }

    /// <summary>
    /// Renames the folder to "backups.before-fresh-&lt;time&gt;", so a new game never resumes from the old game's
    /// backups; the path kept, or null when there was no folder.
    /// </summary>
    public string? SetAside()
    {
        if (!Directory.Exists(Folder)) return null;
        var aside = Folder + ".before-fresh-" + FileStamp.Now();
        Directory.Move(Folder, aside);
        return aside;
    }

    /// <summary>The newest backup that can be read and parsed, or null when none can.</summary>
    public (T Record, string Path)? NewestThatParses<T>() where T : class
    {
        foreach (var path in Newest())
        {
            try
            {
                if (SaveFileJson.Deserialize<T>(File.ReadAllBytes(path)) is { } record)
                    return (record, path);
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                // A damaged or unreadable backup is passed over for the next older one.
            }
        }
        return null;
    }

    private static long NumberOf(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return name.StartsWith(Prefix, StringComparison.Ordinal)
            && long.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
    }
}
