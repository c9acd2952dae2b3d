namespace _Game.Scripts.Machines;

/// <summary>The stair mill (kind <see cref="MachineType.StairMil"/>): permanent, its further parts grey out while full.</summary>
public sealed class StairMilMachine : MultiPartPermanentMachine;
