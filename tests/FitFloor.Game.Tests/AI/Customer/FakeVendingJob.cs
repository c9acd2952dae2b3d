/*
 * Implements the vending job as plain settable properties, so a test can choose the queue length
 * or the flags directly instead of playing a queue out. Creating one also registers it through
 * JobHelper, so code that looks there can find it without being handed it. The events are kept in
 * private delegates, which the listener counts read and the Fire methods raise.
 */
using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace FitFloor.Game.Tests.Customers;

/// <summary>A vending job that counts who listens to it, so a test can see that a customer has let go.</summary>
public sealed class FakeVendingJob : IVendingMachineJob
{
    private EventHandler? _onQueue;
    private EventHandler? _onInteraction;
    private EventHandler? _onFinishedJob;

    public FakeVendingJob(Transform target, Transform interaction, List<Transform> queue)
    {
        TargetTransform = target;
        InteractionTransform = interaction;
        QueueTransforms = queue;
        // Comes last, so the job is registered with its transforms already set.
        JobHelper.AddVendingMachineJob(this);
    }

    /// <summary>
    /// The delegate is null when nobody listens, which counts as 0.
    /// </summary>
    public int QueueListeners => _onQueue?.GetInvocationList().Length ?? 0;
    public int InteractionListeners => _onInteraction?.GetInvocationList().Length ?? 0;

    public string AnimationTriggerName => "Vending";
    public Transform TargetTransform { get; set; }
    public Transform InteractionTransform { get; set; }
    public JobState JobState { get; set; }
    public VendingMachineState VendingMachineState { get; set; }
    public List<Transform> QueueTransforms { get; set; }
    public int QueueCount { get; set; }
    public int MaxQueueCount { get; set; } = 6;
    public bool HasPlayer { get; set; }
    public bool HasWorker { get; set; }
    public bool HasFullMoney { get; set; }

    public event EventHandler? OnQueue { add => _onQueue += value; remove => _onQueue -= value; }
    public event EventHandler? OnInteraction { add => _onInteraction += value; remove => _onInteraction -= value; }
    public event EventHandler? OnFinishedJob { add => _onFinishedJob += value; remove => _onFinishedJob -= value; }

    public void ChangeState(JobState state) => JobState = JobState.Empty;
    public void SetToDefaultState() => JobState = JobState.Empty;
    public void FireOnFinishedJob() => _onFinishedJob?.Invoke(this, EventArgs.Empty);
    public void FireOnInteraction() => _onInteraction?.Invoke(this, EventArgs.Empty);
    public void FireOnQueue() => _onQueue?.Invoke(this, EventArgs.Empty);
    /// <summary>
    /// Gives the first free place: with 2 in the queue, the point at index 2. The list therefore
    /// needs more points than QueueCount, or the index throws.
    /// </summary>
    public Transform GetLastQueuePosition() => QueueTransforms[QueueCount];
}
