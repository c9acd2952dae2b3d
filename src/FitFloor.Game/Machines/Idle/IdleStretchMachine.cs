using _Game.Scripts.AI.Customer.Jobs;

namespace _Game.Scripts.Machines.Idle;

/// <summary>A stretching spot: when enabled it offers a stretch job on its two points (listed from birth).</summary>
public sealed class IdleStretchMachine : IdleMachine
{
    protected override void OnEnable()
    {
        if (targetTransform == null || interactionTransform == null)
            throw new InvalidOperationException($"Idle spot {Name} needs a target and an interaction point.");
        // One job for the spot's life: re-enabling the spot keeps offering the same job.
        Job ??= new CustomerIdleStretchJob(targetTransform, interactionTransform);
    }
}
