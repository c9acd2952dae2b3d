using System.Collections;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Scene;

namespace FitFloor.Benchmarks.Engine;

/// <summary>
/// Runs one looping routine whose wait depends on its index: a third wait seconds (0.05 to 0.5), a third the
/// next frame, a third the next physics step. The wait-seconds instruction is kept and reused, as game code should.
/// </summary>
public sealed class RoutineHost : Behaviour
{
    public int Index { get; set; }
    public int Resumes { get; private set; }

    protected override void Start() => StartRoutine(Loop());

    private IEnumerator Loop()
    {
        var seconds = new WaitForSeconds(0.05f + Index % 10 * 0.05f);
        while (true)
        {
            switch (Index % 3)
            {
                case 0: yield return seconds; break;
                case 1: yield return null; break;
                default: yield return WaitForFixedUpdate.Instance; break;
            }
            Resumes++;
        }
    }
}
