using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Jobs;

/// <summary>
/// One place where an agent performs one activity. Jobs are plain objects owned by the station that made them;
/// they carry the points the agent must reach, their occupancy and two notifications.
/// </summary>
public interface IGymJob
{
    /// <summary>Animator trigger the agent fires while working; may be empty.</summary>
    string AnimationTriggerName { get; }

    /// <summary>The point the agent walks to with its navigation agent.</summary>
    Transform TargetTransform { get; set; }

    /// <summary>The exact point and facing where the activity happens.</summary>
    Transform InteractionTransform { get; set; }

    /// <summary>Raised with the job as sender and empty arguments when the agent is done.</summary>
    event EventHandler? OnFinishedJob;

    /// <summary>Raised with the job as sender and empty arguments when the agent starts the activity (workers: per unit handed over).</summary>
    event EventHandler? OnInteraction;

    JobState JobState { get; set; }

    void ChangeState(JobState state);

    /// <summary>Back to <see cref="Jobs.JobState.Empty"/>.</summary>
    void SetToDefaultState();

    void FireOnFinishedJob();

    void FireOnInteraction();
}
