using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>
/// Swimming a pool lane: walk in, turn, 1 piece. It has no exercise trigger and no time of its own: the swim
/// route along <see cref="CustomerMachineJob.Path"/> (filled by the pool) ends the exercise.
/// </summary>
public sealed class CustomerSwimmingJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        "", 0f, CustomerJobTimeAndMoney.SwimmingMoney, needTeleportForInteraction: false);
