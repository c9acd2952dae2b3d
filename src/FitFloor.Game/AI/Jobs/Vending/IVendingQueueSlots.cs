namespace _Game.Scripts.AI.Vending;

/// <summary>
/// The vending job's side door: a customer that holds a queue slot (standing in line or at the counter) and leaves
/// without a drink gives the slot back here, and the customers behind it close the gap.
/// </summary>
public interface IVendingQueueSlots
{
    /// <summary>Raised with the slot index that was given back, after <c>QueueCount</c> has dropped by one.</summary>
    event Action<int>? OnQueueLeft;

    /// <summary>Gives back <paramref name="slot"/> (0 is the counter).</summary>
    void LeaveQueue(int slot);
}
