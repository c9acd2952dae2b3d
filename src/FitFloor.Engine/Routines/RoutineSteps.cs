using System.Collections;

namespace FitFloor.Engine.Routines;

/// <summary>
/// A routine's body written out as numbered steps instead of an iterator method, so one instance can be started again
/// for every run (with a <see cref="RoutineSlot"/>, a start then allocates nothing). A subclass sets its arguments and
/// calls <see cref="Rewind"/> before each run; like an iterator's, its <see cref="Reset"/> is not supported.
/// </summary>
public abstract class RoutineSteps : IEnumerator
{
    /// <summary>The step the next <see cref="MoveNext"/> runs; 0 for the first.</summary>
    protected int State { get; set; }

    /// <summary>What the step just run waits for (null: the next frame).</summary>
    public object? Current { get; protected set; }

    public abstract bool MoveNext();

    public void Reset() => throw new NotSupportedException();

    /// <summary>Back to the first step, for a new run.</summary>
    protected void Rewind()
    {
        State = 0;
        Current = null;
    }
}
