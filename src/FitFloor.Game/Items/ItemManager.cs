using System.Numerics;
using FitFloor.Engine.Scene;
using _Game.Scripts.Machines.Helpers;
using _Game.Scripts.Money;
using _Game.Scripts.Players;
using _Game.Scripts.Upgrades;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Items;

/// <summary>
/// Decides when the magnet, the card terminal and the orange juice appear, and where: only while enough loose
/// money lies on the floor, one of each kind at a time, at the first free spawn point in a ring around the
/// character. A spawn point and its kind stay blocked for <see cref="delayBetweenSpawns"/> seconds after the item
/// is gone. It also keeps the total of loose money that the money pieces report.
/// </summary>
public sealed class ItemManager : Behaviour, IInitializable, IMoneyItemManager, IItemSpawnPointRegistry
{
    public float minSpawnDistance = 1f;
    public float maxSpawnDistance = 2f;
    public float checkTime = 5f;
    public List<ItemTemplate> itemTemplatesList = new();
    public int delayBetweenSpawns = 60;
    public int magnetSpawnTriggerTargetMoneyValue = 30;
    /// <summary>Seconds of game time before the orange juice may appear.</summary>
    public float startDelay = 120f;
    public float itemSpawnHeight = 1f;

    private readonly List<ItemBase> _spawnedItems = new();
    // Items disposed, with the game time their delay ends. Kept as times and polled, not as routines, so a
    // manager switched off and on again (a level reload) loses neither its checks nor its delays.
    private readonly List<(ItemBase Item, float Due)> _waitingOutDelay = new();
    private float _nextCheck;

    public int CurrentSpawnedMagnetMoneyValue { get; set; }

    public VitaminBarMoneyHolder? VitaminBarMoneyHolder { get; private set; }

    public List<Transform> SpawnTransformList { get; } = new();

    /// <summary>Items that exist or wait out their respawn delay.</summary>
    public IReadOnlyList<ItemBase> SpawnedItems => _spawnedItems;

    public void Initialize() { }

    protected override void Start()
    {
        if (!float.IsFinite(checkTime) || checkTime <= 0f)
            throw new InvalidOperationException($"The item manager's check time must be above 0 seconds (it is {checkTime}).");
        _nextCheck = World.Time.GameTime + checkTime;
        // One of each kind built ahead (out of the world until taken, so the game runs as if built then): the first
        // spawn of a kind, late in a game, builds nothing. At most one of a kind is out at a time.
        for (int i = 0; i < itemTemplatesList.Count; i++)
        {
            var pool = World.Pools.For(itemTemplatesList[i].Template);
            if (pool.CreatedCount == 0 && pool.PreparedCount == 0) pool.Prepare(1);
        }
    }

    protected override void Update()
    {
        float now = World.Time.GameTime;
        for (int i = _waitingOutDelay.Count - 1; i >= 0; i--)
        {
            var (item, due) = _waitingOutDelay[i];
            if (now < due) continue;
            _waitingOutDelay.RemoveAt(i);
            FreeAfterDelay(item);
        }
        if (now < _nextCheck) return;
        _nextCheck = now + checkTime;
        CheckGame();
    }

    public void AddSpawnPoint(Transform spawnPoint)
    {
        ArgumentNullException.ThrowIfNull(spawnPoint);
        if (!SpawnTransformList.Contains(spawnPoint)) SpawnTransformList.Add(spawnPoint);
    }

    public void AddMagnetMoneyValue(int value) => CurrentSpawnedMagnetMoneyValue += value;

    public void RemoveMagnetMoneyValue(int value) => CurrentSpawnedMagnetMoneyValue -= value;

    public void SetVitaminBarMoneyHolder(VitaminBarMoneyHolder holder) => VitaminBarMoneyHolder = holder;

    public void RemoveCollectedOrDestroyedItem(ItemBase item)
    {
        if (!_spawnedItems.Contains(item) || IsWaitingOutDelay(item)) return;
        _waitingOutDelay.Add((item, World.Time.GameTime + delayBetweenSpawns));
    }

    public void CheckGame()
    {
        if (CurrentSpawnedMagnetMoneyValue < magnetSpawnTriggerTargetMoneyValue) return;
        if (!IsCashierMissing()) SpawnWithRandomPosition(ItemType.PosMachine);
        if (CurrentSpawnedMagnetMoneyValue >= magnetSpawnTriggerTargetMoneyValue) SpawnWithRandomPosition(ItemType.Magnet);
        if (World.Time.GameTime > startDelay) SpawnWithRandomPosition(ItemType.OrangeJuice);
    }

    /// <summary>Spawns an item of <paramref name="type"/> at the first free point in range; null when none spawns.</summary>
    public ItemBase? SpawnWithRandomPosition(ItemType type)
    {
        foreach (var item in _spawnedItems)
            if (item.itemType == type) return null;
        var template = TemplateOf(type);
        if (template == null) return null;
        var player = Singleton.Get<Player>();
        if (player == null) return null;
        var point = FirstPointInRange(player.Transform.Position);
        if (point == null) return null;

        var at = point.Position;
        var obj = World.Pools.For(template.Template).Take(new Vector3(at.X, itemSpawnHeight, at.Z), Quaternion.Identity);
        var spawned = obj.GetComponent<ItemBase>()
            ?? throw new InvalidOperationException($"The item template for {type} makes no item.");
        spawned.SpawnedPos = point;
        _spawnedItems.Add(spawned);
        SpawnTransformList.Remove(point);
        // Listed before OnSpawned: an item with no validity disposes itself at once and must still be waited out.
        spawned.OnSpawned();
        return spawned;
    }

    // Loops rather than searches with lambdas, which would capture their argument anew on every check.
    private ItemTemplate? TemplateOf(ItemType type)
    {
        for (int i = 0; i < itemTemplatesList.Count; i++)
            if (itemTemplatesList[i].Type == type) return itemTemplatesList[i];
        return null;
    }

    private bool IsWaitingOutDelay(ItemBase item)
    {
        for (int i = 0; i < _waitingOutDelay.Count; i++)
            if (_waitingOutDelay[i].Item == item) return true;
        return false;
    }

    private Transform? FirstPointInRange(Vector3 from)
    {
        foreach (var point in SpawnTransformList)
        {
            if (point.IsDestroyed) continue;
            float d = Vector3.Distance(point.Position, from);
            if (d >= minSpawnDistance && d < maxSpawnDistance) return point;
        }
        return null;
    }

    // The cashier check lets the terminal spawn when there is no registry or no cashier upgrade at all.
    private static bool IsCashierMissing() =>
        Singleton.Get<UpgradeManager>()?.GetUpgrade(UpgradeKeys.Cashier) is { } cashier && cashier.CurrentUpgradeLevel <= 0;

    private void FreeAfterDelay(ItemBase item)
    {
        if (item.SpawnedPos is { IsDestroyed: false } point) SpawnTransformList.Add(point);
        _spawnedItems.Remove(item);
        if (!item.IsDestroyed) World.Pools.ReturnOrDestroy(item.SceneObject);
    }
}
