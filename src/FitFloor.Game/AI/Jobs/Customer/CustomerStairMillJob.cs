using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Climbing a stair mill: placed on the steps, 20 s, 2 pieces.</summary>
public sealed class CustomerStairMillJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.StairMill, CustomerJobTimeAndMoney.StairMillTime, CustomerJobTimeAndMoney.StairMillMoney, needTeleportForInteraction: true);
