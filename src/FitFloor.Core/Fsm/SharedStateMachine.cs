namespace _TalvexCore.Scripts.Fsm;

/// <summary>
/// One owner's machine over a <see cref="SharedTransitions{TOwner}"/> table. Every <see cref="Tick()"/> tests the
/// any-transitions, then the active state's own, and switches on the first condition that holds; it holds no
/// table of its own and allocates nothing.
/// <para>
/// Requests are handled as by <see cref="StateMachine"/>: a <see cref="SetState"/> made while the machine is busy
/// (inside an enter or exit callback) is queued, the last one wins, and it is applied as soon as the switch it was
/// made in has finished, chains followed until none is left; one made while idle switches at once. Conditions only
/// read: they are asked before the machine counts as busy.
/// </para>
/// <para>
/// In a state the table lets sleep, a tick that finds no transition puts the machine to sleep: later ticks test
/// nothing until <see cref="Wake"/> is called or the machine switches. Its owner wakes it whenever something the
/// conditions read may have changed.
/// </para>
/// </summary>
public sealed class SharedStateMachine<TOwner>
{
    /// <summary>How many queued requests may follow one another before the machine calls it a loop.</summary>
    private const int MaxChainedRequests = 64;

    private readonly TOwner _owner;
    private SharedTransitions<TOwner>? _table;
    private SharedState<TOwner>? _currentState;
    private SharedTransitions<TOwner>.Transition[] _currentTransitions = [];
    private bool _sleepsHere;
    private bool _asleep;
    private SharedState<TOwner>? _requested;
    private bool _busy;

    public SharedStateMachine(TOwner owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owner = owner;
    }

    /// <summary>The active state, or null before <see cref="Use"/>.</summary>
    public SharedState<TOwner>? CurrentState => _currentState;

    /// <summary>The table in use, or null before <see cref="Use"/>.</summary>
    public SharedTransitions<TOwner>? Table => _table;

    /// <summary>True while ticks test nothing (see <see cref="SharedStateMachine{TOwner}"/>).</summary>
    public bool IsAsleep => _asleep;

    /// <summary>Takes <paramref name="table"/> and enters its default state. A machine uses one table for good.</summary>
    public void Use(SharedTransitions<TOwner> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (_table != null)
            throw new InvalidOperationException("The state machine already has its table.");
        _table = table;
        SetState(table.DefaultState);
    }

    /// <summary>The next tick tests the conditions again.</summary>
    public void Wake() => _asleep = false;

    /// <summary>
    /// Switches to <paramref name="state"/>: exits the active state and enters the new one; setting the active
    /// state again does nothing. Queued when called from inside the machine (see <see cref="SharedStateMachine{TOwner}"/>).
    /// </summary>
    /// <exception cref="InvalidOperationException">The state is not one of the machine's table.</exception>
    public void SetState(SharedState<TOwner> state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_table == null || !_table.Owns(state))
            throw new InvalidOperationException($"{state} is not a state of this machine's table.");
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

    /// <summary>Fires at most one transition, applying what it asked for right after it. Call once per frame.</summary>
    /// <exception cref="InvalidOperationException">The machine is already switching.</exception>
    public void Tick() => Tick(anyTransitionsMayHold: true);

    /// <summary>
    /// As <see cref="Tick()"/>; an owner that knows none of the transitions from any state can hold now passes
    /// false, and only the active state's own are tested.
    /// </summary>
    public void Tick(bool anyTransitionsMayHold)
    {
        if (_asleep) return;
        if (_busy)
            throw new InvalidOperationException("The state machine was ticked from inside one of its own callbacks.");

        var next = FindFiringTransition(anyTransitionsMayHold ? 0 : _table!.AnyCount);
        if (next == null)
        {
            _asleep = _sleepsHere;
            return;
        }

        _busy = true;
        try
        {
            Switch(next);
            ApplyRequested();
        }
        finally
        {
            EndBusy();
        }
    }

    private SharedState<TOwner>? FindFiringTransition(int first)
    {
        var owner = _owner;
        var transitions = _currentTransitions;
        for (int i = first; i < transitions.Length; i++)
        {
            if (transitions[i].Condition(owner))
                return transitions[i].To;
        }
        return null;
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

    private void Switch(SharedState<TOwner> state)
    {
        if (ReferenceEquals(state, _currentState))
            return;

        _currentState?.OnExit(_owner);
        _currentState = state;
        _currentTransitions = _table!.PolledBy(state);
        _sleepsHere = _table.SleepsIn(state);
        _asleep = false;
        state.OnEnter(_owner);
    }
}
