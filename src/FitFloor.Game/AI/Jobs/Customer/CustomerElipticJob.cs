using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>On an elliptical trainer: placed on the pedals, 10 s, 2 pieces.</summary>
public sealed class CustomerElipticJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.Eliptic, CustomerJobTimeAndMoney.ElipticTime, CustomerJobTimeAndMoney.ElipticMoney, needTeleportForInteraction: true);
