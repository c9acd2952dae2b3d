using System.Reflection;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Routines;

/// <summary>
/// Delayed and repeated calls of a behaviour's parameterless methods, by name, in game time. The calls wait in a
/// wake-up schedule, so a frame looks only at those due; calls due in the same frame run in the order they were
/// scheduled. A due call whose object is inactive waits, and runs in the first frame it is active again.
/// </summary>
public sealed class InvokeScheduler
{
    private const double Tolerance = 1e-9;

    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly World _world;
    private readonly WakeHeap<Entry> _waiting = new();
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();
    // A cached delegate: sorting with a comparer object would wrap it in a new one each time.
    private static readonly Comparison<Entry> BySchedule = static (x, y) => x.Sequence.CompareTo(y.Sequence);
    private long _scheduled;
    private bool _anyCancelled;

    internal InvokeScheduler(World world) => _world = world;

    public void Schedule(Behaviour target, string methodName, float delaySeconds, float repeatSeconds)
    {
        var method = FindMethod(target.GetType(), methodName);
        if (method == null)
        {
            Log.Error($"Trying to invoke method {target.GetType().Name}.{methodName} which couldn't be found.");
            return;
        }
        var action = method.CreateDelegate<Action>(target);
        var entry = new Entry(target, methodName, action, _world.Time.GameTimeAsDouble + Math.Max(0f, delaySeconds), repeatSeconds, _scheduled++);
        _entries.Add(entry);
        _waiting.Add(entry);
        target.ScheduledInvokes++;
    }

    public void Cancel(Behaviour target, string? methodName)
    {
        // Every destroyed behaviour cancels its calls; most never had one.
        if (target.ScheduledInvokes == 0) return;
        foreach (var e in _entries)
        {
            if (e.Target != target || (methodName != null && e.Name != methodName)) continue;
            e.Cancelled = true;
            _waiting.Remove(e);
            _anyCancelled = true;
        }
    }

    public bool IsInvoking(Behaviour target, string methodName)
    {
        if (target.ScheduledInvokes == 0) return false;
        foreach (var e in _entries)
            if (!e.Cancelled && e.Target == target && e.Name == methodName) return true;
        return false;
    }

    internal void Run()
    {
        if (_anyCancelled)
        {
            _anyCancelled = false;
            _entries.RemoveAll(static e => e.Cancelled);
        }
        if (_waiting.Count == 0) return;
        _waiting.TakeDue(_world.Time.GameTimeAsDouble, Tolerance, _due);
        if (_due.Count == 0) return;
        if (_due.Count > 1) _due.Sort(BySchedule);
        bool anyDone = false;
        try
        {
            foreach (var e in _due)
            {
                if (e.Cancelled || e.Target.IsDestroyed) { e.Cancelled = true; anyDone = true; continue; }
                if (!e.Target.SceneObject.ActiveInHierarchy) { _waiting.Add(e); continue; }
                try { e.Action(); }
                catch (Exception ex) { Log.Exception(ex, $"Invoke {e.Name} on '{e.Target}'"); }
                if (e.Cancelled) { anyDone = true; continue; } // cancelled by its own call
                if (e.Repeat > 0f)
                {
                    e.At += e.Repeat;
                    _waiting.Add(e);
                }
                else
                {
                    e.Cancelled = true;
                    anyDone = true;
                }
            }
        }
        finally
        {
            _due.Clear();
        }
        if (anyDone) _entries.RemoveAll(static e => e.Cancelled);
    }

    internal void Clear()
    {
        foreach (var e in _entries) e.Cancelled = true;
        _entries.Clear();
        _waiting.Clear();
        _anyCancelled = false;
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name), out var m)) return m;
            for (var t = type; t != null && m == null; t = t.BaseType)
                m = t.GetMethod(name, MethodFlags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            MethodCache[(type, name)] = m;
            return m;
        }
    }

    private sealed class Entry(Behaviour target, string name, Action action, double at, float repeat, long sequence) : IWakeUp
    {
        public Behaviour Target { get; } = target;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public double At { get; set; } = at;
        public float Repeat { get; } = repeat;
        public long Sequence { get; } = sequence;
        private bool _cancelled;

        /// <summary>Set once, for good; the target's count of calls waiting follows it.</summary>
        public bool Cancelled
        {
            get => _cancelled;
            set
            {
                if (_cancelled || !value) return;
                _cancelled = true;
                Target.ScheduledInvokes--;
            }
        }
        public int HeapIndex { get; set; } = -1;
        double IWakeUp.WakeAt => At;
    }
}
