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

    private double _sinceBackup;
    private bool _reported;

    /// <summary>The last backup written this run; null before the first.</summary>
    public string? LastBackup { get; private set; }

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
        var savePath = new LocalDiskSaveManager().GetInGameSaveDataPath();
        try
        {
            if (!File.Exists(savePath)) return false;
            LastBackup = new SaveBackups(DataFolder.PersistentDataPath).Write<ActiveSaveData>(File.ReadAllBytes(savePath));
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
}
