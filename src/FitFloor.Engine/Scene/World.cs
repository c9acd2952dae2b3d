using System.Buffers;
using System.Numerics;
using System.Reflection;
using FitFloor.Engine.Input;
using FitFloor.Engine.Navigation;
using FitFloor.Engine.Physics;
using FitFloor.Engine.Scene.Pooling;
using FitFloor.Engine.Routines;
using FitFloor.Engine.Time;
using FitFloor.Engine.Ui;

namespace FitFloor.Engine.Scene;

/// <summary>
/// The running scene: every scene object, the clock, routines, physics and input. The host calls
/// <see cref="Step"/> once per frame; a frame runs, in order: registration of new behaviours, the early frame
/// systems (UI pointer events), pending starts, the fixed steps the elapsed game time asks for (each: fixed
/// updates, the fixed frame systems (physics simulation), step routines), updates, frame routines and delayed
/// calls, the after-update frame systems (navigation agents replan and move), late updates, end-of-frame
/// routines, then destructions and a requested scene load.
/// <para>
/// The frame systems are the engine's own per-frame work. The world creates all of them when it is built and
/// keeps them in <see cref="_frameSystems"/>, the one place their order is set; within a phase they run in
/// that order.
/// </para>
/// </summary>
public sealed class World
{
    private static World? _current;

    private readonly List<SceneObject> _objects = new();
    private readonly TickList _updates = new(BehaviourCallbacks.Update);
    private readonly TickList _fixedUpdates = new(BehaviourCallbacks.FixedUpdate);
    private readonly TickList _lateUpdates = new(BehaviourCallbacks.LateUpdate);
    private readonly List<Behaviour> _pendingRegistration = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _deferredAwake = new();
    // Each pending list has a spare it swaps with at the frame end, so destructions asked for while others run
    // wait for the next frame without a copy being made.
    private List<SceneObject> _pendingDestroyObjects = new();
    private List<SceneObject> _destroyingObjects = new();
    private List<Component> _pendingDestroyComponents = new();
    private List<Component> _destroyingComponents = new();
    private readonly List<(SceneObject Obj, double At)> _delayedDestroys = new();
    private readonly List<Behaviour> _scratch = new();
    private readonly ComponentTypeIndex _componentTypes = new();
    private readonly ComponentRegistry _registry = new();
    private int _deferDepth;
    // While a template is prepared: what its build did, in order, to be done to the world when it is put in.
    private List<PreparedBuild.Step>? _recording;
    // Step lists of builds already put in, cleared, for the next preparations.
    private readonly Stack<List<PreparedBuild.Step>> _spareStepLists = new();
    private const int MaxSpareStepLists = 8;
    private long _sequence;
    private float _fixedAccumulator;
    private string? _pendingScene;
    private readonly IFrameSystem[] _frameSystems;

    public World(int seed = 0)
    {
        Time = new GameClock();
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Ui = new UiRegistry(this);
        Pools = new ScenePools(this);
        _frameSystems =
        [
            Ui.EventSystem,                  // early: the pointer reaches the UI before any script reads input
            new PhysicsStepSystem(Physics),  // fixed: after the fixed updates, before the step routines
            Navigation,                      // after updates: agents follow the destinations this frame's scripts set
        ];
        Input = new InputState();
        Random = new Random(seed);
        Seed = seed;
        _current = this;
    }

    /// <summary>The world the game code runs in: the most recently created one. Tests make a new world per test.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world has been created.");
    public static World? CurrentOrNull => _current;

    public GameClock Time { get; }
    public RoutineScheduler Routines { get; }
    public InvokeScheduler Invokes { get; }
    public PhysicsWorld Physics { get; }
    /// <summary>The walkable grid, path planning and the agents that walk it (moved after the updates).</summary>
    public NavigationWorld Navigation { get; }
    /// <summary>The canvases and the pointer event system, which runs from the first frame on.</summary>
    public UiRegistry Ui { get; }
    public InputState Input { get; }
    /// <summary>Objects handed out and given back instead of made and destroyed, one pool per template.</summary>
    public ScenePools Pools { get; }
    /// <summary>The seeded source of every random draw the engine makes.</summary>
    public Random Random { get; }
    public int Seed { get; }
    public SceneLibrary Scenes { get; } = new();
    public string CurrentSceneName { get; private set; } = "";
    public bool IsQuitting { get; private set; }

    /// <summary>
    /// Whether anything draws this world. Headless hosts turn it off so presentation-only work (posing limbs,
    /// purely visual animation) can skip itself, and behaviours marked <see cref="PresentationOnlyAttribute"/> are
    /// not ticked; game logic never depends on it.
    /// </summary>
    public bool IsPresented
    {
        get => _isPresented;
        set
        {
            if (_isPresented == value) return;
            _isPresented = value;
            _updates.RefreshPresentationOnly(this);
            _fixedUpdates.RefreshPresentationOnly(this);
            _lateUpdates.RefreshPresentationOnly(this);
        }
    }

    private bool _isPresented = true;

    /// <summary>True while <see cref="LoadSceneNow"/> tears the old scene down (objects may outlive the managers they call).</summary>
    public bool IsUnloadingScene { get; private set; }
    /// <summary>Every object of the world in creation order, destroyed ones taken out.</summary>
    public IReadOnlyList<SceneObject> Objects
    {
        get
        {
            CompactObjects();
            return _objects;
        }
    }

    /// <summary>How many objects the world holds that are not destroyed (the count of <see cref="Objects"/>), without tidying the list.</summary>
    public int ObjectCount => _liveObjects;

    /// <summary>How many behaviours the update, physics-step and late-update lists hold (for tests).</summary>
    internal (int Updates, int FixedUpdates, int LateUpdates) TickListCounts => (_updates.Count, _fixedUpdates.Count, _lateUpdates.Count);
    /// <summary>Raised after a scene finished loading (its objects built and awake).</summary>
    public event Action<string>? SceneLoaded;
    /// <summary>Raised with the current scene's name just before a scene load tears it down, while everything in it still stands.</summary>
    public event Action<string>? SceneUnloading;
    /// <summary>Raised when game code asks the app to quit.</summary>
    public event Action? QuitRequested;

    // ---- objects -------------------------------------------------------------------------------------

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (_recording != null) _recording.Add(PreparedBuild.Step.Made(obj));
        else Enter(obj);
        if (parent != null) obj.Transform.SetParent(parent, keepWorld: false);
        return obj;
    }

    private void Enter(SceneObject obj)
    {
        obj.Transform.Sequence = ++_sequence;
        _objects.Add(obj);
        _liveObjects++;
        obj.InWorldList = true;
    }

    /// <summary>
    /// Builds <paramref name="template"/> now but keeps it out of the world: nothing of it is numbered, registered or
    /// woken until <see cref="Instantiate(PreparedBuild, Vector3, Quaternion, Transform?)"/> puts it in, which then
    /// does everything an instantiation at that moment would do, in the same order, the template's finishing step
    /// included. The template's build must only make objects and components (no random draws, no reading of the
    /// game's state); what needs them belongs in its finishing step.
    /// </summary>
    /// <exception cref="InvalidOperationException">Called from inside another template's preparation.</exception>
    public PreparedBuild Prepare(SceneTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_recording != null) throw new InvalidOperationException($"'{template.Name}' cannot be prepared while another template is being prepared.");
        if (!_spareStepLists.TryPop(out var steps)) steps = new List<PreparedBuild.Step>(template.PreparedStepCount);
        else steps.EnsureCapacity(template.PreparedStepCount);
        _recording = steps;
        try
        {
            var root = CreateObject(template.Name);
            template.Build(root);
            template.PreparedStepCount = steps.Count;
            return new PreparedBuild(this, template, root, steps);
        }
        finally
        {
            _recording = null;
        }
    }

    /// <summary>Makes room in the per-type lists for a component of <paramref name="type"/> that a prepared build will get when it is put in.</summary>
    internal void ReserveForPrepared(Type type) => _registry.Reserve(type);

    /// <summary>
    /// Puts a prepared build into the world as <see cref="Instantiate(SceneTemplate, Vector3, Quaternion, Transform?)"/>
    /// would have built it now: its objects and components take their places in every order from this moment on.
    /// </summary>
    /// <exception cref="InvalidOperationException">The build belongs to another world or was already put in.</exception>
    public SceneObject Instantiate(PreparedBuild build, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!ReferenceEquals(build.World, this)) throw new InvalidOperationException($"'{build.Root.Name}' was prepared for another world.");
        var steps = build.TakeSteps() ?? throw new InvalidOperationException($"'{build.Root.Name}' was prepared once and is already in the world.");
        var root = build.Root;
        _deferDepth++;
        try
        {
            for (int i = 0; i < steps.Count; i++)
            {
                var step = steps[i];
                switch (step.Kind)
                {
                    case PreparedBuild.StepKind.Made:
                        Enter(step.Object!);
                        if (step.Object == root)
                        {
                            if (parent != null) root.Transform.SetParent(parent, keepWorld: false);
                            root.Transform.Position = position;
                            root.Transform.Rotation = rotation;
                        }
                        break;
                    case PreparedBuild.StepKind.Attached: OnComponentAttached(step.Component!); break;
                    default: OnComponentAdded(step.Component!); break;
                }
            }
            build.Template.Finish(root);
        }
        finally
        {
            _deferDepth--;
            steps.Clear();
            if (_spareStepLists.Count < MaxSpareStepLists) _spareStepLists.Push(steps);
        }
        if (_deferDepth == 0) FlushDeferredAwakes();
        return root;
    }

    /// <summary>Builds a template into a new object, places it, and then runs the creation callbacks of everything it made.</summary>
    public SceneObject Instantiate(SceneTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        _deferDepth++;
        SceneObject obj;
        try
        {
            obj = CreateObject(template.Name, parent);
            obj.Transform.Position = position;
            obj.Transform.Rotation = rotation;
            template.Build(obj);
            template.Finish(obj);
        }
        finally
        {
            _deferDepth--;
        }
        if (_deferDepth == 0) FlushDeferredAwakes();
        return obj;
    }

    public SceneObject Instantiate(SceneTemplate template, Transform? parent = null) =>
        Instantiate(template, parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity, parent);

    /// <summary>Runs <paramref name="build"/> with creation callbacks held back, then runs them in execution order.</summary>
    public void Build(Action build)
    {
        _deferDepth++;
        try { build(); }
        finally { _deferDepth--; }
        if (_deferDepth == 0) FlushDeferredAwakes();
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || _pendingDestroyObjects.Contains(obj)) return;
        _pendingDestroyObjects.Add(obj);
    }

    public void Destroy(SceneObject obj, float delaySeconds)
    {
        if (delaySeconds <= 0f) Destroy(obj);
        else _delayedDestroys.Add((obj, Time.GameTimeAsDouble + delaySeconds));
    }

    public void Destroy(Component component)
    {
        if (component is Transform) { Destroy(component.SceneObject); return; }
        if (!_pendingDestroyComponents.Contains(component)) _pendingDestroyComponents.Add(component);
    }

    /// <summary>Destroys at once, running the callbacks now. For scene teardown and tests; game code uses <see cref="Destroy(SceneObject)"/>.</summary>
    public void DestroyImmediate(SceneObject obj) => DestroyNow(obj);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        if (!_componentTypes.MayHave(typeof(T))) return null;
        if (!ComponentRegistry.Covers(typeof(T))) return ScanForObjectOfType<T>(includeInactive);
        // The registry holds the components in object order, so an object's first entry is its GetComponent<T>.
        var live = LiveComponentsOf<T>();
        SceneObject? previous = null;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            var component = (Component)(object)c;
            var obj = component.SceneObject;
            if (ReferenceEquals(obj, previous)) continue;
            previous = obj;
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            if (includeInactive || component is not Behaviour b || b.Enabled) return c;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        if (!_componentTypes.MayHave(typeof(T))) return [];
        var list = new List<T>();
        if (!ComponentRegistry.Covers(typeof(T)))
        {
            ScanForObjectsOfType(list, includeInactive);
            return list.ToArray();
        }
        var live = LiveComponentsOf<T>();
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            var obj = ((Component)(object)c).SceneObject;
            if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            list.Add(c);
        }
        return list.ToArray();
    }

    /// <summary>
    /// Every live component that is a <typeparamref name="T"/>, active or not, in object order, kept up to date as
    /// components come and go (for readers that would otherwise search the scene again and again). Transforms,
    /// which every object has, are not followed.
    /// </summary>
    public LiveComponents<T> LiveComponentsOf<T>() where T : class => _registry.View<T>();

    private T? ScanForObjectOfType<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null && (includeInactive || c is not Behaviour b || b.Enabled || c is Transform)) return c;
        }
        return null;
    }

    private void ScanForObjectsOfType<T>(List<T> into, bool includeInactive) where T : class
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            foreach (var c in o.Components)
                if (c is T t && !c.IsDestroyed) into.Add(t);
        }
    }

    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    public SceneObject[] FindWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) list.Add(o);
        return list.ToArray();
    }

    // ---- scenes --------------------------------------------------------------------------------------

    /// <summary>Asks for a scene load; it happens at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name)) throw new ArgumentException($"Scene '{name}' couldn't be loaded because it has not been added to the scene library.", nameof(name));
        _pendingScene = name;
    }

    public void LoadScene(int buildIndex) => LoadScene(Scenes.NameAt(buildIndex));

    /// <summary>Loads a scene at once (host start-up and tests).</summary>
    public void LoadSceneNow(string name)
    {
        // Check before tearing down, so a wrong name leaves the running scene as it was.
        if (!Scenes.Contains(name)) throw new ArgumentException($"Scene '{name}' couldn't be loaded because it has not been added to the scene library.", nameof(name));
        _pendingScene = null;
        SceneUnloading?.Invoke(CurrentSceneName);
        IsUnloadingScene = true;
        try
        {
            foreach (var obj in _objects.ToArray())
                if (!obj.IsDestroyed && obj.Transform.Parent == null && !obj.DontDestroyOnLoad) DestroyNow(obj);
        }
        finally { IsUnloadingScene = false; }
        CompactObjects();
        CurrentSceneName = name;
        var build = Scenes.Get(name);
        Build(() => build(this));
        SceneLoaded?.Invoke(name);
    }

    public int CurrentSceneIndex => Scenes.IndexOf(CurrentSceneName);

    // ---- app notifications ---------------------------------------------------------------------------

    /// <summary>Whether the app had the focus at the last <see cref="NotifyFocus"/> (it starts with it).</summary>
    public bool HasFocus { get; private set; } = true;

    public void NotifyFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        Broadcast(b => b.OnApplicationFocus(hasFocus));
    }

    public void NotifyPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused));

    /// <summary>The app is closing: every active behaviour hears it once.</summary>
    public void NotifyQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        // As a broadcast, but only the few behaviour types that do anything at the app's end are called, and only
        // their objects' components are copied first.
        foreach (var o in _objects.ToArray())
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy || !HasQuitListener(o)) continue;
            foreach (var c in o.Components.ToArray())
            {
                if (c is not Behaviour { HearsQuit: true } b || !b.IsActiveAndEnabled) continue;
                try { b.OnApplicationQuit(); }
                catch (Exception ex) { Log.Exception(ex, b.ToString()); }
            }
        }
    }

    private static bool HasQuitListener(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { HearsQuit: true }) return true;
        return false;
    }

    /// <summary>Game code asks the app to close; the host decides how.</summary>
    public void RequestQuit() => QuitRequested?.Invoke();

    // ---- the frame -----------------------------------------------------------------------------------

    /// <summary>Advances the world by one frame of <paramref name="unscaledSeconds"/>.</summary>
    public void Step(float unscaledSeconds)
    {
        _current = this;
        Time.BeginFrame(unscaledSeconds);
        RegisterPending();
        RunFrameSystems(FramePhase.Early, Time.DeltaTime);
        RunStarts();

        _fixedAccumulator += Time.DeltaTime;
        var fixedDt = Time.FixedDeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= fixedDt - 1e-6f && steps < 16)
        {
            _fixedAccumulator -= fixedDt;
            FixedStep(fixedDt);
            steps++;
        }
        if (steps == 16) _fixedAccumulator = 0f;

        Run(_updates, BehaviourCallbacks.Update);
        Routines.ResumeFrame();
        Invokes.Run();
        RunFrameSystems(FramePhase.AfterUpdates, Time.DeltaTime);
        Run(_lateUpdates, BehaviourCallbacks.LateUpdate);
        Routines.ResumeEndOfFrame();

        ProcessDestroys();
        if (_pendingScene != null) LoadSceneNow(_pendingScene);
        Time.EndFrame();
    }

    private void FixedStep(float dt)
    {
        Time.InFixedStep = true;
        try
        {
            Run(_fixedUpdates, BehaviourCallbacks.FixedUpdate);
            RunFrameSystems(FramePhase.Fixed, dt);
            Routines.ResumeFixed();
        }
        finally
        {
            Time.InFixedStep = false;
            Time.FixedTime += dt;
        }
    }

    private void RunFrameSystems(FramePhase phase, float deltaSeconds)
    {
        var systems = _frameSystems;
        for (int i = 0; i < systems.Length; i++)
            if (systems[i].Phase == phase) systems[i].Run(deltaSeconds);
    }

    // A switch rather than a delegate: one call less per behaviour on the hottest loop of the frame.
    private static void Run(TickList list, BehaviourCallbacks callback)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var b = list.TickingAt(i);
            if (b == null) continue;
            try
            {
                switch (callback)
                {
                    case BehaviourCallbacks.Update: b.Update(); break;
                    case BehaviourCallbacks.FixedUpdate: b.FixedUpdate(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception ex) { Log.Exception(ex, b.ToString()); }
        }
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _scratch.Clear();
        _scratch.AddRange(_pendingStart);
        _pendingStart.Clear();
        // Behaviours enabled one by one (not through a build) are queued in creation order; starts follow execution order too.
        _scratch.Sort(ByExecutionOrder);
        foreach (var b in _scratch)
        {
            if (b.Started || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            RefreshTicking(b);
            try { b.Start(); }
            catch (Exception ex) { Log.Exception(ex, b.ToString()); }
        }
        _scratch.Clear();
    }

    private void RegisterPending()
    {
        if (_pendingRegistration.Count == 0) return;
        foreach (var b in _pendingRegistration)
        {
            if (b.IsDestroyed) continue;
            bool ticking = Ticks(b);
            if ((b.Callbacks & BehaviourCallbacks.Update) != 0) _updates.Insert(b, ticking);
            if ((b.Callbacks & BehaviourCallbacks.FixedUpdate) != 0) _fixedUpdates.Insert(b, ticking && !b.FixedUpdateIdle);
            if ((b.Callbacks & BehaviourCallbacks.LateUpdate) != 0) _lateUpdates.Insert(b, ticking);
        }
        _pendingRegistration.Clear();
    }

    /// <summary>Whether the frame calls <paramref name="b"/>'s per-tick callbacks now.</summary>
    internal bool Ticks(Behaviour b) => b.Started && b.IsActiveAndEnabled && (_isPresented || !b.PresentationOnly);

    /// <summary>Whether the frame calls <paramref name="b"/>'s <paramref name="callback"/> now.</summary>
    internal bool Ticks(Behaviour b, BehaviourCallbacks callback) =>
        Ticks(b) && (callback != BehaviourCallbacks.FixedUpdate || !b.FixedUpdateIdle);

    internal void OnFixedUpdateWantChanged(Behaviour b)
    {
        if ((b.Callbacks & BehaviourCallbacks.FixedUpdate) == 0 || b.IsDestroyed || !b.SceneObject.InWorldList) return;
        _fixedUpdates.SetTicking(b, Ticks(b, BehaviourCallbacks.FixedUpdate));
    }

    // Room in the tick lists for a behaviour of a build prepared ahead, so its registration grows none of them.
    private void ReserveTicks(BehaviourCallbacks callbacks)
    {
        if ((callbacks & BehaviourCallbacks.Update) != 0) _updates.Reserve();
        if ((callbacks & BehaviourCallbacks.FixedUpdate) != 0) _fixedUpdates.Reserve();
        if ((callbacks & BehaviourCallbacks.LateUpdate) != 0) _lateUpdates.Reserve();
    }

    // Marks, in the lists it ticks in, whether it ticks now (started, enabled, active, and presented if it only
    // draws); called wherever any of those changes (a destroyed behaviour leaves the lists), so the frame's loops
    // read the mark alone.
    private void RefreshTicking(Behaviour b)
    {
        if (b.Callbacks == BehaviourCallbacks.None) return;
        bool ticking = Ticks(b);
        if ((b.Callbacks & BehaviourCallbacks.Update) != 0) _updates.SetTicking(b, ticking);
        if ((b.Callbacks & BehaviourCallbacks.FixedUpdate) != 0) _fixedUpdates.SetTicking(b, ticking && !b.FixedUpdateIdle);
        if ((b.Callbacks & BehaviourCallbacks.LateUpdate) != 0) _lateUpdates.SetTicking(b, ticking);
    }

    // ---- life-cycle plumbing ------------------------------------------------------------------------

    /// <summary>A component has joined an object (its creation callback may still be to come).</summary>
    internal void OnComponentAttached(Component c)
    {
        if (_recording != null && !c.SceneObject.InWorldList)
        {
            _recording.Add(PreparedBuild.Step.Attached(c));
            _registry.Reserve(c.GetType());
            return;
        }
        _componentTypes.Added(c.GetType());
        _registry.Attached(c);
        if (c is not Behaviour b) return;
        b.ExecutionOrder = ExecutionOrders.Of(b.GetType());
        b.RefreshActiveAndEnabled();
    }

    internal void OnComponentAdded(Component c)
    {
        if (_recording != null && !c.SceneObject.InWorldList)
        {
            _recording.Add(PreparedBuild.Step.Added(c));
            if (c is Behaviour prepared) ReserveTicks(ExecutionOrders.CallbacksOf(prepared.GetType()));
            return;
        }
        c.Sequence = ++_sequence;
        c.OnAddedToWorld();
        if (c is not Behaviour b) return;
        b.Callbacks = ExecutionOrders.CallbacksOf(b.GetType());
        b.PresentationOnly = ExecutionOrders.IsPresentationOnly(b.GetType());
        b.HearsQuit = ExecutionOrders.HearsQuit(b.GetType());
        if (b.Callbacks != BehaviourCallbacks.None) _pendingRegistration.Add(b);
        if (!c.SceneObject.ActiveInHierarchy) return;
        if (_deferDepth > 0) QueueAwake(b);
        else Wake(b);
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        // A prepared object is not in the world yet: putting it in reads its state afresh.
        if (!obj.InWorldList) return;
        // A snapshot, since callbacks may add components; rented, because pooled objects toggle every frame.
        var components = obj.Components;
        int count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i] = components[i];
            // Every behaviour of the object first, before any callback can run code that reads them.
            for (int i = 0; i < count; i++)
            {
                if (snapshot[i] is not Behaviour changed) continue;
                changed.RefreshActiveAndEnabled();
                if (!changed.IsDestroyed) RefreshTicking(changed);
            }
            for (int i = 0; i < count; i++)
            {
                if (snapshot[i] is not Behaviour b || b.IsDestroyed) continue;
                if (b is Collider collider) collider.NoteChanged();
                if (active)
                {
                    if (!b.Awoken)
                    {
                        if (_deferDepth > 0) QueueAwake(b);
                        else Wake(b);
                    }
                    else if (b.Enabled) EnableNow(b);
                }
                else DisableNow(b);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    internal void OnBehaviourStateChanged(Behaviour b)
    {
        if (!b.SceneObject.InWorldList) return;
        if (b is Collider collider && !b.IsDestroyed) collider.NoteChanged();
        if (b.IsDestroyed) return;
        RefreshTicking(b);
        if (!b.Awoken) return;
        if (b.IsActiveAndEnabled) EnableNow(b);
        else DisableNow(b);
    }

    private void Wake(Behaviour b)
    {
        if (b.Awoken || b.IsDestroyed) return;
        b.Awoken = true;
        try { b.Awake(); }
        catch (Exception ex) { Log.Exception(ex, b.ToString()); }
        if (b.IsActiveAndEnabled) EnableNow(b);
    }

    private void EnableNow(Behaviour b)
    {
        if (b.WasEnabled || !b.IsActiveAndEnabled) return;
        b.WasEnabled = true;
        try { b.OnEnable(); }
        catch (Exception ex) { Log.Exception(ex, b.ToString()); }
        if (!b.Started) _pendingStart.Add(b);
    }

    private void DisableNow(Behaviour b)
    {
        if (!b.WasEnabled) return;
        b.WasEnabled = false;
        Routines.StopAll(b);
        try { b.OnDisable(); }
        catch (Exception ex) { Log.Exception(ex, b.ToString()); }
    }

    private void QueueAwake(Behaviour b)
    {
        if (b.AwakeQueued) return;
        b.AwakeQueued = true;
        _deferredAwake.Add(b);
    }

    private void FlushDeferredAwakes()
    {
        while (_deferredAwake.Count > 0)
        {
            int count = _deferredAwake.Count;
            var batch = ArrayPool<Behaviour>.Shared.Rent(count);
            try
            {
                _deferredAwake.CopyTo(batch);
                _deferredAwake.Clear();
                for (int i = 0; i < count; i++) batch[i].AwakeQueued = false;
                // A span sort with the cached comparison: Array.Sort with a comparer object wraps it in a new delegate each call.
                batch.AsSpan(0, count).Sort(ByExecutionOrder);
                for (int i = 0; i < count; i++)
                    if (batch[i].SceneObject.ActiveInHierarchy) Wake(batch[i]);
            }
            finally
            {
                Array.Clear(batch, 0, count);
                ArrayPool<Behaviour>.Shared.Return(batch);
            }
        }
    }

    private static readonly Comparison<Behaviour> ByExecutionOrder = static (x, y) =>
    {
        int c = x.ExecutionOrder.CompareTo(y.ExecutionOrder);
        return c != 0 ? c : x.Sequence.CompareTo(y.Sequence);
    };

    private void ProcessDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            var now = Time.GameTimeAsDouble;
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (_delayedDestroys[i].At > now) continue;
                Destroy(_delayedDestroys[i].Obj);
                _delayedDestroys.RemoveAt(i);
            }
        }
        if (_pendingDestroyComponents.Count > 0)
        {
            (_pendingDestroyComponents, _destroyingComponents) = (_destroyingComponents, _pendingDestroyComponents);
            try
            {
                foreach (var c in _destroyingComponents) DestroyComponentNow(c);
            }
            finally { _destroyingComponents.Clear(); }
        }
        if (_pendingDestroyObjects.Count > 0)
        {
            (_pendingDestroyObjects, _destroyingObjects) = (_destroyingObjects, _pendingDestroyObjects);
            try
            {
                foreach (var o in _destroyingObjects) DestroyNow(o);
            }
            finally { _destroyingObjects.Clear(); }
            // Taking the destroyed out walks the whole list, so it waits until they are a fair share of it (or
            // someone reads the list); until then every walk over the objects passes over them.
            if (_destroyedInList > Math.Max(MinDestroyedBeforeCompaction, _liveObjects / 8)) CompactObjects();
        }
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(obj.Transform.GetChild(i).SceneObject);
        // A snapshot, since destruction callbacks may add components; rented, as objects are destroyed most frames.
        var components = obj.Components;
        int count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i] = components[i];
            for (int i = 0; i < count; i++) DestroyComponentNow(snapshot[i], keepAttached: true);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
        obj.IsDestroyed = true;
        obj.Transform.IsDestroyed = true;
        // Components its destruction callbacks added were not destroyed with it, but are on a destroyed object now.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour late) late.RefreshActiveAndEnabled();
        obj.Transform.DetachFromParentForDestroy();
        _liveObjects--;
        _destroyedInList++;
    }

    private const int MinDestroyedBeforeCompaction = 256;
    private int _liveObjects;
    private int _destroyedInList;

    private void DestroyComponentNow(Component c, bool keepAttached = false)
    {
        if (c.IsDestroyed || c is Transform) return;
        if (c is Behaviour b)
        {
            DisableNow(b);
            Invokes.Cancel(b, null);
            if (b.Awoken)
            {
                try { b.OnDestroy(); }
                catch (Exception ex) { Log.Exception(ex, b.ToString()); }
            }
            Routines.StopAll(b);
            RemoveFromLists(b);
        }
        c.IsDestroyed = true;
        if (c is Behaviour destroyed) destroyed.RefreshActiveAndEnabled();
        _componentTypes.Removed(c.GetType());
        _registry.Destroyed(c);
        c.OnRemovedFromWorld();
        if (!keepAttached) c.SceneObject.RemoveComponent(c);
    }

    private void RemoveFromLists(Behaviour b)
    {
        if ((b.Callbacks & BehaviourCallbacks.Update) != 0) _updates.Remove(b);
        if ((b.Callbacks & BehaviourCallbacks.FixedUpdate) != 0) _fixedUpdates.Remove(b);
        if ((b.Callbacks & BehaviourCallbacks.LateUpdate) != 0) _lateUpdates.Remove(b);
        if (_pendingRegistration.Count > 0) _pendingRegistration.Remove(b);
    }

    private void CompactObjects()
    {
        if (_destroyedInList == 0) return;
        _destroyedInList = 0;
        _objects.RemoveAll(static o => o.IsDestroyed);
    }

    private void Broadcast(Action<Behaviour> call)
    {
        foreach (var o in _objects.ToArray())
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            foreach (var c in o.Components.ToArray())
            {
                if (c is not Behaviour b || !b.IsActiveAndEnabled) continue;
                try { call(b); }
                catch (Exception ex) { Log.Exception(ex, b.ToString()); }
            }
        }
    }

    /// <summary>Execution order and overridden callbacks per behaviour type, looked up once.</summary>
    private static class ExecutionOrders
    {
        // A class for the value: a dictionary of object references runs code compiled ahead of time from the start.
        private static readonly Dictionary<Type, TypeFacts> Cache = new();

        public static int Of(Type t) => Get(t).Order;
        public static BehaviourCallbacks CallbacksOf(Type t) => Get(t).Callbacks;
        public static bool IsPresentationOnly(Type t) => Get(t).PresentationOnly;
        public static bool HearsQuit(Type t) => Get(t).HearsQuit;

        private static TypeFacts Get(Type t)
        {
            lock (Cache)
            {
                if (Cache.TryGetValue(t, out var v)) return v;
                var order = t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
                var cb = BehaviourCallbacks.None;
                if (Overrides(t, nameof(Behaviour.Update))) cb |= BehaviourCallbacks.Update;
                if (Overrides(t, nameof(Behaviour.FixedUpdate))) cb |= BehaviourCallbacks.FixedUpdate;
                if (Overrides(t, nameof(Behaviour.LateUpdate))) cb |= BehaviourCallbacks.LateUpdate;
                v = new TypeFacts(order, cb, t.IsDefined(typeof(PresentationOnlyAttribute), inherit: true),
                    Overrides(t, nameof(Behaviour.OnApplicationQuit)));
                Cache[t] = v;
                return v;
            }
        }

        private sealed record TypeFacts(int Order, BehaviourCallbacks Callbacks, bool PresentationOnly, bool HearsQuit);

        private static bool Overrides(Type t, string name)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            return m != null && m.DeclaringType != typeof(Behaviour);
        }
    }
}
