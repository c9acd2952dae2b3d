/*
 * Keeps the occupancy, scene points and events common to gym jobs; state changes raise no event
 * and firing an event leaves the state alone, so callers do both themselves.
 */
using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Jobs;

/// <summary>The parts every job shares: its two points, its occupancy and its two notifications.</summary>
public abstract class GymJobBase : IGymJob
{
    protected GymJobBase(Transform targetTransform, Transform interactionTransform, string animationTriggerName)
    {
        ArgumentNullException.ThrowIfNull(targetTransform);
        ArgumentNullException.ThrowIfNull(interactionTransform);
        // Only null is refused: CustomerSwimmingJob passes an empty name because it has no
        // exercise trigger.
        ArgumentNullException.ThrowIfNull(animationTriggerName);
        TargetTransform = targetTransform;
        InteractionTransform = interactionTransform;
        AnimationTriggerName = animationTriggerName;
    }

    public event EventHandler? OnFinishedJob;

    public event EventHandler? OnInteraction;

    public string AnimationTriggerName { get; }

    public Transform TargetTransform { get; set; }

    public Transform InteractionTransform { get; set; }

    public JobState JobState { get; set; } = JobState.Empty;

    public void ChangeState(JobState state) => JobState = state;

    /// <summary>
    /// Resets occupancy alone; a customer job whose Holder is still set stays unavailable in
    /// GymJobManager.
    /// </summary>
    public void SetToDefaultState() => JobState = JobState.Empty;

    public void FireOnFinishedJob() => OnFinishedJob?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// Handlers run synchronously with this job as sender; without subscribers nothing happens.
    /// </summary>
    public void FireOnInteraction() => OnInteraction?.Invoke(this, EventArgs.Empty);

    public override string ToString() => $"{GetType().Name} ({JobState}) at {TargetTransform.Name}";
}
