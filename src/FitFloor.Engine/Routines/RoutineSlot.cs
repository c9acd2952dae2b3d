namespace FitFloor.Engine.Routines;

/// <summary>
/// A place where one routine of a behaviour runs at a time, reusing the same <see cref="Routine"/> for each start
/// (<see cref="Scene.Behaviour.StartRoutine(RoutineSlot, System.Collections.IEnumerator)"/>): starting one stops
/// the one running there, and a start allocates nothing. A routine run in a slot cannot wait for another routine,
/// and nothing can wait for it: the slot is its only handle.
/// </summary>
public sealed class RoutineSlot
{
    /// <summary>A slot whose routine is made at its first start.</summary>
    public RoutineSlot() { }

    /// <summary>A slot of <paramref name="host"/>, with its routine made now, so not even the first start allocates.</summary>
    public RoutineSlot(Scene.Behaviour host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Routine = Routine.Idle(host);
    }

    internal Routine? Routine { get; set; }

    /// <summary>True while the routine started here last has not ended or been stopped.</summary>
    public bool IsRunning => Routine is { IsDone: false };
}
