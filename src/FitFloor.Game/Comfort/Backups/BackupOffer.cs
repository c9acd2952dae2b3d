using System.Globalization;
using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Save;

namespace _Game.Comfort.Backups;

/// <summary>
/// The newest backup that parses, offered in place of a save file that does not; the player's choice between it and
/// a fresh start is made before the game scene loads.
/// </summary>
public sealed class BackupOffer
{
    public BackupOffer(string path, DateTime writtenUtc)
    {
        Path = path;
        WrittenUtc = writtenUtc;
    }

    public string Path { get; }
    public DateTime WrittenUtc { get; }

    /// <summary>When the backup was written, in the machine's time zone, e.g. "24 Dec 14:05".</summary>
    public string WhenShown =>
        TimeZoneInfo.ConvertTimeFromUtc(WrittenUtc, TimeZoneInfo.Local).ToString("d MMM HH:mm", CultureInfo.InvariantCulture);

    /// <summary>The offer made to this run's player; null when the start made none.</summary>
    public static BackupOffer? Of(World world) => WorldServices.Of(world).Find<BackupOffer>();

    /// <summary>The offer to make when the save file in <paramref name="dataFolder"/> is damaged and a backup parses; null otherwise.</summary>
    /// <exception cref="SaveFileUnreadableException">The save file is there but cannot be read.</exception>
    public static BackupOffer? Find(string dataFolder)
    {
        if (!new LocalDiskSaveManager().HoldsDamagedFile<ActiveSaveData>()) return null;
        if (new SaveBackups(dataFolder).NewestThatParses<ActiveSaveData>() is not { } backup) return null;
        return new BackupOffer(backup.Path, File.GetLastWriteTimeUtc(backup.Path));
    }
}
