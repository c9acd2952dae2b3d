using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace FitFloor.Benchmarks.Engine;

/// <summary>
/// Runs one routine that waits <see cref="Seconds"/> at a time (0: a frame at a time), the first time only
/// <see cref="FirstSeconds"/> so that sleepers started together do not wake together, and counts its wake-ups.
/// </summary>
public sealed class Sleeper : Behaviour
{
    public float Seconds { get; set; }
    public float FirstSeconds { get; set; }
    public long Wakes { get; private set; }

    protected override void Start() => StartRoutine(Loop());

    private IEnumerator Loop()
    {
        var wait = Seconds > 0f ? new WaitForSeconds(FirstSeconds) : null;
        while (true)
        {
            yield return wait;
            if (wait != null) wait.Seconds = Seconds;
            Wakes++;
        }
    }
}
