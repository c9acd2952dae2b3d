using System.Collections;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Routines;

/// <summary>
/// Steps the world's timed routines. A routine runs its first step as soon as it is started; after that it
/// waits in exactly one place until its wait is over: the physics-step or end-of-frame list, or, for the waits
/// the frame resumes, the <see cref="ResumeOrder"/> plus either a wake-up schedule on its clock (waits for
/// seconds, so a frame looks only at the routines that are due) or the list checked every frame (next frame,
/// conditions). Each list entry carries the routine's stamp at the time it was queued, so a routine that moved on
/// leaves only stale entries behind, and a pass never allocates. A separate list holds every live routine wherever
/// it is (waiting, being stepped, waiting for another routine, or in its own step), so stopping a host's routines
/// finds all of them.
/// </summary>
public sealed class RoutineScheduler
{
    private const double GameTimeTolerance = 1e-9;
    private const double RealTimeTolerance = 1e-6;

    private readonly World _world;
    private StructList<Entry> _frame = new();
    private StructList<Entry> _frameSpare = new();
    private readonly ResumeOrder _order = new();
    private readonly WakeHeap<Routine> _gameTimeWakes = new();
    private readonly WakeHeap<Routine> _realTimeWakes = new();
    private readonly List<Routine> _due = new();
    // The stamps of the due routines when they were taken: one stopped and started again in a slot meanwhile is stale.
    private readonly List<int> _dueStamps = new();
    // A cached delegate: sorting with a comparer object would wrap it in a new one each time.
    private static readonly Comparison<Routine> ByOrder = static (x, y) => x.Order.CompareTo(y.Order);
    private StructList<Entry> _fixed = new();
    private StructList<Entry> _fixedSpare = new();
    private StructList<Entry> _endOfFrame = new();
    private StructList<Entry> _endOfFrameSpare = new();
    private readonly List<Routine> _live = new();
    // Routines ended since the live list was last swept; it is swept once they are an eighth of it, not every frame.
    private int _endedSinceSweep;

    internal RoutineScheduler(World world) => _world = world;

    /// <summary>Routines currently waiting (for benchmarks and tests).</summary>
    public int Count => _order.Count + _fixed.Count + _endOfFrame.Count;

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
        routine.InLive = true;
        Advance(routine);
        return routine;
    }

    /// <summary>Starts <paramref name="body"/> in <paramref name="slot"/>, stopping what runs there, with the slot's routine.</summary>
    public void Start(Behaviour host, IEnumerator body, RoutineSlot slot)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(slot);
        var routine = slot.Routine;
        if (routine != null && !routine.IsDone) Stop(routine);
        if (routine == null || routine.Host != host || routine.Stepping)
        {
            routine = new Routine(host, body) { InSlot = true };
            slot.Routine = routine;
        }
        else
        {
            routine.Restart(body);
        }
        if (!host.IsActiveAndEnabled)
        {
            Log.Warning($"Routine on '{host}' was not started because the behaviour is inactive.");
            routine.IsDone = true;
            return;
        }
        if (!routine.InLive)
        {
            _live.Add(routine);
            routine.InLive = true;
        }
        Advance(routine);
    }

    public void Stop(Routine routine)
    {
        if (routine.IsDone) return;
        routine.IsDone = true;
        routine.Stamp++;
        _endedSinceSweep++;
        Unschedule(routine);
        if (routine.WaitingOn is { Nested: true } nested) Stop(nested);
    }

    public void StopAll(Behaviour host)
    {
        // Most behaviours never start a routine; they are disabled and destroyed without a look at the list.
        if (host.LiveRoutines == 0) return;
        for (int i = 0; i < _live.Count; i++)
        {
            var r = _live[i];
            if (r.Host == host && !r.IsDone) Stop(r);
        }
    }

    /// <summary>
    /// Resumes the frame's routines whose wait is over, in the order of <see cref="ResumeOrder"/>: the due ones of
    /// the wake-up schedules merged with the ones checked every frame.
    /// </summary>
    internal void ResumeFrame()
    {
        var clock = _world.Time;
        _gameTimeWakes.TakeDue(clock.GameTimeAsDouble, GameTimeTolerance, _due);
        _realTimeWakes.TakeDue(clock.UnscaledTime, RealTimeTolerance, _due);
        if (_due.Count > 1) _due.Sort(ByOrder);
        for (int i = 0; i < _due.Count; i++) _dueStamps.Add(_due[i].Stamp);
        var polled = _frame;
        _frame = _frameSpare;
        _frame.Clear();
        _frameSpare = polled;
        try
        {
            int p = 0, d = 0;
            while (true)
            {
                while (p < polled.Count && IsStale(polled[p])) p++;
                while (d < _due.Count && (_due[d].IsDone || _due[d].Stamp != _dueStamps[d])) d++;
                bool anyPolled = p < polled.Count;
                if (d < _due.Count && (!anyPolled || _due[d].Order < polled[p].Routine.Order)) ResumeDue(_due[d++]);
                else if (anyPolled) CheckPolled(polled[p++]);
                else break;
            }
        }
        finally
        {
            _order.EndPass();
            _due.Clear();
            _dueStamps.Clear();
            polled.Clear();
        }
        if (_endedSinceSweep > 0 && _endedSinceSweep * 8 >= _live.Count)
        {
            _live.RemoveAll(static r =>
            {
                if (!r.IsDone) return false;
                r.InLive = false;
                return true;
            });
            _endedSinceSweep = 0;
        }
    }

    internal void ResumeFixed() => Pass(ref _fixed, ref _fixedSpare);
    internal void ResumeEndOfFrame() => Pass(ref _endOfFrame, ref _endOfFrameSpare);

    internal void Clear()
    {
        Clear(_frame);
        Clear(_fixed);
        Clear(_endOfFrame);
        _order.Clear();
        _gameTimeWakes.Clear();
        _realTimeWakes.Clear();
        foreach (var r in _live)
        {
            r.IsDone = true;
            r.InLive = false;
        }
        _live.Clear();
        _endedSinceSweep = 0;
    }

    private static void Clear(StructList<Entry> list)
    {
        for (int i = 0; i < list.Count; i++) list[i].Routine.IsDone = true;
        list.Clear();
    }

    private static bool IsStale(Entry e) => e.Routine.IsDone || e.Routine.Stamp != e.Stamp;

    private void ResumeDue(Routine r)
    {
        if (r.Host.IsDestroyed) { Stop(r); return; }
        _order.VisitAt(r);
        _order.Remove(r);
        Advance(r);
    }

    private void CheckPolled(Entry e)
    {
        var r = e.Routine;
        if (r.Host.IsDestroyed) { Stop(r); return; }
        _order.VisitAt(r);
        bool ready = r.Wait switch
        {
            WaitKind.NextFrame => _world.Time.FrameCount > r.ResumeAfterFrame,
            WaitKind.Until => Check(r, ((WaitUntil)r.Condition!).Condition, expected: true),
            WaitKind.While => Check(r, ((WaitWhile)r.Condition!).Condition, expected: false),
            _ => false,
        };
        if (r.IsDone) // its condition threw
        {
            _endedSinceSweep++;
            _order.Remove(r);
            return;
        }
        if (ready)
        {
            _order.Remove(r);
            Advance(r);
        }
        else
        {
            _frame.Add(e);
        }
    }

    private void Pass(ref StructList<Entry> list, ref StructList<Entry> spare)
    {
        var processing = list;
        list = spare;
        list.Clear();
        spare = processing;
        for (int i = 0; i < processing.Count; i++)
        {
            var e = processing[i];
            if (IsStale(e)) continue;
            if (e.Routine.Host.IsDestroyed) { Stop(e.Routine); continue; }
            Advance(e.Routine);
        }
        processing.Clear();
    }

    private static bool Check(Routine r, Func<bool> condition, bool expected)
    {
        try { return condition() == expected; }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Routine wait condition on '{r.Host}'");
            r.IsDone = true;
            return false;
        }
    }

    private void Advance(Routine r)
    {
        if (r.IsDone) return;
        bool moved;
        try
        {
            r.Stepping = true;
            moved = r.Body.MoveNext();
        }
        catch (Exception ex)
        {
            r.Stepping = false;
            Log.Exception(ex, $"Routine on '{r.Host}'");
            Finish(r);
            return;
        }
        r.Stepping = false;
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
            case WaitForSeconds ws:
                r.Wait = WaitKind.GameSeconds;
                r.ResumeAt = clock.GameTimeAsDouble + ws.Seconds;
                _order.Add(r);
                _gameTimeWakes.Add(r);
                break;
            case WaitForSecondsRealtime wr:
                r.Wait = WaitKind.RealSeconds;
                r.ResumeAt = clock.UnscaledTime + wr.Seconds;
                _order.Add(r);
                _realTimeWakes.Add(r);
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
                r.Condition = wu;
                r.ResumeAfterFrame = clock.FrameCount;
                Poll(r, WaitKind.Until);
                break;
            case WaitWhile ww:
                r.Condition = ww;
                Poll(r, WaitKind.While);
                break;
            case Routine or IEnumerator when r.InSlot:
                // Its chains of waiters would outlive the restart of the slot's routine.
                Log.Error($"A routine run in a slot on '{r.Host}' cannot wait for another routine; it is stopped.");
                Finish(r);
                break;
            case Routine child:
                WaitFor(r, child);
                break;
            case IEnumerator nested:
                var inner = Start(r.Host, nested);
                inner.Nested = true;
                WaitFor(r, inner);
                break;
            default: // null, or anything else: the next frame
                WaitNextFrame(r);
                break;
        }
    }

    private void WaitNextFrame(Routine r)
    {
        r.ResumeAfterFrame = _world.Time.FrameCount;
        Poll(r, WaitKind.NextFrame);
    }

    private void Poll(Routine r, WaitKind wait)
    {
        r.Wait = wait;
        _order.Add(r);
        _frame.Add(new Entry(r));
    }

    private void WaitFor(Routine parent, Routine child)
    {
        if (child.IsDone)
        {
            WaitNextFrame(parent);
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

    /// <summary>Takes a stopped routine out of the frame's order and its wake-up schedule.</summary>
    private void Unschedule(Routine r)
    {
        _order.Remove(r);
        if (r.HeapIndex < 0) return;
        if (r.Wait == WaitKind.RealSeconds) _realTimeWakes.Remove(r);
        else _gameTimeWakes.Remove(r);
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.Stamp++;
        _endedSinceSweep++;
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
