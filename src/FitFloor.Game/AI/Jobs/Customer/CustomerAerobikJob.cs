using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Aerobics on a step: walk in, turn, 15 s, 2 pieces.</summary>
public sealed class CustomerAerobikJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.Aerobik, CustomerJobTimeAndMoney.AerobikTime, CustomerJobTimeAndMoney.AerobikMoney, needTeleportForInteraction: false);
