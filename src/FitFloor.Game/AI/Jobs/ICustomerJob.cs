using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Jobs;

/// <summary>A machine job for customers: what they do there, for how long, what the machine pays and how they get on.</summary>
public interface ICustomerJob : IGymJob
{
    JobType JobType { get; set; }

    /// <summary>The customer walks onto the interaction point and turns to its facing.</summary>
    bool NeedRotateForInteractionPoint { get; set; }

    /// <summary>The customer is placed on the interaction point at once.</summary>
    bool NeedTeleportForInteraction { get; set; }

    /// <summary>Seconds of exercise.</summary>
    float JobTime { get; set; }

    /// <summary>Money pieces the machine pays out per customer.</summary>
    int JobMoney { get; set; }

    /// <summary>Ordered route points; only the swimming job fills it.</summary>
    List<Transform> Path { get; set; }

    /// <summary>
    /// The customer the job has been handed to, from the hand-out until that customer frees it; null while nobody
    /// has it. A handed-out job is still <see cref="JobState.Empty"/> until its customer reserves it on its next tick,
    /// so the registry reads this to hand a job to one customer at a time.
    /// </summary>
    object? Holder { get; set; }
}
