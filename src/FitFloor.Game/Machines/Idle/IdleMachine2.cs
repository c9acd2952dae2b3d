namespace _Game.Scripts.Machines.Idle;

/// <summary>A decorative spot that offers no job.</summary>
public sealed class IdleMachine2 : IdleMachine;
