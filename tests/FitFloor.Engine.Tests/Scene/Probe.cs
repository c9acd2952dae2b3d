using FitFloor.Engine.Scene;

namespace FitFloor.Engine.Tests.Core;

/// <summary>
/// A behaviour that writes every life-cycle callback it receives to a shared log as "name.Callback", counts its
/// ticks, and runs an optional action on each, so a test can act from inside the frame.
/// </summary>
internal class Probe : Behaviour
{
    public List<string> Calls { get; set; } = new();
    public int Updates { get; private set; }
    public int FixedUpdates { get; private set; }
    public int LateUpdates { get; private set; }
    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnFixedUpdate { get; set; }
    public Action<Probe>? OnLateUpdate { get; set; }
    public Action<Probe>? OnDestroyed { get; set; }
    public int Pings { get; private set; }
    public int Pongs { get; private set; }

    protected internal override void Awake() { Record(nameof(Awake)); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Record(nameof(OnEnable));
    protected internal override void Start() { Record(nameof(Start)); OnStart?.Invoke(this); }
    protected internal override void Update() { Updates++; Record(nameof(Update)); OnUpdate?.Invoke(this); }
    protected internal override void FixedUpdate() { FixedUpdates++; Record(nameof(FixedUpdate)); OnFixedUpdate?.Invoke(this); }
    protected internal override void LateUpdate() { LateUpdates++; Record(nameof(LateUpdate)); OnLateUpdate?.Invoke(this); }
    protected internal override void OnDisable() => Record(nameof(OnDisable));
    protected internal override void OnDestroy() { Record(nameof(OnDestroy)); OnDestroyed?.Invoke(this); }
    protected internal override void OnApplicationFocus(bool hasFocus) => Record($"{nameof(OnApplicationFocus)}({hasFocus})");
    protected internal override void OnApplicationQuit() => Record(nameof(OnApplicationQuit));

    // Targets for the delayed calls by name.
    private void Ping() { Pings++; Record(nameof(Ping)); }
    private void Pong() { Pongs++; Record(nameof(Pong)); }

    public void Record(string what) => Calls.Add($"{Name}.{what}");
}
