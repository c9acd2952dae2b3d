using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Save;

namespace _Game.Scenarios;

/// <summary>
/// The save record a scenario starts from, handed to the game in memory: the game manager takes it in place of
/// reading the save file, once, and its first save writes it to the disk through the usual atomic path. A
/// later load (a level reload) reads the file as always.
/// </summary>
public sealed class StartingRecord
{
    private ActiveSaveData? _record;

    private StartingRecord(ActiveSaveData record) => _record = record;

    /// <summary>Leaves <paramref name="record"/> in <paramref name="world"/> for the game manager's first load.</summary>
    public static void Offer(World world, ActiveSaveData record)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(record);
        WorldServices.Of(world).Set(new StartingRecord(record));
    }

    /// <summary>The record offered to <paramref name="world"/>, the first time only; null when none is waiting.</summary>
    public static ActiveSaveData? Take(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (WorldServices.Of(world).Find<StartingRecord>() is not { } waiting) return null;
        var record = waiting._record;
        waiting._record = null;
        return record;
    }
}
