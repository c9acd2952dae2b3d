namespace _Game.Scripts.Machines;

/// <summary>The elliptical trainer (kind <see cref="MachineType.Eliptic"/>): permanent, its further parts grey out while full.</summary>
public sealed class ElipticMachine : MultiPartPermanentMachine;
