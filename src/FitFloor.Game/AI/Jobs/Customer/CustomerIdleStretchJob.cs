using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.AI.Customer.Jobs;

/// <summary>A spot where a customer without a machine stretches; listed in the registry from birth, free.</summary>
public sealed class CustomerIdleStretchJob : GymJobBase, ICustomerIdleJob
{
    public CustomerIdleStretchJob(Transform targetTransform, Transform interactionTransform)
        : base(targetTransform, interactionTransform, CustomerAnimationParameterNames.Idle1)
    {
        JobHelper.AddCustomerIdleJobToList(this);
    }
}
