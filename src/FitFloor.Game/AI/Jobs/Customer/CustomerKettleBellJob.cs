using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Swinging a kettlebell: walk in, turn, 15 s, 1 piece.</summary>
public sealed class CustomerKettleBellJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.KettleBell, CustomerJobTimeAndMoney.KettleBellTime, CustomerJobTimeAndMoney.KettleBellMoney, needTeleportForInteraction: false);
