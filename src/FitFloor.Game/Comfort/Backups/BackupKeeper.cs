using System.Text.Json;
using FitFloor.Engine;
using FitFloor.Engine.Platform;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Save;

namespace _Game.Comfort.Backups;

/// <summary>
/// Copies the save file into the backups folder once per <see cref="IntervalSeconds"/> of game time. The copy is
/// of the file as last written (at most one periodic save point old), so a backup is always a save that loaded.
/// </summary>
public sealed class BackupKeeper : Behaviour
{
    public const float IntervalSeconds = 300f;
    // Room for a save of the whole gym several times over.
    private const int InitialBufferBytes = 16 * 1024;

    private double _sinceBackup;
    private bool _reported;
    // Kept for the data folder they were made for, with the buffer the save file is read into.
    private readonly LocalDiskSaveManager _saves = new();
    private SaveBackups? _backups;
    private string? _backupsFolder;
    private byte[] _content = [];

    /// <summary>The last backup written this run; null before the first.</summary>
    public string? LastBackup { get; private set; }

    // The backups folder is listed and the read buffer made at the start, so the first backup, minutes into the
    // game, makes no more than the later ones.
    protected override void Start()
    {
        BackupsOf(DataFolder.PersistentDataPath).Prepare();
        var size = File.Exists(_saves.GetInGameSaveDataPath()) ? new FileInfo(_saves.GetInGameSaveDataPath()).Length : 0;
        _content = new byte[Math.Max(size * 2, InitialBufferBytes)];
    }

    protected override void Update()
    {
        _sinceBackup += World.Time.DeltaTime;
        if (_sinceBackup < IntervalSeconds) return;
        _sinceBackup = 0;
        WriteBackup();
    }

    /// <summary>Copies the save file now; false when there is none or it could not be copied (a warning says why, once).</summary>
    public bool WriteBackup()
    {
        var savePath = _saves.GetInGameSaveDataPath();
        try
        {
            if (!File.Exists(savePath)) return false;
            int length = ReadSaveFile(savePath);
            // The folder as set; asking the data folder for its path would make it again, and an object with it.
            LastBackup = BackupsOf(DataFolder.ConfiguredPath ?? DataFolder.PersistentDataPath).Write<ActiveSaveData>(_content.AsSpan(0, length));
            _reported = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            if (!_reported) Log.Warning($"The save file could not be copied to the backups ({e.Message}); trying again in {IntervalSeconds:0} s.");
            _reported = true;
            return false;
        }
    }

    private SaveBackups BackupsOf(string folder)
    {
        if (_backups == null || !ReferenceEquals(_backupsFolder, folder))
        {
            _backups = new SaveBackups(folder);
            _backupsFolder = folder;
        }
        return _backups;
    }

    // The save file's bytes into the kept buffer (grown when the file outgrew it); their count.
    private int ReadSaveFile(string path)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        long size = RandomAccess.GetLength(file);
        if (size > Array.MaxLength) throw new IOException($"'{path}' is too large to copy.");
        if (_content.Length < size) _content = new byte[Math.Max(size * 2, 4096)];
        int read = 0;
        while (read < size)
        {
            int n = RandomAccess.Read(file, _content.AsSpan(read, (int)size - read), read);
            if (n == 0) break;
            read += n;
        }
        return read;
    }
}
