namespace _TalvexCore.Scripts.Fsm;

/// <summary>
/// A polled finite state machine. Every <see cref="Tick"/> tests the any-transitions, then the active state's own
/// transitions, switches on the first condition that holds and ticks the active state.
/// </summary>
/// <remarks>
/// Transitions and suppression conditions are keyed by the states' run-time classes, not by the state objects:
/// two objects of one class share one outgoing list and one suppression table. Hundreds of agents tick a machine
/// every frame, so <see cref="Tick"/> only indexes lists and calls the conditions; it allocates nothing.
/// </remarks>
public sealed class StateMachine
{
    /// <summary>An outgoing transition: switch to <see cref="To"/> when <see cref="Condition"/> holds.</summary>
    public sealed class Transition
    {
        public Transition(IState to, Func<bool> condition)
        {
            ArgumentNullException.ThrowIfNull(to);
            ArgumentNullException.ThrowIfNull(condition);
            To = to;
            Condition = condition;
        }

        public IState To { get; }

        public Func<bool> Condition { get; }
    }

    // Shared by every state class that has no outgoing transitions; never written to.
    private static readonly List<Transition> EmptyTransitions = new(0);

    private readonly List<Transition> _anyTransitions = new();
    private readonly Dictionary<Type, Dictionary<Type, (Func<bool>? IgnoreExit, Func<bool>? IgnoreEnter)>> _transitionConf = new();
    private readonly Dictionary<Type, List<Transition>> _transitions = new();
    private IState? _currentState;
    private List<Transition> _currentTransitions = EmptyTransitions;

    /// <summary>The active state, or null before the first <see cref="SetState"/>.</summary>
    public IState? CurrentState => _currentState;

    public void AddAnyTransition(IState state, Func<bool> predicate) =>
        _anyTransitions.Add(new Transition(state, predicate));

    /// <summary>
    /// Adds a transition from the class of <paramref name="from"/> to <paramref name="to"/>. The first registration
    /// of a class pair fixes its suppression conditions; later registrations of the same pair keep them.
    /// </summary>
    public void AddTransition(IState from, IState to, Func<bool> predicate,
        Func<bool>? ignoreExitForFromState = null, Func<bool>? ignoreEnterForToState = null)
    {
        ArgumentNullException.ThrowIfNull(from);
        var transition = new Transition(to, predicate);
        var fromType = from.GetType();

        if (!_transitions.TryGetValue(fromType, out var outgoing))
        {
            outgoing = new List<Transition>();
            _transitions[fromType] = outgoing;
            // The active state may still be polling the shared empty list; let it see its new transitions.
            if (_currentState != null && _currentState.GetType() == fromType)
                _currentTransitions = outgoing;
        }

        if (!_transitionConf.TryGetValue(fromType, out var byTarget))
        {
            byTarget = new Dictionary<Type, (Func<bool>?, Func<bool>?)>();
            _transitionConf[fromType] = byTarget;
        }
        byTarget.TryAdd(to.GetType(), (ignoreExitForFromState, ignoreEnterForToState));

        outgoing.Add(transition);
    }

    /// <summary>
    /// Switches to <paramref name="state"/> at once: exits the active state and enters the new one, unless the
    /// suppression conditions registered for the pair of classes say otherwise. Setting the active object again
    /// does nothing.
    /// </summary>
    public void SetState(IState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (ReferenceEquals(state, _currentState))
            return;

        var ignoreEnter = false;
        if (_currentState != null)
        {
            var ignoreExit = false;
            if (_transitionConf.TryGetValue(_currentState.GetType(), out var byTarget)
                && byTarget.TryGetValue(state.GetType(), out var suppression))
            {
                // Both are asked before anything happens, even when the first already says "skip".
                ignoreExit = suppression.IgnoreExit?.Invoke() ?? false;
                ignoreEnter = suppression.IgnoreEnter?.Invoke() ?? false;
            }
            if (!ignoreExit)
                _currentState.OnExit();
        }

        _currentState = state;
        _currentTransitions = _transitions.TryGetValue(state.GetType(), out var outgoing) ? outgoing : EmptyTransitions;

        if (!ignoreEnter)
            state.OnEnter();
    }

    /// <summary>Fires at most one transition, then ticks the active state. Call once per frame.</summary>
    public void Tick()
    {
        var next = FindFiringTransition();
        if (next != null)
            SetState(next.To);

        _currentState?.Tick();
    }

    private Transition? FindFiringTransition()
    {
        var any = _anyTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            if (any[i].Condition())
                return any[i];
        }

        var own = _currentTransitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i].Condition())
                return own[i];
        }

        return null;
    }
}
