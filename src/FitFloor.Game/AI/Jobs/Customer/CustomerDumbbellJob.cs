using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Lifting both dumbbells at the rack: walk in, turn, 15 s, 1 piece.</summary>
public sealed class CustomerDumbbellJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.Dumbbell, CustomerJobTimeAndMoney.DumbbellTime, CustomerJobTimeAndMoney.DumbbellMoney, needTeleportForInteraction: false);
