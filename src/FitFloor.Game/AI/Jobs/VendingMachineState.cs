namespace _Game.Scripts.AI.Jobs;

/// <summary>Carried by the vending job; it starts <see cref="Empty"/> and nothing reads it.</summary>
public enum VendingMachineState
{
    Empty = 0,
    Full = 1,
}
