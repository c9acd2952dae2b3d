namespace FitFloor.Engine.Routines;

/// <summary>
/// The order in which the routines waiting on the frame resume: a linked list of those routines whose positions
/// carry numbers that compare like the positions, so routines kept apart (the timed ones in a wake-up schedule,
/// the others in a list checked every frame) can still be merged into one pass in that order. A routine queued
/// while a pass runs takes the place of the one being resumed; any other routine joins at the end.
/// </summary>
internal sealed class ResumeOrder
{
    private const long Gap = 1L << 24;

    private Routine? _head;
    private Routine? _tail;
    private bool _inPass;
    /// <summary>During a pass: the routine after which the next one is placed (null: at the head).</summary>
    private Routine? _anchor;

    public int Count { get; private set; }

    /// <summary>From now on routines join just before <paramref name="current"/>, which the pass is visiting.</summary>
    public void VisitAt(Routine current)
    {
        _inPass = true;
        _anchor = current.OrderPrevious;
    }

    public void EndPass()
    {
        _inPass = false;
        _anchor = null;
    }

    public void Add(Routine r)
    {
        if (_inPass)
        {
            InsertAfter(_anchor, r);
            _anchor = r;
        }
        else
        {
            InsertAfter(_tail, r);
        }
    }

    public void Remove(Routine r)
    {
        if (!r.InOrder) return;
        if (_anchor == r) _anchor = r.OrderPrevious;
        var previous = r.OrderPrevious;
        var next = r.OrderNext;
        if (previous == null) _head = next; else previous.OrderNext = next;
        if (next == null) _tail = previous; else next.OrderPrevious = previous;
        r.OrderPrevious = r.OrderNext = null;
        r.InOrder = false;
        Count--;
    }

    public void Clear()
    {
        for (var r = _head; r != null;)
        {
            var next = r.OrderNext;
            r.OrderPrevious = r.OrderNext = null;
            r.InOrder = false;
            r = next;
        }
        _head = _tail = _anchor = null;
        _inPass = false;
        Count = 0;
    }

    private void InsertAfter(Routine? previous, Routine r)
    {
        var next = previous == null ? _head : previous.OrderNext;
        if (!TryPlace(previous, next, r))
        {
            Renumber();
            TryPlace(previous, next, r);
        }
        r.OrderPrevious = previous;
        r.OrderNext = next;
        if (previous == null) _head = r; else previous.OrderNext = r;
        if (next == null) _tail = r; else next.OrderPrevious = r;
        r.InOrder = true;
        Count++;
    }

    private static bool TryPlace(Routine? previous, Routine? next, Routine r)
    {
        if (next == null)
        {
            if (previous == null) { r.Order = 0; return true; }
            if (previous.Order > long.MaxValue - Gap) return false;
            r.Order = previous.Order + Gap;
            return true;
        }
        long low = previous?.Order ?? next.Order - 2 * Gap;
        if (next.Order - low < 2) return false;
        r.Order = low + (next.Order - low) / 2;
        return true;
    }

    private void Renumber()
    {
        long order = 0;
        for (var r = _head; r != null; r = r.OrderNext, order += Gap) r.Order = order;
    }
}
