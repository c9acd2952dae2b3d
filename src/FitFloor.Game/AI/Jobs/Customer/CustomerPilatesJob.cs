using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Pilates with a ball: walk in, turn, 15 s, 1 piece.</summary>
public sealed class CustomerPilatesJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.Pilates, CustomerJobTimeAndMoney.PilatesTime, CustomerJobTimeAndMoney.PilatesMoney, needTeleportForInteraction: false);
