using System.Collections;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Routines;

/// <summary>
/// Steps the world's timed routines. A routine runs its first step as soon as it is started; after that it
/// sits in exactly one wait list (frame, physics step or end of frame) until its wait is over. Each list entry
/// carries the routine's stamp at the time it was queued, so a routine that moved on leaves only stale entries
/// behind, and a pass never allocates. A separate list holds every live routine wherever it is (in a wait list,
/// in the list being stepped, waiting for another routine, or in its own step), so stopping a host's routines
/// finds all of them.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private List<Entry> _frame = new();
    private List<Entry> _frameSpare = new();
    private List<Entry> _fixed = new();
    private List<Entry> _fixedSpare = new();
    private List<Entry> _endOfFrame = new();
    private List<Entry> _endOfFrameSpare = new();
    private readonly List<Routine> _live = new();

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>Routines currently waiting (for benchmarks and tests).</summary>
    public int Count => _frame.Count + _fixed.Count + _endOfFrame.Count;

    public Routine Start(Behaviour host, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(host, body);
        if (!host.IsActiveAndEnabled)
        {
            Log.Warning($"Routine on '{host}' was not started because the behaviour is inactive.");
            routine.IsDone = true;
            return routine;
        }
        _live.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        routine.IsDone = true;
        routine.Stamp++;
        if (routine.WaitingOn is { Nested: true } nested) Stop(nested);
    }

    public void StopAll(Behaviour host)
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var r = _live[i];
            if (r.Host == host && !r.IsDone) Stop(r);
        }
    }

    internal void ResumeFrame()
    {
        Pass(ref _frame, ref _frameSpare);
        _live.RemoveAll(static r => r.IsDone);
    }

    internal void ResumeFixed() => Pass(ref _fixed, ref _fixedSpare);
    internal void ResumeEndOfFrame() => Pass(ref _endOfFrame, ref _endOfFrameSpare);

    internal void Clear()
    {
        foreach (var list in new[] { _frame, _fixed, _endOfFrame })
        {
            foreach (var e in list) e.Routine.IsDone = true;
            list.Clear();
        }
        foreach (var r in _live) r.IsDone = true;
        _live.Clear();
    }

    private void Pass(ref List<Entry> list, ref List<Entry> spare)
    {
        var processing = list;
        list = spare;
        list.Clear();
        spare = processing;
        var clock = _world.Time;
        for (int i = 0; i < processing.Count; i++)
        {
            var e = processing[i];
            var r = e.Routine;
            if (r.IsDone || r.Stamp != e.Stamp) continue;
            if (r.Host.IsDestroyed) { Stop(r); continue; }
            bool ready = r.Wait switch
            {
                WaitKind.NextFrame => clock.FrameCount > r.ResumeAfterFrame,
                WaitKind.GameSeconds => clock.GameTimeAsDouble >= r.ResumeAt - 1e-9,
                WaitKind.RealSeconds => clock.UnscaledTime >= r.ResumeAt - 1e-6,
                WaitKind.Until => Check(r, ((WaitUntil)r.Condition!).Condition, expected: true),
                WaitKind.While => Check(r, ((WaitWhile)r.Condition!).Condition, expected: false),
                WaitKind.FixedStep or WaitKind.EndOfFrame => true,
                _ => false,
            };
            if (ready) Advance(r);
            else list.Add(e);
        }
        processing.Clear();
    }

    private static bool Check(Routine r, Func<bool> condition, bool expected)
    {
        try { return condition() == expected; }
        catch (Exception ex) { Log.Exception(ex, $"Routine wait condition on '{r.Host}'"); r.IsDone = true; return false; }
    }

    private void Advance(Routine r)
    {
        if (r.IsDone) return;
        bool moved;
        try
        {
            moved = r.Body.MoveNext();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Routine on '{r.Host}'");
            Finish(r);
            return;
        }
        if (r.IsDone) return; // stopped during its own step
        if (!moved) { Finish(r); return; }
        Queue(r, r.Body.Current);
    }

    private void Queue(Routine r, object? yielded)
    {
        r.Stamp++;
        r.Condition = null;
        r.WaitingOn = null;
        var clock = _world.Time;
        switch (yielded)
        {
            case null:
                r.Wait = WaitKind.NextFrame;
                r.ResumeAfterFrame = clock.FrameCount;
                _frame.Add(new Entry(r));
                break;
            case WaitForSeconds ws:
                r.Wait = WaitKind.GameSeconds;
                r.ResumeAt = clock.GameTimeAsDouble + ws.Seconds;
                _frame.Add(new Entry(r));
                break;
            case WaitForSecondsRealtime wr:
                r.Wait = WaitKind.RealSeconds;
                r.ResumeAt = clock.UnscaledTime + wr.Seconds;
                _frame.Add(new Entry(r));
                break;
            case WaitForFixedUpdate:
                r.Wait = WaitKind.FixedStep;
                _fixed.Add(new Entry(r));
                break;
            case WaitForEndOfFrame:
                r.Wait = WaitKind.EndOfFrame;
                _endOfFrame.Add(new Entry(r));
                break;
            case WaitUntil wu:
                r.Wait = WaitKind.Until;
                r.Condition = wu;
                r.ResumeAfterFrame = clock.FrameCount;
                _frame.Add(new Entry(r));
                break;
            case WaitWhile ww:
                r.Wait = WaitKind.While;
                r.Condition = ww;
                _frame.Add(new Entry(r));
                break;
            case Routine child:
                WaitFor(r, child);
                break;
            case IEnumerator nested:
                var inner = Start(r.Host, nested);
                inner.Nested = true;
                WaitFor(r, inner);
                break;
            default:
                r.Wait = WaitKind.NextFrame;
                r.ResumeAfterFrame = clock.FrameCount;
                _frame.Add(new Entry(r));
                break;
        }
    }

    private void WaitFor(Routine parent, Routine child)
    {
        if (child.IsDone)
        {
            parent.Wait = WaitKind.NextFrame;
            parent.ResumeAfterFrame = _world.Time.FrameCount;
            _frame.Add(new Entry(parent));
            return;
        }
        parent.Wait = WaitKind.Child;
        parent.WaitingOn = child;
        // Waiters resume in the order they started waiting.
        if (child.Parent == null) { child.Parent = parent; return; }
        var last = child.Parent;
        while (last.NextWaiter != null) last = last.NextWaiter;
        last.NextWaiter = parent;
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.Stamp++;
        var waiter = r.Parent;
        r.Parent = null;
        while (waiter != null)
        {
            var next = waiter.NextWaiter;
            waiter.NextWaiter = null;
            if (!waiter.IsDone && waiter.WaitingOn == r)
            {
                waiter.WaitingOn = null;
                Advance(waiter);
            }
            waiter = next;
        }
    }

    private readonly record struct Entry(Routine Routine, int Stamp)
    {
        public Entry(Routine routine) : this(routine, routine.Stamp) { }
    }
}
