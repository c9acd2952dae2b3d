using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Flipping a tire: placed at the tire, 16.8 s, 3 pieces.</summary>
public sealed class CustomerTireJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.Tire, CustomerJobTimeAndMoney.TireTime, CustomerJobTimeAndMoney.TireMoney, needTeleportForInteraction: true);
