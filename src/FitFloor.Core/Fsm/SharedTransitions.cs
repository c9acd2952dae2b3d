namespace _TalvexCore.Scripts.Fsm;

/// <summary>
/// A transition table made once and used by every <see cref="SharedStateMachine{TOwner}"/> of one kind of owner.
/// Conditions take the owner as their argument, so the table holds no owner and no closure, and a new owner costs
/// no table. The constructor runs <see cref="GetDefaultState"/>, <see cref="DefineTransitions"/> and
/// <see cref="DefineAnyTransitions"/> in that order; a subclass makes its states in field or property initialisers,
/// which run before it.
/// </summary>
/// <remarks>
/// A state marked with <see cref="SleepIn"/> is one whose conditions (its own and the any-transitions) can only
/// start to hold through something its owner tells the machine of with <see cref="SharedStateMachine{TOwner}.Wake"/>;
/// the machine then stops testing them after a test that found nothing, until it is woken or switches.
/// </remarks>
public abstract class SharedTransitions<TOwner>
{
    /// <summary>An outgoing transition as the machine reads it each frame: a struct in one array per state.</summary>
    internal readonly struct Transition(SharedState<TOwner> to, Func<TOwner, bool> condition)
    {
        public readonly SharedState<TOwner> To = to;

        public readonly Func<TOwner, bool> Condition = condition;
    }

    private readonly List<SharedState<TOwner>> _states = new();
    private readonly List<(SharedState<TOwner> From, SharedState<TOwner> To, Func<TOwner, bool> Condition)> _transitions = new();
    private readonly List<(SharedState<TOwner> To, Func<TOwner, bool> Condition)> _anyTransitions = new();
    private readonly HashSet<SharedState<TOwner>> _sleepers = new();
    // By state id: the any-transitions followed by the state's own, and whether the state sleeps.
    private readonly Transition[][] _polled;
    private readonly bool[] _sleeps;

    protected SharedTransitions()
    {
        DefaultState = GetDefaultState()
            ?? throw new InvalidOperationException($"{GetType().Name}.{nameof(GetDefaultState)}() returned no state.");
        Register(DefaultState);
        DefineTransitions();
        DefineAnyTransitions();

        _polled = new Transition[_states.Count][];
        _sleeps = new bool[_states.Count];
        var any = _anyTransitions.Select(t => new Transition(t.To, t.Condition)).ToArray();
        foreach (var state in _states)
        {
            _polled[state.Id] = [.. any, .. _transitions.Where(t => t.From == state).Select(t => new Transition(t.To, t.Condition))];
            _sleeps[state.Id] = _sleepers.Contains(state);
        }
    }

    public SharedState<TOwner> DefaultState { get; }

    /// <summary>Every state of the table, by <see cref="SharedState{TOwner}.Id"/>.</summary>
    public IReadOnlyList<SharedState<TOwner>> States => _states;

    /// <summary>Per-state transitions in declaration order.</summary>
    public IReadOnlyList<(SharedState<TOwner> From, SharedState<TOwner> To, Func<TOwner, bool> Condition)> Transitions => _transitions;

    /// <summary>Transitions that may fire from whichever state is active, tested first, in declaration order.</summary>
    public IReadOnlyList<(SharedState<TOwner> To, Func<TOwner, bool> Condition)> AnyTransitions => _anyTransitions;

    /// <summary>How many transitions from any state there are; they come first in what a state tests.</summary>
    internal int AnyCount => _anyTransitions.Count;

    /// <summary>True when <paramref name="state"/> is one of this table's.</summary>
    public bool Owns(SharedState<TOwner> state) => state.Id >= 0 && state.Id < _states.Count && ReferenceEquals(_states[state.Id], state);

    internal Transition[] PolledBy(SharedState<TOwner> state) => _polled[state.Id];

    internal bool SleepsIn(SharedState<TOwner> state) => _sleeps[state.Id];

    protected abstract SharedState<TOwner> GetDefaultState();

    protected abstract void DefineTransitions();

    protected abstract void DefineAnyTransitions();

    protected void AddTransition(SharedState<TOwner> from, SharedState<TOwner> to, Func<TOwner, bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        Register(from);
        Register(to);
        _transitions.Add((from, to, condition));
    }

    protected void AddAnyTransition(SharedState<TOwner> to, Func<TOwner, bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        Register(to);
        _anyTransitions.Add((to, condition));
    }

    /// <summary>Lets the machine stop testing <paramref name="state"/>'s conditions until it is woken (see the remarks).</summary>
    protected void SleepIn(SharedState<TOwner> state)
    {
        Register(state);
        _sleepers.Add(state);
    }

    private void Register(SharedState<TOwner> state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (Owns(state)) return;
        if (state.Id >= 0)
            throw new InvalidOperationException($"{state} already belongs to another table; a state object serves one table.");
        state.Id = _states.Count;
        _states.Add(state);
    }
}
