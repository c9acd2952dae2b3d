using FitFloor.Engine.Scene;
using _TalvexCore.Scripts.Fsm;
using _TalvexCore.Scripts.Registry;

namespace _TalvexCore.Scripts.Managers;

/// <summary>
/// What every game manager is, whatever managers it is built over: the hub that finds the other managers when it
/// is created, loads the save record, binds the event binders and then ticks its own state machine.
/// Framework code that cannot name the game's concrete game manager finds it through the registry as this type.
/// </summary>
/// <remarks>
/// It runs before every other component of the scene, so its creation step has found the managers and loaded the
/// save record before anything else can look it up (an earlier lookup would initialize it with nothing found).
/// </remarks>
[ExecutionOrder(-1000)]
public abstract class BaseGameManager : Behaviour, IInitializable
{
    public const int TargetFrameRate = 60;

    private bool _initialized;

    protected BaseGameManager() => StateMachine = new StateMachine();

    /// <summary>Raised after the managers were looked up, before any binder is bound.</summary>
    public event EventHandler? OnAwake;

    /// <summary>Raised once every binder is bound; the game's restore step runs here.</summary>
    public event EventHandler? OnInitializeEnd;

    /// <summary>The UI manager, for framework code that only knows the framework's UI manager.</summary>
    public abstract BaseUIManager? UIManagerBase { get; }

    protected StateMachine StateMachine { get; }

    /// <summary>Copies the money into the save record, and writes the save file when <paramref name="saveAfterSet"/> is set.</summary>
    public abstract void CalculateScoreForSave(bool saveAfterSet);

    /// <summary>Binds every event binder in order, once, then raises <see cref="OnInitializeEnd"/>.</summary>
    public virtual void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        foreach (var binder in GetEventBinders())
            binder.Bind(this);
        OnInitializeEnd?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The binders in binding order; by default one of every binder class of the program.</summary>
    protected virtual IEnumerable<IGameManagerEventBinder> GetEventBinders() =>
        Singleton.GetImplementationsOf<IGameManagerEventBinder>();

    protected void FireOnAwake() => OnAwake?.Invoke(this, EventArgs.Empty);

    protected override void Update()
    {
        if (_initialized) StateMachine.Tick();
    }
}
