using System.Numerics;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Vending;
using _Game.Scripts.Money;
using _Game.Scripts.Players;
using _Game.Scripts.Zones;
using _Game.Scripts.Zones.Seams;
using _TalvexCore.Scripts.Managers;
using _TalvexCore.Scripts.Registry;

namespace _Game.Scripts.Machines.Vending;

/// <summary>
/// The vitamin bar. It offers the one vending job with its queue; a customer at the counter is served while the
/// character stands in this floor zone or once the cashier is hired. Without a cashier each drink pays a burst of
/// coins to the character; with one, each drink lays a bundle (two during the orange-juice offer) on the money tray,
/// whoever served it, and a full tray holds the counter until the character empties it.
/// </summary>
/// <remarks>
/// The cashier is read from the scene's <see cref="ICashierStatus"/> (falling back to the save record) at start
/// and then twice a second until it is hired, so a cashier bought during play opens at once. The character stays
/// counted at the counter while it stands in the zone, also when the cashier opens under it.
/// </remarks>
public sealed class VendingMachine : ZoneBase<Player>
{
    public const int MaxQueueCount = VendingMachineGymJob.DefaultMaxQueueCount;
    public const int CoinsPerDrink = 10;
    public const float CashierCameraSeconds = 2f;
    private const float CashierPollSeconds = 0.5f;

    /// <summary>Where a served customer stands.</summary>
    public Transform? targetTransform;

    /// <summary>The served customer's facing at the counter.</summary>
    public Transform? interactionTransform;

    /// <summary>Queue points, index 0 nearest the counter; at least seven.</summary>
    public List<Transform> queueTransforms = new();

    /// <summary>Shown until the cashier is hired.</summary>
    public SceneObject? holoParticle;

    public SceneObject? cashierWorker;

    public VitaminBarMoneyHolder? moneyHolder;

    public bool isOrangeJuiceActive;

    private bool _hasReachedQueueLimit;
    private bool _isPlayerEnterFirstTime;
    private bool _playerInside;
    private Player? _player;
    private IZonePopup? _cashierPopup;
    private float _nextCashierPoll;

    public VendingMachineGymJob? Job { get; private set; }

    public Transform? TargetTransform => targetTransform;

    public Transform? InteractionTransform => interactionTransform;

    public bool IsOrangeJuiceActive
    {
        get => isOrangeJuiceActive;
        set => isOrangeJuiceActive = value;
    }

    /// <summary>The last customer to take a slot filled the queue.</summary>
    public bool HasReachedQueueLimit => _hasReachedQueueLimit;

    public bool IsCashierOpen => Job is { HasWorker: true };

    protected override void Start()
    {
        if (targetTransform == null || interactionTransform == null)
            throw new InvalidOperationException($"The vending machine '{Name}' needs its counter point and facing.");
        if (queueTransforms.Count < MaxQueueCount + 1)
            throw new InvalidOperationException(
                $"The vending machine '{Name}' needs at least {MaxQueueCount + 1} queue points, one more than the queue holds; it has {queueTransforms.Count}.");

        var job = new VendingMachineGymJob(targetTransform, interactionTransform, queueTransforms) { MaxQueueCount = MaxQueueCount };
        job.OnInteraction += GiveMoney;
        job.OnQueue += NoteQueueLength;
        job.JobState = JobState.Empty;
        Job = job;
        if (moneyHolder != null) moneyHolder.Job = job;
        if (CashierLookup.IsCashierBought(World)) OpenCashierWorker();
        _nextCashierPoll = Time.GameTime + CashierPollSeconds;
    }

    protected override void Update()
    {
        if (Job == null || Job.HasWorker || Time.GameTime < _nextCashierPoll) return;
        _nextCashierPoll = Time.GameTime + CashierPollSeconds;
        if (!CashierLookup.IsCashierBought(World)) return;
        var cashier = OpenCashierWorker();
        if (cashier != null) Singleton.Get<CameraManager>()?.SetTargetForAWhile(cashier, CashierCameraSeconds);
    }

    protected override void OnDestroy()
    {
        if (Job == null) return;
        Job.OnInteraction -= GiveMoney;
        Job.OnQueue -= NoteQueueLength;
    }

    /// <summary>Hires the cashier at the counter: the tray appears and every later drink pays onto it.</summary>
    /// <returns>The cashier's transform, or null when the bar has no cashier figure.</returns>
    public Transform? OpenCashierWorker()
    {
        holoParticle?.SetActive(false);
        cashierWorker?.SetActive(true);
        moneyHolder?.SceneObject.SetActive(true);
        if (Job != null) Job.HasWorker = true;
        DisableTrigger();
        return cashierWorker?.Transform;
    }

    /// <summary>The character no longer counts as serving, unless it stands in the zone.</summary>
    public void DisableTrigger()
    {
        if (Job != null) Job.HasPlayer = _playerInside;
    }

    protected override void CheckEnter(Collider other, Player[] targets)
    {
        if (Job is { HasWorker: false } && _hasReachedQueueLimit && !_isPlayerEnterFirstTime)
        {
            _isPlayerEnterFirstTime = true;
            _cashierPopup = ZoneServices.Popups(World)?.OpenUpgradeOffer(CashierLookup.CashierUpgradeKey);
        }
        _player ??= targets[0];
        _playerInside = true;
        if (Job != null) Job.HasPlayer = true;
    }

    protected override void CheckExit(Collider other, Player[] targets)
    {
        if (_cashierPopup != null)
        {
            _cashierPopup.Close();
            _cashierPopup = null;
        }
        _playerInside = false;
        if (Job != null) Job.HasPlayer = false;
    }

    /// <summary>A customer finished a drink: the tray gets its bundles, or the character its coins.</summary>
    public void GiveMoney(object? sender, EventArgs args)
    {
        // A bar without a tray pays the character, so no sale's money is lost.
        if (Job is { HasWorker: true } && moneyHolder != null)
        {
            moneyHolder.OpenMoney();
            if (isOrangeJuiceActive) moneyHolder.OpenMoney();
            return;
        }
        var at = (_player != null && !_player.IsDestroyed ? _player.Transform.Position : Transform.Position) + Vector3.UnitY;
        CoinSpawner.PayOut(World, at, CoinsPerDrink, 1, _Game.Comfort.Statistics.IncomeSources.VendingBar);
    }

    private void NoteQueueLength(object? sender, EventArgs args)
    {
        if (Job != null) _hasReachedQueueLimit = Job.QueueCount >= Job.MaxQueueCount;
    }
}
