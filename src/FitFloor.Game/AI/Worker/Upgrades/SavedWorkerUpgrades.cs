using _Game.Scripts.Managers;
using _Game.Scripts.Upgrades;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.AI.Worker.Upgrades;

/// <summary>
/// The worker upgrades read from the save record's upgrade entries, for a scene whose upgrade registry does not
/// offer <see cref="IWorkerUpgrades"/>. A missing entry counts as level 0. Purchases show up when the record
/// changes: <see cref="Refresh"/>, called once a frame by the readers, raises <see cref="OnWorkerUpgradesChanged"/> when it finds
/// other levels than it last saw.
/// </summary>
public sealed class SavedWorkerUpgrades : IWorkerUpgrades
{
    private readonly Func<ActiveSaveData?> _record;
    private Levels _seen;

    /// <summary>Reads the record of the scene's game manager.</summary>
    public SavedWorkerUpgrades() : this(GameManagerRecord) { }

    public SavedWorkerUpgrades(Func<ActiveSaveData?> record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _record = record;
        _seen = Read();
    }

    public event EventHandler? OnWorkerUpgradesChanged;

    public int WorkerCount => Read().WorkerCount;

    public float WorkerSpeed => WorkerUpgradeValues.SpeedForLevel(Read().Speed);

    public int WorkerCarryCount => WorkerUpgradeValues.CarryCountForLevel(Read().Carry);

    public bool IsCashierBought => Read().CashierLevel > 0;

    /// <summary>Raises <see cref="OnWorkerUpgradesChanged"/> when the record's levels differ from the last look.</summary>
    public void Refresh()
    {
        var now = Read();
        if (now == _seen) return;
        _seen = now;
        OnWorkerUpgradesChanged?.Invoke(this, EventArgs.Empty);
    }

    private Levels Read()
    {
        var list = _record()?.allUpgradeSaveDataList;
        if (list == null) return default;
        return new Levels(
            Find(list, UpgradeKeys.HireWorker)?.upgradeLevel ?? 0,
            Find(list, UpgradeKeys.WorkerSpeed)?.upgradeLevel ?? 0,
            Find(list, UpgradeKeys.WorkerCarryCount)?.upgradeLevel ?? 0,
            Find(list, UpgradeKeys.Cashier)?.upgradeLevel ?? 0);
    }

    /// <summary>The first entry with the key, as the upgrade registry looks records up.</summary>
    private static UpgradeSaveData? Find(List<UpgradeSaveData> list, string key)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] != null && string.Equals(list[i].upgradeKeyName, key, StringComparison.Ordinal)) return list[i];
        return null;
    }

    private static ActiveSaveData? GameManagerRecord() =>
        Singleton.Get<GameManager>() is { IsInitialized: true } manager ? manager.ActiveSaveData : null;

    private readonly record struct Levels(int WorkerCount, int Speed, int Carry, int CashierLevel);
}
