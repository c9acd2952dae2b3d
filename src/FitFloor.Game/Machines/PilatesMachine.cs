namespace _Game.Scripts.Machines;

/// <summary>The pilates mat and ball (kind <see cref="MachineType.PilatesBall"/>): as the kettlebells, the customer takes the ball.</summary>
public sealed class PilatesMachine : KettleBellMachine;
