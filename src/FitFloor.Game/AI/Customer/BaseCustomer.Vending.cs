using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Customer;

/// <summary>The customer's side of the vending bar queue.</summary>
public abstract partial class BaseCustomer
{
    private Routine? _stepForwardRoutine;

    // The queue and drink actions are served by the vending bar's own code once the bar can serve; until then a
    // customer that would queue leaves the gym instead of standing in a queue nobody serves.

    public void GoToVendingMachineQueue() => LeaveWithoutDrink();

    public void WaitInQueue() => LeaveWithoutDrink();

    public void GoToVendingMachine() => LeaveWithoutDrink();

    public void RotateToVendingMachine() => LeaveWithoutDrink();

    public void InteractWithVendingMachine() => LeaveWithoutDrink();

    /// <summary>A customer has just taken a queue slot: walk to the slot behind it.</summary>
    public void SetNewTargetQueue(object? sender, EventArgs args)
    {
        var job = VendingMachineJob;
        if (_removed || job == null) return;
        LocalQueueCount = job.QueueCount;
        if (!TryQueuePoint(LocalQueueCount, out var point)) return;
        TargetQueuePosition = WalkWithAgent(point.Position, CustomerAnimatorNames.Walk);
    }

    /// <summary>A drink was finished: a customer standing in the queue moves up one slot.</summary>
    public void GoForwardInLineOfVendingMachine(object? sender, EventArgs args)
    {
        if (_removed || !InVendingMachineQueue) return;
        LocalQueueCount--;
        if (LocalQueueCount <= 0 || !TryQueuePoint(LocalQueueCount, out var point)) return;
        TargetQueuePosition = point.Position;
        StopRoutine(_stepForwardRoutine);
        _stepForwardRoutine = StartRoutine(StepForwardRoutine(point.Position));
    }

    /// <summary>A drink was finished: a customer still walking to the queue aims one slot further forward.</summary>
    public void DecreaseQueueCountAndSetNewTargetQueue(object? sender, EventArgs args)
    {
        if (_removed || !GoingToQueue) return;
        LocalQueueCount--;
        if (LocalQueueCount < 0 || !TryQueuePoint(LocalQueueCount, out var point)) return;
        TargetQueuePosition = point.Position;
        WalkWithAgent(point.Position, CustomerAnimatorNames.Walk);
    }

    private System.Collections.IEnumerator StepForwardRoutine(System.Numerics.Vector3 slot)
    {
        var destination = WalkWithAgent(slot, CustomerAnimatorNames.Walk);
        while (InVendingMachineQueue && System.Numerics.Vector3.Distance(Transform.Position, destination) > 0.1f)
            yield return null;
        StopAgent();
        animator?.SetTrigger(CustomerAnimatorNames.Idle);
    }

    private bool TryQueuePoint(int index, out Transform point)
    {
        var points = VendingMachineJob?.QueueTransforms;
        if (points != null && index >= 0 && index < points.Count)
        {
            point = points[index];
            return true;
        }
        point = null!;
        return false;
    }

    private void LeaveWithoutDrink()
    {
        CanInteractWithVendingMachine = false;
        GiveUpAndLeave();
    }
}
