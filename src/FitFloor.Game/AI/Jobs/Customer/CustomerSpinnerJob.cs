using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Riding a spinner bike: placed on the saddle, 30 s, 1 piece.</summary>
public sealed class CustomerSpinnerJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.Spinner, CustomerJobTimeAndMoney.SpinnerTime, CustomerJobTimeAndMoney.SpinnerMoney, needTeleportForInteraction: true);
