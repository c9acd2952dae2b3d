using System.Reflection;
using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Routines;

/// <summary>Delayed and repeated calls of a behaviour's parameterless methods, by name, in game time.</summary>
public sealed class InvokeScheduler
{
    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly World _world;
    private readonly List<Entry> _entries = new();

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
        _entries.Add(new Entry(target, methodName, action, _world.Time.GameTimeAsDouble + Math.Max(0f, delaySeconds), repeatSeconds));
    }

    public void Cancel(Behaviour target, string? methodName)
    {
        foreach (var e in _entries)
            if (e.Target == target && (methodName == null || e.Name == methodName)) e.Cancelled = true;
    }

    public bool IsInvoking(Behaviour target, string methodName)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Target == target && e.Name == methodName) return true;
        return false;
    }

    internal void Run()
    {
        if (_entries.Count == 0) return;
        var now = _world.Time.GameTimeAsDouble;
        var count = _entries.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Target.IsDestroyed) { e.Cancelled = true; anyDone = true; continue; }
            if (now < e.At - 1e-9 || !e.Target.SceneObject.ActiveInHierarchy) continue;
            try { e.Action(); }
            catch (Exception ex) { Log.Exception(ex, $"Invoke {e.Name} on '{e.Target}'"); }
            if (e.Repeat > 0f) e.At += e.Repeat;
            else { e.Cancelled = true; anyDone = true; }
        }
        if (anyDone) _entries.RemoveAll(static e => e.Cancelled);
    }

    internal void Clear() => _entries.Clear();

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

    private sealed class Entry(Behaviour target, string name, Action action, double at, float repeat)
    {
        public Behaviour Target { get; } = target;
        public string Name { get; } = name;
        public Action Action { get; } = action;
        public double At { get; set; } = at;
        public float Repeat { get; } = repeat;
        public bool Cancelled { get; set; }
    }
}
