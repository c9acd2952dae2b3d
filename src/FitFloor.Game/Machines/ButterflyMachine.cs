namespace _Game.Scripts.Machines;

/// <summary>The butterfly (pec deck) machine (kind <see cref="MachineType.Butterfly"/>): permanent, its further parts grey out while full.</summary>
public sealed class ButterflyMachine : MultiPartPermanentMachine;
