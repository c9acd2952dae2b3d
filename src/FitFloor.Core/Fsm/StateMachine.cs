using System.Runtime.InteropServices;

namespace _TalvexCore.Scripts.Fsm;

/// <summary>
/// A polled finite state machine. Every <see cref="Tick"/> tests the any-transitions, then the active state's own
/// transitions, switches on the first condition that holds and ticks the active state.
/// <para>
/// A <see cref="SetState"/> made while the machine is busy (inside a tick, a condition, or an enter or exit
/// callback) does not switch in the middle of the caller; it is queued. The queue holds one request, so the last
/// request wins. It is applied as soon as the switch or the state tick it was made in has finished: a request
/// from an enter callback therefore takes effect before the entered state is ticked, and one from a tick before
/// <see cref="Tick"/> returns. Applying it may enter a state that asks again; such chains are followed until no
/// request is left. A request made while the machine is idle switches at once, as before. When a callback throws,
/// the pending request is dropped with the rest of that tick or switch.
/// </para>
/// </summary>
/// <remarks>
/// Transitions and suppression conditions are keyed by the states' run-time classes, not by the state objects:
/// two objects of one class share one outgoing list and one suppression table. <see cref="Tick"/> only scans one
/// array and calls the conditions; it allocates nothing. Customers and workers, of whom hundreds tick every frame,
/// use <see cref="SharedStateMachine{TOwner}"/> instead: one table per kind, shared by all of them.
/// </remarks>
public sealed class StateMachine
{
    // An outgoing transition: switch to To when Condition holds. A struct, so the per-frame scan reads both
    // straight out of the array.
    private readonly struct Transition
    {
        public Transition(IState to, Func<bool> condition)
        {
            ArgumentNullException.ThrowIfNull(to);
            ArgumentNullException.ThrowIfNull(condition);
            To = to;
            Condition = condition;
        }

        public readonly IState To;

        public readonly Func<bool> Condition;
    }

    private static readonly Transition[] NoTransitions = [];

    // Arrays replaced whole when a transition is added (set-up time only). What a state class polls each frame is
    // one array: the any-transitions followed by its own, so the scan is a single loop.
    private Transition[] _anyTransitions = NoTransitions;
    // Per state class: its own transitions, and what it polls (null until built after a change).
    private readonly Dictionary<Type, (Transition[] Own, Transition[]? Polled)> _transitions = new();
    private bool _polledStale;
    private readonly Dictionary<Type, Dictionary<Type, (Func<bool>? IgnoreExit, Func<bool>? IgnoreEnter)>> _transitionConf = new();
    /// <summary>How many queued requests may follow one another before the machine calls it a loop.</summary>
    private const int MaxChainedRequests = 64;

    private IState? _currentState;
    private Transition[] _currentTransitions = NoTransitions;
    private IState? _requested;
    private bool _busy;

    /// <summary>The active state, or null before the first <see cref="SetState"/>.</summary>
    public IState? CurrentState => _currentState;

    public void AddAnyTransition(IState state, Func<bool> predicate)
    {
        _anyTransitions = Appended(_anyTransitions, new Transition(state, predicate));
        _polledStale = true;
        RefreshCurrentTransitions();
    }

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

        if (!_transitionConf.TryGetValue(fromType, out var byTarget))
        {
            byTarget = new Dictionary<Type, (Func<bool>?, Func<bool>?)>();
            _transitionConf[fromType] = byTarget;
        }
        byTarget.TryAdd(to.GetType(), (ignoreExitForFromState, ignoreEnterForToState));

        var own = _transitions.TryGetValue(fromType, out var row) ? row.Own : NoTransitions;
        _transitions[fromType] = (Appended(own, transition), null);
        _polledStale = true;
        RefreshCurrentTransitions();
    }

    // The active state polls the array it was entered with; let it see transitions added since.
    private void RefreshCurrentTransitions()
    {
        if (_currentState != null)
            _currentTransitions = PolledBy(_currentState.GetType());
    }

    // Built for every class at the first switch after a change: filling a machine copies nothing per transition
    // added, and a machine in use allocates nothing when it enters a class for the first time.
    private Transition[] PolledBy(Type stateType)
    {
        if (_polledStale)
        {
            foreach (var type in _transitions.Keys)
            {
                ref var row = ref CollectionsMarshal.GetValueRefOrNullRef(_transitions, type);
                row.Polled = [.. _anyTransitions, .. row.Own];
            }
            _polledStale = false;
        }
        return _transitions.TryGetValue(stateType, out var found) ? found.Polled! : _anyTransitions;
    }

    private static Transition[] Appended(Transition[] transitions, Transition added)
    {
        var longer = new Transition[transitions.Length + 1];
        transitions.CopyTo(longer, 0);
        longer[^1] = added;
        return longer;
    }

    /// <summary>
    /// Switches to <paramref name="state"/>: exits the active state and enters the new one, unless the
    /// suppression conditions registered for the pair of classes say otherwise. Setting the active object again
    /// does nothing. Called while the machine is idle it switches at once; called from inside the machine's own
    /// tick or callbacks it is queued (see <see cref="StateMachine"/>).
    /// </summary>
    public void SetState(IState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_busy)
        {
            _requested = state;
            return;
        }

        _busy = true;
        try
        {
            Switch(state);
            ApplyRequested();
        }
        finally
        {
            EndBusy();
        }
    }

    /// <summary>
    /// Fires at most one transition, then ticks the active state, applying what either asked for right after it.
    /// Call once per frame.
    /// </summary>
    /// <exception cref="InvalidOperationException">The machine is already ticking or switching.</exception>
    public void Tick()
    {
        if (_busy)
            throw new InvalidOperationException("The state machine was ticked from inside its own tick or one of its callbacks.");

        _busy = true;
        try
        {
            var next = FindFiringTransition();
            if (next != null)
                Switch(next);
            ApplyRequested();

            _currentState?.Tick();
            ApplyRequested();
        }
        finally
        {
            EndBusy();
        }
    }

    private void EndBusy()
    {
        _busy = false;
        _requested = null;
    }

    private void ApplyRequested()
    {
        for (var chained = 0; _requested != null; chained++)
        {
            if (chained == MaxChainedRequests)
                throw new InvalidOperationException(
                    $"The state machine kept asking for new states from their enter or exit callbacks ({MaxChainedRequests} in a row, the last to {_requested}); it stops in {_currentState}.");
            var state = _requested;
            _requested = null;
            Switch(state);
        }
    }

    private void Switch(IState state)
    {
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
        _currentTransitions = PolledBy(state.GetType());

        if (!ignoreEnter)
            state.OnEnter();
    }

    private IState? FindFiringTransition()
    {
        foreach (var transition in _currentTransitions)
        {
            if (transition.Condition())
                return transition.To;
        }

        return null;
    }
}
