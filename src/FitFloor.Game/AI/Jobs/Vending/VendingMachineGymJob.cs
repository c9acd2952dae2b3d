using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Money;

namespace _Game.Scripts.AI.Vending;

/// <summary>
/// The vending machine's job, shared by all customers: the counter point, the queue points and the queue count.
/// Creating it makes it the registry's vending job, replacing any earlier one. The queue count counts customers
/// standing in line plus the one at the counter; it never goes below zero, and a customer that leaves without a
/// drink gives its slot back through <see cref="LeaveQueue"/>.
/// </summary>
public sealed class VendingMachineGymJob : GymJobBase, IVendingMachineJob, IVendingMoneyTrayJob, IVendingQueueSlots
{
    public const string VendingTriggerName = "Vending";
    public const int DefaultMaxQueueCount = 6;

    private List<Transform> _queueTransforms;
    private int _queueCount;

    public VendingMachineGymJob(Transform targetTransform, Transform interactionTransform, List<Transform> queueTransforms)
        : base(targetTransform, interactionTransform, VendingTriggerName)
    {
        ArgumentNullException.ThrowIfNull(queueTransforms);
        _queueTransforms = queueTransforms;
        VendingMachineState = VendingMachineState.Empty;
        JobHelper.AddVendingMachineJob(this);
    }

    public event EventHandler? OnQueue;

    public event Action<int>? OnQueueLeft;

    public VendingMachineState VendingMachineState { get; set; }

    public List<Transform> QueueTransforms
    {
        get => _queueTransforms;
        set => _queueTransforms = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int QueueCount
    {
        get => _queueCount;
        set => _queueCount = Math.Max(0, value);
    }

    public int MaxQueueCount { get; set; } = DefaultMaxQueueCount;

    public bool HasPlayer { get; set; }

    public bool HasWorker { get; set; }

    public bool HasFullMoney { get; set; }

    /// <summary>
    /// The queue point behind the last customer. A count beyond the last point answers the last point, so an
    /// overfull queue lines up at its end instead of failing.
    /// </summary>
    /// <exception cref="InvalidOperationException">The queue has no points.</exception>
    public Transform GetLastQueuePosition()
    {
        if (_queueTransforms.Count == 0) throw new InvalidOperationException("The vending machine job has no queue points.");
        return _queueTransforms[Math.Clamp(QueueCount, 0, _queueTransforms.Count - 1)];
    }

    public void FireOnQueue() => OnQueue?.Invoke(this, EventArgs.Empty);

    public void LeaveQueue(int slot)
    {
        QueueCount--;
        OnQueueLeft?.Invoke(Math.Max(0, slot));
    }
}
