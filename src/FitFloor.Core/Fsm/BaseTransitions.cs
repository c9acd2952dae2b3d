namespace _TalvexCore.Scripts.Fsm;

/// <summary>
/// Base of a transition table for one owner (<typeparamref name="TContext"/>). The constructor runs, in order:
/// <see cref="InitStatesObjects"/>, <see cref="GetDefaultState"/>, <see cref="DefineTransitions"/>,
/// <see cref="DefineAnyTransitions"/>. <see cref="Context"/> is already set when they run; fields the subclass
/// assigns in its own constructor body are not, so create the states in <see cref="InitStatesObjects"/>.
/// A table may declare no transitions at all: its machine then stays in the default state.
/// </summary>
public abstract class BaseTransitions<TContext> : IStateTransitions
{
    private readonly List<(IState To, Func<bool> Condition)> _anyTransitions;
    private readonly List<(IState From, IState To, Func<bool> Condition, Func<bool>? IgnoreExitForFromState, Func<bool>? IgnoreEnterForToState)> _transitions;

    protected BaseTransitions(TContext context)
    {
        _anyTransitions = new();
        _transitions = new();
        Context = context;

        InitStatesObjects();
        DefaultState = GetDefaultState()
            ?? throw new InvalidOperationException($"{GetType().Name}.{nameof(GetDefaultState)}() returned no state.");
        DefineTransitions();
        DefineAnyTransitions();
    }

    /// <summary>The owner of the machine, handed to the constructor.</summary>
    protected TContext Context { get; }

    public IState DefaultState { get; }

    public IReadOnlyList<(IState From, IState To, Func<bool> Condition, Func<bool>? IgnoreExitForFromState, Func<bool>? IgnoreEnterForToState)> Transitions => _transitions;

    public IReadOnlyList<(IState To, Func<bool> Condition)> AnyTransitions => _anyTransitions;

    protected abstract IState GetDefaultState();

    protected abstract void InitStatesObjects();

    protected abstract void DefineTransitions();

    protected abstract void DefineAnyTransitions();

    protected void AddAnyTransition(IState to, Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(condition);
        _anyTransitions.Add((to, condition));
    }

    protected void AddTransition(IState from, IState to, Func<bool> condition) =>
        AddTransition(from, to, condition, null, null);

    protected void AddTransition(IState from, IState to, Func<bool> condition, Func<bool>? ignoreExitForFromState) =>
        AddTransition(from, to, condition, ignoreExitForFromState, null);

    protected void AddTransition(IState from, IState to, Func<bool> condition,
        Func<bool>? ignoreExitForFromState, Func<bool>? ignoreEnterForToState)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(condition);
        _transitions.Add((from, to, condition, ignoreExitForFromState, ignoreEnterForToState));
    }
}
