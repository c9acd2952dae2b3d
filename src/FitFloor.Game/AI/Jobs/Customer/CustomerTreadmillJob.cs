using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Running on a treadmill: walk in, turn, 20 s, 1 piece.</summary>
public sealed class CustomerTreadmillJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.Treadmill, CustomerJobTimeAndMoney.TreadmillTime, CustomerJobTimeAndMoney.TreadmillMoney, needTeleportForInteraction: false);
