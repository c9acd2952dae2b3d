using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;

namespace _Game.Scripts.Machines.Idle;

/// <summary>A station without money where a customer with no machine to go to can spend a while.</summary>
public abstract class IdleMachine : Behaviour
{
    public Transform? targetTransform;

    public Transform? interactionTransform;

    public ICustomerIdleJob? Job { get; protected set; }
}
