using FitFloor.Engine.Scene;
using _Game.Scripts.AI.Jobs;
using _Game.Scripts.Machines;

namespace _Game.Scripts.AI.Worker.Jobs;

/// <summary>
/// Restocking one stuff-fed machine. It does not list itself: the machine lists it while it needs stuff and
/// delists it (marking it finished) once stocked. The worker raises <see cref="IGymJob.OnInteraction"/> once per
/// unit it hands over; the machine counts them.
/// </summary>
public sealed class WorkerPlacementJob : GymJobBase, IWorkerJob
{
    public WorkerPlacementJob(Transform targetTransform, Transform interactionTransform, DefaultMachine machine)
        : base(targetTransform, interactionTransform, "")
    {
        ArgumentNullException.ThrowIfNull(machine);
        Machine = machine;
    }

    public int NeedStuffCount { get; set; }

    public DefaultMachine Machine { get; set; }
}
