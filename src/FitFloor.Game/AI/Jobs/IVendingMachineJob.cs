using FitFloor.Engine.Scene;

namespace _Game.Scripts.AI.Jobs;

/// <summary>The one vending-machine job, shared by every customer that queues for a drink.</summary>
public interface IVendingMachineJob : IGymJob
{
    VendingMachineState VendingMachineState { get; set; }

    /// <summary>Queue points; index 0 is the front.</summary>
    List<Transform> QueueTransforms { get; set; }

    event EventHandler? OnQueue;

    /// <summary>Customers standing in the queue or at the machine.</summary>
    int QueueCount { get; set; }

    int MaxQueueCount { get; set; }

    /// <summary>The player's character stands at the machine.</summary>
    bool HasPlayer { get; set; }

    /// <summary>A cashier is hired.</summary>
    bool HasWorker { get; set; }

    /// <summary>The cashier's money shelf is full.</summary>
    bool HasFullMoney { get; set; }

    /// <summary>The queue point behind the last customer: <c>QueueTransforms[QueueCount]</c>.</summary>
    Transform GetLastQueuePosition();

    void FireOnQueue();
}
