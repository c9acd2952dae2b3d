using _Game.Scripts.Machines;

namespace _Game.Scripts.Gym;

/// <summary>
/// A machine that stands from the start, without a purchase zone: a new game needs one machine offering a job
/// on its first frame, so the first customer has somewhere to go.
/// </summary>
public sealed record StarterMachinePlacement(MachineType Type, Spot Spot);
