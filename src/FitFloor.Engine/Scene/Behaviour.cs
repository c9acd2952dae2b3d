using System.Collections;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Time;

namespace FitFloor.Engine.Scene;

/// <summary>
/// A component with a life cycle. The world calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, the first time the scene object is active (scene components: after the whole scene is built, by execution order);</item>
/// <item><see cref="OnEnable"/> each time it becomes active and enabled;</item>
/// <item><see cref="Start"/> once, at the start of the first frame update after it was first enabled;</item>
/// <item>each physics step: <see cref="FixedUpdate"/>, then the physics simulation and its trigger/collision callbacks, then routines waiting for the step;</item>
/// <item>each frame: <see cref="Update"/>, routines and delayed calls, <see cref="LateUpdate"/>, end-of-frame routines;</item>
/// <item><see cref="OnDisable"/> when it stops being active and enabled, <see cref="OnDestroy"/> when destroyed (at the frame end).</item>
/// </list>
/// Components added or destroyed during a frame join or leave the update lists at the frame boundary.
/// App focus and quit notifications go to every active behaviour.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    // Enabled, not destroyed and on an object active in the hierarchy: read everywhere, so the world keeps it
    // up to date wherever one of the three changes instead of reading the object each time.
    private bool _activeAndEnabled;

    internal bool Awoken;
    internal bool Started;
    internal bool WasEnabled;
    internal BehaviourCallbacks Callbacks;
    // The type is marked PresentationOnly: not ticked while the world is not presented.
    internal bool PresentationOnly;
    // The type overrides OnApplicationQuit: the app's end calls it.
    internal bool HearsQuit;
    // The type's execution order, read once when the behaviour joins its object: the sorts of the frame compare it often.
    internal int ExecutionOrder;
    // Waiting in the world's queue of creation callbacks, so it is queued once.
    internal bool AwakeQueued;
    // How many of its routines are running and of its delayed calls are waiting, so stopping and cancelling them
    // on every disable and destruction skips the world's lists when there are none.
    internal int LiveRoutines;
    internal int ScheduledInvokes;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshActiveAndEnabled();
            SceneObject.World.OnBehaviourStateChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _activeAndEnabled;

    /// <summary>
    /// Whether the physics steps call <see cref="FixedUpdate"/> (on unless turned off). A behaviour whose step work
    /// comes and goes turns it off while it has none, and the steps pass over it; a change takes effect at once, also
    /// for the rest of a step under way. Nothing else of its life cycle depends on it.
    /// </summary>
    protected bool FixedUpdateWanted
    {
        get => !FixedUpdateIdle;
        set
        {
            if (FixedUpdateIdle != value) return;
            FixedUpdateIdle = !value;
            World.OnFixedUpdateWantChanged(this);
        }
    }

    // Set while FixedUpdateWanted is off (the default, false, wants it).
    internal bool FixedUpdateIdle;

    internal void RefreshActiveAndEnabled() => _activeAndEnabled = _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    protected GameClock Time => World.Time;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    // Timed routines hosted by this behaviour; they stop when it is disabled or destroyed.
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopRoutine(Routine? routine) { if (routine != null) World.Routines.Stop(routine); }
    /// <summary>Starts <paramref name="routine"/> in <paramref name="slot"/>, stopping the one running there; allocates no routine.</summary>
    public void StartRoutine(RoutineSlot slot, IEnumerator routine) => World.Routines.Start(this, routine, slot);
    public void StopRoutine(RoutineSlot slot) { if (slot.Routine != null) World.Routines.Stop(slot.Routine); }
    public void StopAllRoutines() => World.Routines.StopAll(this);

    // Delayed and repeated calls by method name.
    public void Invoke(string methodName, float delaySeconds) => World.Invokes.Schedule(this, methodName, delaySeconds, -1f);
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) => World.Invokes.Schedule(this, methodName, delaySeconds, repeatSeconds);
    public void CancelInvoke() => World.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => World.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => World.Invokes.IsInvoking(this, methodName);

    // Shortcuts to the world, so behaviour code reads like scene code.
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.FindObjectOfType<T>(includeInactive);
    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.FindObjectsOfType<T>(includeInactive);
    public SceneObject Instantiate(SceneTemplate template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);
    public static void Destroy(SceneObject? obj) => obj?.World.Destroy(obj);
    public static void Destroy(SceneObject? obj, float delaySeconds) => obj?.World.Destroy(obj, delaySeconds);
    public static void Destroy(Component? component) { if (component != null && !component.IsDestroyed) component.World.Destroy(component); }
}

/// <summary>Which per-tick callbacks a behaviour type overrides, found once per type so the loop skips the rest.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}
