using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Yoga on a mat: walk in, turn, 12 s, 1 piece.</summary>
public sealed class CustomerYogaJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.Yoga, CustomerJobTimeAndMoney.YogaTime, CustomerJobTimeAndMoney.YogaMoney, needTeleportForInteraction: false);
