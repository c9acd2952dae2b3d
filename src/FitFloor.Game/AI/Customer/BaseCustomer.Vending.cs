using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.AI.Vending;
using _Game.Scripts.Emoji;
using _Game.Scripts.Machines.Vending;

namespace _Game.Scripts.AI.Customer;

/// <summary>
/// The customer's side of the vending bar: walking to the queue, standing in it and moving up slot by slot, the
/// walk to the counter, the turn, and the drink.
/// </summary>
/// <remarks>
/// A customer holds a queue slot from the moment it takes one until its drink is done. If it leaves earlier (it
/// has waited longer than <see cref="vendingPatienceSeconds"/> without the line moving, gives up a walk, or is
/// removed) it gives the slot back and the customers behind it close the gap, so no slot is ever held by
/// someone who is gone.
/// </remarks>
public abstract partial class BaseCustomer
{
    /// <summary>How long a customer waits in line or at the counter, without the line moving, before it leaves.</summary>
    public float vendingPatienceSeconds = DefaultVendingPatienceSeconds;

    public const float DefaultVendingPatienceSeconds = 60f;
    private const float ServedByCharacterSeconds = 0.1f;
    private const float ServedByCashierSeconds = 0.5f;
    private const float DrinkSeconds = 1.09f;

    private readonly WaitForSeconds _servedByCharacter = new(ServedByCharacterSeconds);
    private readonly WaitForSeconds _servedByCashier = new(ServedByCashierSeconds);
    private readonly WaitForSeconds _drinking = new(DrinkSeconds);
    private SceneObject? _bottleInHand;
    private bool _holdsQueueSlot;
    private bool _listensForQueueLeavers;
    private bool _drinkStarted;
    private float _queueProgressAt;
    private VendingQueueListeners? _barListeners;

    /// <summary>The bar, found when the customer first heads for its queue.</summary>
    public VendingMachine? VendingMachine { get; private set; }

    /// <summary>The customer has a slot in the queue (or stands at the counter) and has not had its drink yet.</summary>
    public bool HoldsQueueSlot => _holdsQueueSlot;

    /// <summary>The drink bottle shown in the hand, if any.</summary>
    public SceneObject? BottleInHand => _bottleInHand;

    public void GoToVendingMachineQueue()
    {
        var job = VendingMachineJob;
        if (job == null)
        {
            LeaveWithoutDrink();
            return;
        }
        VendingMachine ??= World.FindObjectOfType<VendingMachine>();
        GoingToQueue = true;
        Listen(VendingQueueListeners.Handler.NewTargetQueue);
        ListenForQueueLeavers(true);
        LocalQueueCount = job.QueueCount;
        if (!TryQueuePoint(LocalQueueCount, out var point))
        {
            LeaveWithoutDrink();
            return;
        }
        TargetQueuePosition = WalkWithAgent(point.Position, CustomerAnimatorNames.Walk);
    }

    /// <summary>At its slot: takes it, and those still walking aim at the slot behind.</summary>
    public void WaitInQueue()
    {
        var job = VendingMachineJob;
        if (job == null)
        {
            LeaveWithoutDrink();
            return;
        }
        // The line filled on the last step: this customer never makes it longer than its points.
        if (job.QueueCount >= job.MaxQueueCount || job.QueueCount >= job.QueueTransforms.Count)
        {
            LeaveWithoutDrink();
            return;
        }
        GoingToQueue = false;
        InVendingMachineQueue = true;
        StopListening(VendingQueueListeners.Handler.NewTargetQueue);
        // The slot taken is the first free one; it is the one walked to unless the line changed on the last step.
        int slot = job.QueueCount;
        job.QueueCount++;
        _holdsQueueSlot = true;
        _drinkStarted = false;
        animator?.SetTrigger(CustomerAnimatorNames.Idle);
        StopAgent();
        if (slot != LocalQueueCount)
        {
            LocalQueueCount = slot;
            StepTo(slot);
        }
        _queueProgressAt = Time.GameTime;
        StopRoutine(_queuePatienceSlot);
        StartQueuePatience();
        job.FireOnQueue();
    }

    public void GoToVendingMachine()
    {
        var job = VendingMachineJob;
        if (job == null)
        {
            LeaveWithoutDrink();
            return;
        }
        StopRoutine(_stepForwardSlot);
        WalkWithAgent(job.TargetTransform.Position, CustomerAnimatorNames.Walk);
    }

    public void RotateToVendingMachine()
    {
        var job = VendingMachineJob;
        if (job == null)
        {
            LeaveWithoutDrink();
            return;
        }
        StopAgent();
        InVendingMachineQueue = false;
        StartTurnToCounter(job.InteractionTransform.Rotation);
    }

    public void InteractWithVendingMachine()
    {
        var job = VendingMachineJob;
        if (job == null)
        {
            LeaveWithoutDrink();
            return;
        }
        StartDrink(job);
    }

    /// <summary>A customer has just taken a slot: walk to the slot behind it.</summary>
    public void SetNewTargetQueue(object? sender, EventArgs args)
    {
        var job = VendingMachineJob;
        if (_removed || job == null || !GoingToQueue) return;
        LocalQueueCount = job.QueueCount;
        if (!TryQueuePoint(LocalQueueCount, out var point)) return;
        TargetQueuePosition = WalkWithAgent(point.Position, CustomerAnimatorNames.Walk);
    }

    /// <summary>A drink was finished: a customer standing in the queue moves up one slot.</summary>
    public void GoForwardInLineOfVendingMachine(object? sender, EventArgs args)
    {
        if (_removed || !InVendingMachineQueue) return;
        MoveUpOneSlot();
    }

    /// <summary>A drink was finished: a customer still walking to the queue aims one slot further forward.</summary>
    public void DecreaseQueueCountAndSetNewTargetQueue(object? sender, EventArgs args)
    {
        if (_removed || !GoingToQueue) return;
        LocalQueueCount--;
        if (LocalQueueCount < 0 || !TryQueuePoint(LocalQueueCount, out var point)) return;
        TargetQueuePosition = WalkWithAgent(point.Position, CustomerAnimatorNames.Walk);
    }

    /// <summary>Someone gave back <paramref name="slot"/> without a drink: those behind it close the gap.</summary>
    internal void OnQueueLeft(int slot)
    {
        if (_removed) return;
        if (InVendingMachineQueue && _holdsQueueSlot && LocalQueueCount > slot)
            MoveUpOneSlot();
        else if (GoingToQueue)
            SetNewTargetQueue(this, EventArgs.Empty);
    }

    private void MoveUpOneSlot()
    {
        LocalQueueCount--;
        _queueProgressAt = Time.GameTime;
        // At slot 0 the customer stays put; the state machine takes it to the counter.
        if (LocalQueueCount > 0) StepTo(LocalQueueCount);
    }

    private void StepTo(int slot)
    {
        if (!TryQueuePoint(slot, out var point)) return;
        TargetQueuePosition = point.Position;
        StopRoutine(_stepForwardSlot);
        StartStepForward(point.Position);
    }

    /// <summary>
    /// Lets go of everything the bar lent: the slot (those behind close the gap), the counter, the bottle and the
    /// queue events. Safe to call at any time, more than once.
    /// </summary>
    private void ReleaseVendingQueue()
    {
        StopRoutine(_queuePatienceSlot);
        StopRoutine(_stepForwardSlot);
        HideBottle();
        var job = VendingMachineJob;
        if (job != null)
        {
            StopListening(VendingQueueListeners.Handler.NewTargetQueue);
            ListenForQueueLeavers(false);
        }
        GoingToQueue = false;
        InVendingMachineQueue = false;
        if (!_holdsQueueSlot || job == null) return;
        _holdsQueueSlot = false;
        int slot = Math.Max(0, LocalQueueCount);
        if (slot == 0 && job.JobState == JobState.Working) job.JobState = JobState.Empty;
        if (job is IVendingQueueSlots queue) queue.LeaveQueue(slot);
        else job.QueueCount = Math.Max(0, job.QueueCount - 1);
    }

    private void ListenForQueueLeavers(bool listen)
    {
        if (VendingMachineJob is not IVendingQueueSlots || listen == _listensForQueueLeavers) return;
        _listensForQueueLeavers = listen;
        if (listen) Listen(VendingQueueListeners.Handler.QueueLeft);
        else StopListening(VendingQueueListeners.Handler.QueueLeft);
    }

    private void Listen(VendingQueueListeners.Handler handler) => _barListeners?.Add(this, handler);

    private void StopListening(VendingQueueListeners.Handler handler) => _barListeners?.Remove(this, handler);

    private void HideBottle()
    {
        if (_bottleInHand == null) return;
        if (!_bottleInHand.IsDestroyed) _bottleInHand.SetActive(false);
        _bottleInHand = null;
    }

    private bool TryQueuePoint(int index, out Transform point)
    {
        var points = VendingMachineJob?.QueueTransforms;
        if (points != null && index >= 0 && index < points.Count)
        {
            point = points[index];
            return true;
        }
        point = null!;
        return false;
    }

    private void LeaveWithoutDrink()
    {
        CanInteractWithVendingMachine = false;
        EmojiManager.Of(World)?.SpawnEmoji(Transform, EmojiType.Sad, isWorld: true);
        GiveUpAndLeave();
    }
}
