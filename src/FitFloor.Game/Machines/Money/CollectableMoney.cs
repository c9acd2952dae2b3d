using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using FitFloor.Engine.Scene.Pooling;
using _Game.Scripts.Carrying;

namespace _Game.Scripts.Money;

/// <summary>
/// A money piece on the floor. Touching it with the character's money collector turns it into coins that fly
/// into the money counter; the money arrives coin by coin. While it lies on the floor a magnet-target piece
/// counts towards the item manager's total of loose money.
/// </summary>
/// <remarks>
/// The piece keeps exactly what it added to the loose-money total and takes exactly that back, once: when it
/// is spent, when its value or magnet status changes while it counts, or when it is destroyed without being
/// picked up (its machine removed with it), so the total never drifts. A piece pays out once, however many
/// contacts reach it before it is gone.
/// </remarks>
public sealed class CollectableMoney : CollectableTriggerBase, IPoolListener
{
    public int moneyValue = 1;

    /// <summary>Whose income the piece is (<see cref="_Game.Comfort.Statistics.IncomeSources"/>); set by whoever lays it.</summary>
    public string incomeSource = _Game.Comfort.Statistics.IncomeSources.Other;

    public bool isMagnetTarget = true;

    /// <summary>Hooks for the piece's owner; each is handed the piece.</summary>
    public Action<CollectableMoney>? CollectAction;
    public Action<CollectableMoney>? SpendAction;
    public Action<CollectableMoney>? CollectAnimationFinishedAction;
    public Action<CollectableMoney>? SpendAnimationFinishedAction;

    private BoxCollider? _col;
    private IMoneyItemManager? _countedBy;
    private int _countedValue;
    private bool _started;
    private bool _collected;
    private bool _spent;
    private bool _paid;
    // As built, for a piece handed out again by its pool.
    private int _builtValue;
    private string _builtIncomeSource = "";
    private bool _builtMagnetTarget;
    private System.Numerics.Vector3 _builtTriggerSize;

    public CollectableMoney() => collectableType = Carrying.CollectableType.Money;

    public int MoneyValue => moneyValue;

    public bool IsMagnetTarget => isMagnetTarget;

    /// <summary>The value this piece adds to the loose-money total right now (0 when it does not count).</summary>
    public int CountedLooseValue => _countedBy != null ? _countedValue : 0;

    /// <summary>Accepted by a collector; from then on further contacts are ignored.</summary>
    public bool IsCollected => _collected;

    /// <summary>How many times the piece's pool has handed it out again; a routine that follows one visit of the piece compares it.</summary>
    public int Reuses { get; private set; }

    protected override void Awake()
    {
        _builtValue = moneyValue;
        _builtIncomeSource = incomeSource;
        _builtMagnetTarget = isMagnetTarget;
        _col ??= GetComponent<BoxCollider>();
        if (_col != null) _builtTriggerSize = _col.Size;
    }

    protected override void Start()
    {
        _started = true;
        _col ??= GetComponent<BoxCollider>();
        OnSpawned();
    }

    protected override void OnDestroy() => Uncount();

    /// <summary>Counts the piece as loose money, once, when it is a magnet target and an item manager exists.</summary>
    public void OnSpawned()
    {
        if (_countedBy != null || _spent || !isMagnetTarget) return;
        var items = MoneyServices.ItemManager(World);
        if (items == null) return;
        items.AddMagnetMoneyValue(moneyValue);
        _countedBy = items;
        _countedValue = moneyValue;
    }

    public void ChangeMoneyValue(int newValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(newValue);
        moneyValue = newValue;
        if (_countedBy == null) return;
        Uncount();
        OnSpawned();
    }

    public void ChangeMagnetTargetStatus(bool newStatus)
    {
        isMagnetTarget = newStatus;
        if (!newStatus) Uncount();
        else if (_started) OnSpawned();
    }

    /// <summary>Makes the trigger box 1 x 1 x 1, so a piece pulled by the magnet surely touches the character.</summary>
    public void PrepareForMagnet()
    {
        _col ??= GetComponent<BoxCollider>();
        if (_col != null) _col.Size = System.Numerics.Vector3.One;
    }

    public override void OnCollectableTriggerEnter(Collider other)
    {
        if (_collected) return;
        base.OnCollectableTriggerEnter(other);
    }

    public override void OnCollect()
    {
        _collected = true;
        _col ??= GetComponent<BoxCollider>();
        if (_col != null) _col.Enabled = false;
        CollectAction?.Invoke(this);
    }

    public override void OnCollectAnimationFinished() => CollectAnimationFinishedAction?.Invoke(this);

    public override void OnSpend()
    {
        _spent = true;
        Uncount();
        SpendAction?.Invoke(this);
    }

    /// <summary>Sends the piece's value into the money counter as coins worth 1 each.</summary>
    public override void OnSpendAnimationFinished()
    {
        if (!_paid)
        {
            _paid = true;
            CoinSpawner.PayOut(World, Transform.Position, moneyValue, 1, incomeSource);
        }
        SpendAnimationFinishedAction?.Invoke(this);
    }

    /// <summary>Back as built: not collected, spent or paid, its first value and trigger, no hooks, counted as loose money again.</summary>
    void IPoolListener.OnTakenFromPool()
    {
        Reuses++;
        _collected = false;
        _spent = false;
        _paid = false;
        moneyValue = _builtValue;
        incomeSource = _builtIncomeSource;
        isMagnetTarget = _builtMagnetTarget;
        if (_col != null)
        {
            _col.Size = _builtTriggerSize;
            _col.Enabled = true;
        }
        if (_started) OnSpawned();
    }

    void IPoolListener.OnReturnedToPool()
    {
        Uncount();
        CollectAction = null;
        SpendAction = null;
        CollectAnimationFinishedAction = null;
        SpendAnimationFinishedAction = null;
    }

    private void Uncount()
    {
        var items = _countedBy;
        if (items == null) return;
        _countedBy = null;
        int value = _countedValue;
        _countedValue = 0;
        if (items is Component c && c.IsDestroyed) return;
        items.RemoveMagnetMoneyValue(value);
    }
}
