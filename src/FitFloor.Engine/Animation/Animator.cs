using FitFloor.Engine.Scene;
using FitFloor.Engine.Scene.Pooling;

namespace FitFloor.Engine.Animation;

/// <summary>
/// An animator as a parameter store: triggers, bools, floats, ints and layer weights. Game code sets them; the
/// front end reads them to pose characters and props. The last trigger stays readable (with the time it was set)
/// until the next one, which is how one-shot poses such as an exercise are chosen.
/// </summary>
public sealed class Animator : Behaviour, IPoolListener
{
    private readonly Dictionary<string, bool> _bools = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly HashSet<string> _pendingTriggers = new();
    private readonly List<float> _layerWeights = new() { 1f };
    private readonly List<string> _layerNames = new() { "Base Layer" };

    public float Speed { get; set; } = 1f;
    public string LastTrigger { get; private set; } = "";
    public float LastTriggerTime { get; private set; }
    /// <summary>Bumped on every parameter change.</summary>
    public int Version { get; private set; }

    public void SetTrigger(string name)
    {
        _pendingTriggers.Add(name);
        LastTrigger = name;
        LastTriggerTime = World.Time.GameTime;
        Version++;
    }

    /// <summary>Handed out again by a pool: every parameter and trigger forgotten, as in a new animator (layers stay).</summary>
    void IPoolListener.OnTakenFromPool()
    {
        _bools.Clear();
        _floats.Clear();
        _ints.Clear();
        _pendingTriggers.Clear();
        LastTrigger = "";
        LastTriggerTime = 0f;
        Version++;
    }

    void IPoolListener.OnReturnedToPool() { }

    public void ResetTrigger(string name) { _pendingTriggers.Remove(name); Version++; }
    public bool IsTriggerSet(string name) => _pendingTriggers.Contains(name);
    /// <summary>Reads and clears a trigger, as a transition would.</summary>
    public bool ConsumeTrigger(string name) => _pendingTriggers.Remove(name);

    public void SetBool(string name, bool value) { _bools[name] = value; Version++; }
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) { _floats[name] = value; Version++; }
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetInteger(string name, int value) { _ints[name] = value; Version++; }
    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    public IEnumerable<string> ParameterNames => _bools.Keys.Concat(_floats.Keys).Concat(_ints.Keys).Concat(_pendingTriggers);

    public int LayerCount => _layerWeights.Count;

    /// <summary>Adds a named layer (e.g. "Arms") and returns its index.</summary>
    public int AddLayer(string name, float weight = 0f)
    {
        _layerNames.Add(name);
        _layerWeights.Add(weight);
        return _layerWeights.Count - 1;
    }

    public int GetLayerIndex(string name) => _layerNames.IndexOf(name);
    public string GetLayerName(int index) => _layerNames[index];
    public float GetLayerWeight(int index) => index >= 0 && index < _layerWeights.Count ? _layerWeights[index] : 0f;

    public void SetLayerWeight(int index, float weight)
    {
        if (index < 0 || index >= _layerWeights.Count) return;
        _layerWeights[index] = Math.Clamp(weight, 0f, 1f);
        Version++;
    }

    /// <summary>Seconds since the last trigger, for one-shot poses.</summary>
    public float SecondsSinceTrigger => World.Time.GameTime - LastTriggerTime;
}
