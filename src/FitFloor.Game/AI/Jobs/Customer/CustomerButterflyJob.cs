using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>On a butterfly machine: placed on the seat, 15 s, 2 pieces.</summary>
public sealed class CustomerButterflyJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.Butterfly, CustomerJobTimeAndMoney.ButterflyTime, CustomerJobTimeAndMoney.ButterflyMoney, needTeleportForInteraction: true);
