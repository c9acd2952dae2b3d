using System.Collections;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Routines;

/// <summary>A running timed routine: an iterator stepped by the world, hosted by a behaviour.</summary>
public sealed class Routine
{
    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        Body = body;
    }

    public Behaviour Host { get; }
    internal IEnumerator Body { get; }
    public bool IsDone { get; internal set; }

    internal WaitKind Wait;
    internal double ResumeAt;
    internal int ResumeAfterFrame;
    internal Routine? WaitingOn;
    internal Routine? Parent;
    internal YieldInstruction? Condition;
    internal int Stamp;
}

internal enum WaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Child,
    Until,
    While,
}
