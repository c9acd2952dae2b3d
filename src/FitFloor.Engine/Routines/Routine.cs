using System.Collections;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Routines;

/// <summary>A running timed routine: an iterator stepped by the world, hosted by a behaviour.</summary>
public sealed class Routine : IWakeUp
{
    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        Body = body;
        host.LiveRoutines++;
    }

    private Routine(Behaviour host)
    {
        Host = host;
        Body = EmptyBody.Instance;
        _isDone = true;
        InSlot = true;
    }

    /// <summary>A routine of a slot made before its first start: ended, counted nowhere.</summary>
    internal static Routine Idle(Behaviour host) => new(host);

    // The body of a slot's routine before its first start, which never runs.
    private sealed class EmptyBody : IEnumerator
    {
        public static readonly EmptyBody Instance = new();
        public object? Current => null;
        public bool MoveNext() => false;
        public void Reset() { }
    }

    private bool _isDone;

    public Behaviour Host { get; }
    internal IEnumerator Body { get; private set; }
    public bool IsDone
    {
        get => _isDone;
        internal set
        {
            if (_isDone || !value) return;
            _isDone = true;
            Host.LiveRoutines--;
        }
    }

    /// <summary>Run in a <see cref="RoutineSlot"/>, which starts it again with each new body.</summary>
    internal bool InSlot;
    /// <summary>In the scheduler's list of live routines (a routine ended stays there until the list is swept).</summary>
    internal bool InLive;
    /// <summary>Inside its own step, where it must not be started again (a slot then takes a new routine).</summary>
    internal bool Stepping;

    /// <summary>Makes an ended routine of a slot a new one running <paramref name="body"/>; stale queue entries stay stale.</summary>
    internal void Restart(IEnumerator body)
    {
        Body = body;
        _isDone = false;
        Host.LiveRoutines++;
        Stamp++;
        Wait = WaitKind.NextFrame;
        ResumeAt = 0;
        ResumeAfterFrame = 0;
        WaitingOn = null;
        Parent = null;
        NextWaiter = null;
        Condition = null;
    }

    internal WaitKind Wait;
    internal double ResumeAt;
    internal int ResumeAfterFrame;
    internal Routine? WaitingOn;
    /// <summary>The first routine waiting for this one; the others follow through their <see cref="NextWaiter"/>.</summary>
    internal Routine? Parent;
    /// <summary>The next routine waiting for the same routine as this one (a routine waits for one at a time).</summary>
    internal Routine? NextWaiter;
    /// <summary>Started for an iterator its parent yielded: it belongs to the parent and stops with it.</summary>
    internal bool Nested;
    internal YieldInstruction? Condition;
    internal int Stamp;

    // Its place among the routines waiting on the frame (see ResumeOrder) and, while it waits for a moment, in the
    // wake-up schedule.
    internal Routine? OrderPrevious;
    internal Routine? OrderNext;
    internal long Order;
    internal bool InOrder;
    internal int HeapIndex = -1;

    double IWakeUp.WakeAt => ResumeAt;
    int IWakeUp.HeapIndex { get => HeapIndex; set => HeapIndex = value; }
}

/// <summary>What a suspended routine is waiting for, so the scheduler knows which queue resumes it.</summary>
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
