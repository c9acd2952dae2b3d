using System.Globalization;
using FitFloor.Engine;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Worker.Upgrades;
using _Game.Scripts.Managers;
using _Game.Scripts.Players;
using _Game.Scripts.Upgrades.Kinds;
using _TalvexCore.Scripts.Publisher;
using _TalvexCore.Scripts.Registry;
using _TalvexCore.Scripts.Save;

namespace _Game.Scripts.Upgrades;

/// <summary>
/// The upgrade registry. It keeps one live copy of every authored upgrade (the first per key), with the remote
/// price overrides applied; loads saved levels onto the copies before every level load; sells levels for money;
/// and gives the workers the values of their upgrades.
/// </summary>
public class UpgradeManager : Behaviour, IInitializable, IWorkerUpgrades
{
    public const char ItemSeparator = PriceOverrideParser.ItemSeparator;
    public const char VariableSeparator = PriceOverrideParser.VariableSeparator;

    /// <summary>The authored upgrades, set in the scene. Never changed at run time.</summary>
    public List<UpgradeBase> allUpgradesList = new();

    private readonly List<UpgradeBase> _allUpgradesListClones = new();
    private bool _initialized;

    /// <summary>Upgrade key → start price, from the remote flag.</summary>
    public Dictionary<string, int> UpgradeOverrideStartPriceData { get; } = new(StringComparer.Ordinal);

    /// <summary>Upgrade key → price per level, from the remote flag.</summary>
    public Dictionary<string, int> UpgradeOverrideCostPerLevelPriceData { get; } = new(StringComparer.Ordinal);

    /// <summary>The live copies, one per key, in the order of first appearance in <see cref="allUpgradesList"/>.</summary>
    public IReadOnlyList<UpgradeBase> AllUpgradesList => _allUpgradesListClones;

    public event EventHandler? OnLoadUpgrades;
    public event EventHandler? OnActivateUpgrades;

    /// <summary>
    /// A level of a worker upgrade (hire worker, worker speed, worker capacity, cashier) was bought, or saved levels
    /// were loaded: <see cref="WorkerCount"/>, <see cref="WorkerSpeed"/>, <see cref="WorkerCarryCount"/> and
    /// <see cref="IsCashierBought"/> may have changed.
    /// </summary>
    public event EventHandler? OnWorkerUpgradesChanged;

    /// <summary>Workers hired: the level of the hire-worker upgrade.</summary>
    public int WorkerCount => LevelOf(UpgradeKeys.HireWorker);

    /// <summary>A worker's walking speed in units per second.</summary>
    public float WorkerSpeed =>
        UpgradeCatalogue.WorkerBaseSpeed + (GetUpgrade(UpgradeKeys.WorkerSpeed) is IncreaseMoveSpeedUpgrade speed ? speed.SpeedBonus : 0f);

    /// <summary>Supply boxes a worker carries per trip.</summary>
    public int WorkerCarryCount =>
        UpgradeCatalogue.WorkerBaseCarryCount + (GetUpgrade(UpgradeKeys.WorkerCarryCount) is IncreaseBagSizeUpgrade carry ? carry.CapacityBonus : 0);

    /// <summary>The vending bar's cashier is hired.</summary>
    public bool IsCashierBought => LevelOf(UpgradeKeys.Cashier) > 0;

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        SetRemoteData();
        CloneData();
    }

    /// <summary>The live copy with <paramref name="keyName"/>, or null.</summary>
    public UpgradeBase? GetUpgrade(string keyName)
    {
        foreach (var upgrade in _allUpgradesListClones)
            if (string.Equals(upgrade.UpgradeKeyName, keyName, StringComparison.Ordinal)) return upgrade;
        return null;
    }

    /// <summary>The live copies shown on the popup page <paramref name="type"/>, in catalogue order.</summary>
    public IReadOnlyList<UpgradeBase> GetUpgrades(UpgradeType type) => _allUpgradesListClones.Where(u => u.UpgradeType == type).ToList();

    /// <summary>The first entry of the running game's record with the upgrade's key, or null.</summary>
    public UpgradeSaveData? GetUpgradeSaveData(UpgradeBase targetUpgrade)
    {
        ArgumentNullException.ThrowIfNull(targetUpgrade);
        return Record() is { } record ? FindEntry(record.allUpgradeSaveDataList, targetUpgrade.UpgradeKeyName) : null;
    }

    /// <summary>The next level can be bought with money now: below its money cap, a game to save into, and the price in hand.</summary>
    public bool CanBuy(UpgradeBase upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        return Resolve(upgrade) is { IsMaxForMoney: false } clone
            && Singleton.Get<GameManager>() is { IsInitialized: true, ScoreManager: { } money }
            && money.GameScore >= clone.MoneyPrice;
    }

    /// <summary>
    /// Buys the next level of <paramref name="upgrade"/> (its live copy) with money. The money is taken only when the
    /// purchase goes ahead; the level and its save entry change before the effect shows, and the file is written.
    /// False, and nothing changed, when the upgrade is unknown, at its money cap, or the money is short.
    /// </summary>
    public bool TryBuy(UpgradeBase upgrade)
    {
        if (!CanBuy(upgrade)) return false;
        var clone = Resolve(upgrade)!;
        var gameManager = Singleton.Get<GameManager>()!;
        gameManager.ScoreManager!.DecreaseScore(clone.MoneyPrice, saveAfterSet: false);
        clone.OnUpgraded();
        gameManager.WriteSaveFile();
        PublisherEvents.TalvexEvent(EventKeys.OnUpgradePurchasedWithMoney, new EventParameters()
            .Add("new_upgrade_level", clone.CurrentUpgradeLevel)
            .Add("upgrade_name", clone.UpgradeText));
        return true;
    }

    /// <summary>
    /// Grants the next level of <paramref name="upgrade"/> (its live copy) without money, for a rewarded advertisement
    /// or an offer, and writes the file. False, and nothing changed, when the upgrade is unknown, at its cap, or
    /// there is no game to save into. The caller reports its own purchase event.
    /// </summary>
    public bool TryGrant(UpgradeBase upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        if (Resolve(upgrade) is not { IsMaxLevel: false } clone) return false;
        if (Singleton.Get<GameManager>() is not { IsInitialized: true } gameManager) return false;
        clone.OnUpgraded();
        gameManager.WriteSaveFile();
        return true;
    }

    /// <summary>
    /// Puts the saved levels onto the copies and applies them. A copy without an entry gets one (its level, not a
    /// purchase). A saved level above the cap is held at the cap, in the record too, with one warning.
    /// </summary>
    public void LoadAllUpgrades(List<UpgradeSaveData> allUpgradesFromSave)
    {
        ArgumentNullException.ThrowIfNull(allUpgradesFromSave);
        CloneData();
        var record = Record();
        foreach (var upgrade in _allUpgradesListClones.ToArray())
        {
            var entry = FindEntry(allUpgradesFromSave, upgrade.UpgradeKeyName);
            if (entry == null)
            {
                record?.SetUpgrade(new UpgradeSaveData(upgrade.UpgradeKeyName, upgrade.CurrentUpgradeLevel, increasePurchaseCount: false));
                continue;
            }
            entry.upgradeLevel = SavedLevelInRange(upgrade, entry.upgradeLevel);
            upgrade.SetUpgradeLevel(entry.upgradeLevel);
            upgrade.CalculateCost();
            upgrade.ApplyUpgradeFromSave();
        }
        FireOnWorkerUpgradesChanged();
    }

    /// <summary>Applies every character upgrade with a saved entry to <paramref name="player"/> (the character calls it when it starts).</summary>
    public void ApplyUpgradesTo(Player player)
    {
        ArgumentNullException.ThrowIfNull(player);
        foreach (var upgrade in _allUpgradesListClones)
            if (upgrade is EffectUpgradeBase effect && GetUpgradeSaveData(effect) != null) effect.ApplyTo(player);
    }

    public void FireOnLoadUpgrades() => OnLoadUpgrades?.Invoke(this, EventArgs.Empty);

    public void FireOnActivateUpgrades() => OnActivateUpgrades?.Invoke(this, EventArgs.Empty);

    public void FireOnWorkerUpgradesChanged() => OnWorkerUpgradesChanged?.Invoke(this, EventArgs.Empty);

    private void SetRemoteData() =>
        PriceOverrideParser.ParsePricesAndRewards(
            PublisherExtension.GetRemoteString(RemoteKeys.OverrideUpgradePriceData, DefaultValueKeys.OverrideUpgradePriceData),
            RemoteKeys.OverrideUpgradePriceData,
            UpgradeOverrideStartPriceData,
            UpgradeOverrideCostPerLevelPriceData);

    private void CloneData()
    {
        foreach (var authored in allUpgradesList)
        {
            if (authored == null || GetUpgrade(authored.UpgradeKeyName) != null) continue;
            var copy = authored.CreateCopy();
            if (UpgradeOverrideStartPriceData.TryGetValue(copy.UpgradeKeyName, out var startPrice)) copy.ChangeStartCost(startPrice);
            if (UpgradeOverrideCostPerLevelPriceData.TryGetValue(copy.UpgradeKeyName, out var perLevel)) copy.ChangeCostPerLevel(perLevel);
            // Priced at once, so a card or a purchase never sees a price of 0 before the first load.
            copy.CalculateCost();
            if (IsWorkerUpgrade(copy.UpgradeKeyName)) copy.OnUpgradedEnd += FireOnWorkerUpgradesChanged;
            _allUpgradesListClones.Add(copy);
        }
    }

    // The record exists from the moment the game manager has loaded it, which is before the first level load.
    private static ActiveSaveData? Record() => Singleton.Get<GameManager>()?.ActiveSaveData;

    private UpgradeBase? Resolve(UpgradeBase upgrade) =>
        _allUpgradesListClones.Contains(upgrade) ? upgrade : GetUpgrade(upgrade.UpgradeKeyName);

    private int LevelOf(string keyName) => GetUpgrade(keyName)?.CurrentUpgradeLevel ?? 0;

    private static bool IsWorkerUpgrade(string keyName) => keyName is UpgradeKeys.HireWorker or UpgradeKeys.WorkerSpeed
        or UpgradeKeys.WorkerCarryCount or UpgradeKeys.Cashier;

    private static int SavedLevelInRange(UpgradeBase upgrade, int savedLevel)
    {
        var level = Math.Clamp(savedLevel, 0, Math.Max(0, upgrade.MaxReachableLevel));
        if (level != savedLevel)
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Upgrade \"{upgrade.UpgradeKeyName}\": the saved level {savedLevel} is outside 0..{upgrade.MaxReachableLevel}; held at {level}."));
        return level;
    }

    private static UpgradeSaveData? FindEntry(List<UpgradeSaveData> entries, string keyName)
    {
        foreach (var entry in entries)
            if (entry != null && string.Equals(entry.upgradeKeyName, keyName, StringComparison.Ordinal)) return entry;
        return null;
    }
}
