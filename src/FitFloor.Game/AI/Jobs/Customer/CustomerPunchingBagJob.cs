using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>Boxing a punching bag: walk in, turn, 20 s, 2 pieces.</summary>
public sealed class CustomerPunchingBagJob(Transform targetTransform, Transform interactionTransform, JobType jobType)
    : CustomerMachineJob(targetTransform, interactionTransform, jobType,
        CustomerAnimationParameterNames.PunchingBag, CustomerJobTimeAndMoney.PunchingBagTime, CustomerJobTimeAndMoney.PunchingBagMoney, needTeleportForInteraction: false);
